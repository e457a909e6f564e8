using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// A 3D collider, trigger or solid. Objects are usually moved by their transforms; the physics
/// step still finds new and ended overlaps for them and raises trigger enter/exit (and contact
/// enter for two solids) on the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    /// <summary>Names a pair of colliders in the physics step's books.</summary>
    internal readonly int Id = Interlocked.Increment(ref nextId);
    /// <summary>The physics step that last saw this collider live.</summary>
    internal int seenStep = -1;

    public bool IsTrigger { get; set; }
    /// <summary>Centre in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The body that moves this collider: the nearest one on its object or above it, or null.</summary>
    public Rigidbody? AttachedBody
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
            {
                var body = o.GetComponent<Rigidbody>();
                if (body is not null) return body;
            }
            return null;
        }
    }

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var s = WorldShape();
        return (s.Min, s.Max);
    }

    internal abstract Shape3 WorldShape();
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Shape3 WorldShape() => Shape3.Box(Transform.LocalToWorld, Center, Size);
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Shape3 WorldShape() => Shape3.Sphere(Transform.LocalToWorld, Center, Radius);
}

/// <summary>A touch between two solid colliders, seen from one side.</summary>
public readonly record struct Contact(Collider Collider, Collider OtherCollider, Vector3 Point)
{
    public SceneObject Other => OtherCollider.Owner;
}

/// <summary>What a ray struck: a collider, or the ground plane (then <see cref="Collider"/> is null).</summary>
public readonly record struct RayHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public bool IsGround => Collider is null;
}
