using System.Numerics;

namespace FarmCart.Platform.Physics;

/// <summary>What a ray struck: a collider, or the ground plane (then <see cref="Collider"/> is null).</summary>
public readonly record struct RayHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool IsGround => Collider is null;
}
