using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

/// <summary>
/// A collider on the 2D plane: it sits at the x, y of the object's world position (plus
/// <see cref="Offset"/>), sized by the object's lossy scale on x and y; rotation is not taken
/// into account. Triggers raise 2D trigger enter on both sides.
/// </summary>
public abstract class Collider2D : Component
{
    static int nextId;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    Shape2 shape;
    int shapeVersion = -1;
    Vector2 offset;

    public bool IsTrigger { get; set; }

    public Vector2 Offset
    {
        get => offset;
        set { offset = value; GeometryChanged(); }
    }

    /// <summary>True when the point (world x, y) lies inside or on the collider.</summary>
    public bool OverlapPoint(Vector2 point) => Overlap2.Contains(WorldShape(), point);

    internal Shape2 WorldShape()
    {
        int version = Transform.Version;
        if (version != shapeVersion)
        {
            shape = BuildShape();
            shapeVersion = version;
        }
        return shape;
    }

    private protected abstract Shape2 BuildShape();

    private protected void GeometryChanged() => shapeVersion = -1;

    private protected Vector2 PlaneCenter(out Vector2 scale)
    {
        var s = Transform.LossyScale;
        scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var p = Transform.Position;
        return new Vector2(p.X, p.Y) + offset * new Vector2(s.X, s.Y);
    }
}
