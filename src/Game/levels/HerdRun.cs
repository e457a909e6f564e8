namespace FarmCart.Game.Levels;

/// <summary>The herd's walk: where it stops along its local x and how long it takes.</summary>
public readonly record struct HerdRun(float To, float Seconds);
