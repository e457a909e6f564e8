using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// A collider on the 2D plane: it sits at the x, y of the object's world position (plus
/// <see cref="Offset"/>), sized by the object's lossy scale on x and y; rotation is not taken
/// into account. Triggers raise 2D trigger enter on both sides.
/// </summary>
public abstract class Collider2D : Component
{
    static int nextId;

    internal readonly int Id = Interlocked.Increment(ref nextId);

    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }

    /// <summary>True when the point (world x, y) lies inside or on the collider.</summary>
    public bool OverlapPoint(Vector2 point) => Overlap2.Contains(WorldShape(), point);

    internal abstract Shape2 WorldShape();

    internal Vector2 PlaneCenter(out Vector2 scale)
    {
        var s = Transform.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var p = Transform.Position;
        return new Vector2(p.X, p.Y) + Offset * new Vector2(s.X, s.Y);
    }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Shape2 WorldShape()
    {
        var c = PlaneCenter(out var scale);
        return Shape2.Box(c, Vector2.Abs(Size) * 0.5f * scale);
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape2 WorldShape()
    {
        var c = PlaneCenter(out var scale);
        return Shape2.Circle(c, MathF.Abs(Radius) * MathF.Max(scale.X, scale.Y));
    }
}
