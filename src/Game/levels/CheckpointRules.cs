using System.Collections;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Levels;

/// <summary>
/// The one algorithm of the checkpoint counters <c>game</c> … <c>game4</c>, driven by each
/// level's <see cref="LevelRecord.Counter"/>. A counter sits on the cart and counts every first
/// touch of its level's gates; near the end the "BeforeComplete" panel slides in for a moment,
/// and at the finishing count the cart is held and the level is complete.
/// </summary>
public static class CheckpointRules
{
    public const string GateTag = "Mission";
    public const string Panel = "BeforeComplete";

    /// <summary>A trigger contact of the counter's cart with another collider.</summary>
    public static void Contact(Component self, ICheckpointCounter counter, Collider collision)
    {
        var level = counter.Record;
        var row = level.Counter!;
        if (row.OnlyWhileDown1 && !GameController.down1) return;
        if (collision.Owner.Tag != GateTag) return;

        var gm = GameManager.Instance;
        bool ownLevel = gm.i_CurrentLevel == level.Number;
        int gate = Array.IndexOf(level.GateNames, collision.Owner.Name);
        if (gate >= 0 && ownLevel && !counter.Flag(gate))
        {
            counter.Count++;
            counter.Flag(gate) = true;
        }

        // the panel and the finish are looked at after every gate, counted or not
        bool panelDue = counter.Count == row.PanelAt && (row.PanelOnce ? counter.PanelNotShown == 1 : ownLevel);
        if (panelDue)
        {
            ShowPanel(self, counter);
            return;
        }
        if (counter.Count == row.FinishAt && ownLevel && (!row.NeedsLoadDropped || !gamewin.stop1))
        {
            var body = self.Engine.Find(row.Frozen)?.GetComponent<Rigidbody>();
            if (body is not null) body.IsKinematic = true;
            self.Engine.Find("GamePlay")!.GetComponent<GameController>()!.ShowLevelCompleteDialog();
        }
    }

    static void ShowPanel(Component self, ICheckpointCounter counter)
    {
        var row = counter.Record.Counter!;
        if (row.PanelOnce) counter.PanelNotShown = 0;
        if (!row.PanelSlidesOut && GameManager.Instance.hurryup) counter.Before?.SetActive(false);

        var options = HashTween.Hash("x", 0f, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true);
        if (!row.PanelSlidesOut)
        {
            // the level-6 counter asks its own object to freeze the game once the panel is in;
            // nothing on the cart answers that, so play goes on
            options["oncomplete"] = nameof(GameController.EnableTimeScale);
            options["oncompletetarget"] = self.Owner;
        }
        var panel = self.Engine.Find(Panel);
        if (panel is not null) HashTween.MoveTo(panel, options);
        self.StartRoutine(PanelTimer(self, counter));
    }

    /// <summary>The panel's moment on screen, in game time: then it slides back out (or, for level 6, <c>before</c> goes).</summary>
    public static IEnumerator PanelTimer(Component self, ICheckpointCounter counter)
    {
        var row = counter.Record.Counter!;
        yield return Wait.Seconds(row.PanelSeconds);
        if (!row.PanelSlidesOut)
        {
            counter.Before?.SetActive(false);
            yield break;
        }
        var panel = self.Engine.Find(Panel);
        if (panel is not null)
            HashTween.MoveTo(panel, HashTween.Hash("x", -8f, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true));
    }
}
