using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

/// <summary>A touch between two solid colliders, seen from one side.</summary>
public readonly record struct Contact(Collider Collider, Collider OtherCollider, Vector3 Point)
{
    public SceneObject Other => OtherCollider.Owner;
}
