/*
 * Builds a scaled 2D box around the collider's centre.
 */
using System.Numerics;

namespace FarmCart.Platform.Physics;

public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    private protected override Shape2 BuildShape()
    {
        var c = PlaneCenter(out var scale);
        // Size (-2, 4) at scale (1, 1) gives half extents (1, 2).
        return Shape2.Box(c, Vector2.Abs(size) * 0.5f * scale);
    }
}
