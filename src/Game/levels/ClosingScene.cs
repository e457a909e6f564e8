namespace FarmCart.Game.Levels;

/// <summary>
/// A level's closing scene in the dairy yard: the level camera it cuts to (1 to 7), the vehicle
/// that drives in ("truck" … "truck4", or none), the set piece that plays, and how it ends.
/// </summary>
public sealed record ClosingScene(int Camera, string? Vehicle, string Animation)
{
    /// <summary>The game runs at full speed again when the scene starts.</summary>
    public bool FullSpeed { get; init; }
    /// <summary>Its length in game time.</summary>
    public float Seconds { get; init; } = 4;
    /// <summary>A debug line names the scene when it starts.</summary>
    public bool Logs { get; init; }
    /// <summary>The level camera that the end of the scene puts away, if any.</summary>
    public int? CameraOffAtEnd { get; init; }
    /// <summary>The parked car is let go at the end.</summary>
    public bool LetsParkedCarGo { get; init; }
    /// <summary>The dialog comes at the end only when the game's "check" flag is up (and the flag drops).</summary>
    public bool OnlyWhenChecked { get; init; }
    /// <summary>The level camera the level-complete dialog puts away; by default the scene's own.</summary>
    public int? CameraOffAtComplete { get; init; }
}
