/*
 * Builds a world-space sphere from the transform, local centre and radius.
 */
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    /// <summary>
    /// The largest axis scale wins: radius 0.5 scaled (1, 3, 2) gives 1.5.
    /// </summary>
    private protected override Shape3 BuildShape() => Shape3.Sphere(Transform.LocalToWorld, Center, radius);
}
