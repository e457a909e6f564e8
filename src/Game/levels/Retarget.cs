namespace FarmCart.Game.Levels;

/// <summary>Which cart the four walking buttons send to, and which the driving camera follows (null: left as it is).</summary>
public sealed record Retarget(string? Buttons, string? Camera);
