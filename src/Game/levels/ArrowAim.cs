namespace FarmCart.Game.Levels;

/// <summary>What the guidance arrow points at in a level (an object by name), and when.</summary>
public sealed record ArrowAim(string Target, ArrowWhen When = ArrowWhen.Always);
