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
