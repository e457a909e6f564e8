using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>A level's button picture: its sky, hill and field colours, its sun (colour and place) and what stands in the field.</summary>
public sealed record Thumbnail(Color SkyTop, Color SkyLow, Color Hill, Color Field, Color SunColour, Vector2 Sun, ThumbnailProp[] Props);
