using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// A 3D collider, trigger or solid. Objects are usually moved by their transforms; the physics
/// step still finds new and ended overlaps for them and raises trigger enter/exit (and contact
/// enter for two solids) on the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Centre in the object's own space.</summary>
    public Vector3 Center { get; set; }
    public Rigidbody? AttachedBody => Owner.GetComponent<Rigidbody>();

    /// <summary>World-space axis-aligned box around the collider.</summary>
    public abstract (Vector3 Min, Vector3 Max) WorldBounds();
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var m = Transform.LocalToWorld;
        Vector3 h = Size * 0.5f, min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = Center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            var w = Vector3.Transform(corner, m);
            min = Vector3.Min(min, w); max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public override (Vector3 Min, Vector3 Max) WorldBounds()
    {
        var c = Transform.TransformPoint(Center);
        var s = Transform.LossyScale;
        float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        return (c - new Vector3(r), c + new Vector3(r));
    }
}

/// <summary>A touch between two solid colliders, seen from one side.</summary>
public readonly record struct Contact(Collider Collider, Collider OtherCollider, Vector3 Point)
{
    public SceneObject Other => OtherCollider.Owner;
}

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
