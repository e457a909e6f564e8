namespace FarmCart.Game.Levels;

/// <summary>
/// How a level's checkpoint counter counts its gates: which counter class it is, when the
/// "BeforeComplete" panel comes, when the level is done and what then stands still.
/// </summary>
public sealed record CheckpointRow(
    string Counter,
    int PanelAt,
    bool PanelOnce,
    int FinishAt,
    bool NeedsLoadDropped,
    string Frozen,
    float PanelSeconds,
    bool PanelSlidesOut,
    bool OnlyWhileDown1);
