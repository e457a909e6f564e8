using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>A level's hour: sky top, horizon, ambient light, sunlight, the sun's height and bearing (degrees).</summary>
public readonly record struct Mood(Color Top, Color Horizon, Color Ambient, Color Sun, float Pitch, float Yaw);
