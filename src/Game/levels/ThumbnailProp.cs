namespace FarmCart.Game.Levels;

/// <summary>Something drawn on a level's thumbnail: what, where (x and the ground line, in pixels), and how big.</summary>
public readonly record struct ThumbnailProp(ThumbnailThing Thing, float X, float Y, float Scale = 1);
