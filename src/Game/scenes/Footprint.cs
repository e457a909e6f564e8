using System.Numerics;

namespace FarmCart.Game.Scenes;

/// <summary>The ground taken by a piece of scenery, as a box on the ground (x, z).</summary>
public readonly record struct Footprint(string Name, Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) / 2;
    public Vector2 Size => Max - Min;
    public static Footprint At(string name, Vector2 center, Vector2 size) => new(name, center - size / 2, center + size / 2);

    /// <summary>Shortest distance from a point to this box (0 inside).</summary>
    public float DistanceTo(Vector2 p)
    {
        var d = Vector2.Max(Vector2.Max(Min - p, p - Max), Vector2.Zero);
        return d.Length();
    }
}
