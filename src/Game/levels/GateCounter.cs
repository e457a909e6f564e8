using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Levels;

/// <summary>
/// A small count of the gates on the HUD, "Gates 3/12": what the level's checkpoint counter has
/// counted, of the count that completes the level. Only on levels with gates, only while the
/// clock shows, and gone once the level ends (won, lost, or its root put away).
/// </summary>
public class GateCounter : Component
{
    /// <summary>The plate and the text that make the counter.</summary>
    public Image? Plate;
    public Text? Label;
    /// <summary>The clock's plate: the counter shows while it does.</summary>
    public SceneObject? Clock;

    LevelRecord? level;
    string[] texts = [];
    int shownCount = -1;

    protected override void Start()
    {
        level = LevelTable.Of(GameManager.Instance.i_CurrentLevel);
        if (level?.Counter is not { } row) return;
        // made once, so a gate touched costs no memory
        texts = new string[row.FinishAt + 2];
        for (int k = 0; k < texts.Length; k++)
            texts[k] = "Gates " + k.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + row.FinishAt.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void LateStep()
    {
        bool shown = level?.Counter is { } row && Playing();
        if (Plate is not null && Plate.Enabled != shown) Plate.Enabled = shown;
        if (Label is not null && Label.Enabled != shown) Label.Enabled = shown;
        if (!shown || Label is null) return;
        int count = Math.Clamp(CheckpointCounters.Count(level!.Counter!.Counter), 0, texts.Length - 1);
        if (count != shownCount)
        {
            shownCount = count;
            Label.Value = texts[count];
        }
    }

    bool Playing()
    {
        if (GameController.gameover || GameController.levelcomplet) return false;
        if (LevelRoots.Of(GameManager.Instance, level!.Number) is not { ActiveInScene: true }) return false;
        return Clock is { ActiveInScene: true } && Clock.GetComponent<Sprite2D>() is { Enabled: true };
    }
}
