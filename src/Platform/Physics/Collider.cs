using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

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
    Shape3 shape;
    int shapeVersion = -1; // the transform version the shape was built for; most level colliders never move
    Vector3 center;

    public bool IsTrigger { get; set; }
    /// <summary>Centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; GeometryChanged(); }
    }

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
        ref readonly var s = ref WorldShape();
        return (s.Min, s.Max);
    }

    internal ref readonly Shape3 WorldShape()
    {
        int version = Transform.Version;
        if (version != shapeVersion)
        {
            shape = BuildShape();
            shapeVersion = version;
        }
        return ref shape;
    }

    private protected abstract Shape3 BuildShape();

    private protected void GeometryChanged() => shapeVersion = -1;
}

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; GeometryChanged(); }
    }

    private protected override Shape3 BuildShape() => Shape3.Box(Transform.LocalToWorld, Center, size);
}

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; GeometryChanged(); }
    }

    private protected override Shape3 BuildShape() => Shape3.Sphere(Transform.LocalToWorld, Center, radius);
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
