using System.Collections;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Levels;

/// <summary>
/// What sets one checkpoint counter apart from the others: its level, its gates in flag order,
/// when the "BeforeComplete" panel comes, when the level is done and what then stands still.
/// </summary>
public sealed record CheckpointRow(
    int Level,
    string[] Names,
    int PanelAt,
    bool PanelOnce,
    int FinishAt,
    bool NeedsLoadDropped,
    string Frozen,
    float PanelSeconds,
    bool PanelSlidesOut,
    bool OnlyWhileDown1);

/// <summary>A checkpoint counter as the shared rules see it: its row, its counter and its flags.</summary>
public interface ICheckpointCounter
{
    CheckpointRow Row { get; }
    /// <summary>The class's counter, shared by every counter of the class.</summary>
    ref int Count { get; }
    /// <summary>1 while this counter has not shown its panel yet (only for rows whose panel comes once).</summary>
    ref int PanelNotShown { get; }
    /// <summary>The already-counted flag of the gate at <paramref name="index"/> in <see cref="CheckpointRow.Names"/>.</summary>
    ref bool Flag(int index);
    /// <summary>What the level-6 counter hides when its panel shows.</summary>
    SceneObject? Before { get; }
}

/// <summary>
/// The one algorithm of the checkpoint counters <c>game</c> … <c>game4</c>, driven by
/// <see cref="Table"/>. A counter sits on the cart and counts every first touch of its level's
/// gates; near the end the "BeforeComplete" panel slides in for a moment, and at the finishing
/// count the cart is held and the level is complete.
/// </summary>
public static class CheckpointRules
{
    public const string GateTag = "Mission";
    public const string Panel = "BeforeComplete";

    public static readonly CheckpointRow Game = new(2,
        ["colider1", "colider2", "colider3", "colider4", "colider5"],
        PanelAt: 4, PanelOnce: true, FinishAt: 5, NeedsLoadDropped: true, Frozen: "vardock1", PanelSeconds: 2.5f, PanelSlidesOut: true, OnlyWhileDown1: false);

    public static readonly CheckpointRow Game1 = new(3,
        ["colider11", "colider21", "colider31", "colider41", "colider12", "colider22", "colider33", "colider44"],
        PanelAt: 6, PanelOnce: true, FinishAt: 8, NeedsLoadDropped: true, Frozen: "vardock1", PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false);

    public static readonly CheckpointRow Game2 = new(5,
        ["colider13", "colider23", "colider34", "colider42", "colider14", "colider24", "colider43", "colider15",
         "colider25", "colider36", "colider45", "colider40"],
        PanelAt: 10, PanelOnce: true, FinishAt: 12, NeedsLoadDropped: false, Frozen: "vardock1", PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false);

    public static readonly CheckpointRow Game3 = new(6,
        ["colider16", "colider26", "colider37", "colider46", "colider17", "colider27", "colider38", "colider47",
         "colider18", "colider28", "colider39", "colider48", "colider50"],
        PanelAt: 11, PanelOnce: false, FinishAt: 13, NeedsLoadDropped: false, Frozen: "Harverest", PanelSeconds: 1f, PanelSlidesOut: false, OnlyWhileDown1: true);

    public static readonly CheckpointRow Game4 = new(8,
        ["colider51", "colider52", "colider53", "colider54", "colider55", "colider56", "colider57", "colider58",
         "colider59", "colider60", "colider61", "colider62", "colider63", "colider65", "colider66"],
        PanelAt: 10, PanelOnce: true, FinishAt: 13, NeedsLoadDropped: false, Frozen: "vardock1", PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false);

    /// <summary>Every counter's row, by counter class name.</summary>
    public static readonly IReadOnlyDictionary<string, CheckpointRow> Table = new Dictionary<string, CheckpointRow>
    {
        ["game"] = Game, ["game1"] = Game1, ["game2"] = Game2, ["game3"] = Game3, ["game4"] = Game4,
    };

    /// <summary>A trigger contact of the counter's cart with another collider.</summary>
    public static void Contact(Component self, ICheckpointCounter counter, Collider collision)
    {
        var row = counter.Row;
        if (row.OnlyWhileDown1 && !GameController.down1) return;
        if (collision.Owner.Tag != GateTag) return;

        var gm = GameManager.Instance;
        bool ownLevel = gm.i_CurrentLevel == row.Level;
        int gate = Array.IndexOf(row.Names, collision.Owner.Name);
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
        var row = counter.Row;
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
        var row = counter.Row;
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
