/*
 * A 3D box collider, sized in its owner's space.
 */
using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        // Drops the cached shape; the next WorldShape call rebuilds it.
        set { size = value; GeometryChanged(); }
    }

    private protected override Shape3 BuildShape() => Shape3.Box(Transform.LocalToWorld, Center, size);
}
