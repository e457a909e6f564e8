/*
 * Builds a 2D circle collider that stays round under uneven scale.
 */
namespace FarmCart.Platform.Physics;

public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    private protected override Shape2 BuildShape()
    {
        var c = PlaneCenter(out var scale);
        // Radius 0.5 at scale (2, 3) gives 1.5, from the larger axis.
        return Shape2.Circle(c, MathF.Abs(radius) * MathF.Max(scale.X, scale.Y));
    }
}
