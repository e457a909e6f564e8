/*
 * Tests one pointer ray against one collider and reports how far along the ray the hit lies, so
 * that PointerRouter.ColliderAt can keep the nearest one for a camera. The 3D overload sends
 * spheres to Sphere and everything else to Slab, while the 2D overload crosses the collider's
 * plane and tests the shape there. Distances compare across shapes only while the ray's direction
 * has unit length.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

/// <summary>Where a pointer ray meets a collider: the distance along the ray (its direction is unit length).</summary>
internal static class PointerHits
{
    const float Eps = 1e-7f;

    public static bool Hit(Collider c, Ray ray, out float distance)
    {
        switch (c)
        {
            case BoxCollider box:
                // in the box's own space the box is axis aligned; the ray parameter stays the same
                if (!Matrix4x4.Invert(box.Transform.LocalToWorld, out var inv)) { distance = 0; return false; }
                var o = Vector3.Transform(ray.Origin, inv);
                // Must stay unnormalised: at box scale 2 the direction and the box both halve
                // here, so Slab's distance is still in world units.
                var d = Vector3.TransformNormal(ray.Direction, inv);
                var h = box.Size * 0.5f;
                return Slab(o, d, box.Center - h, box.Center + h, out distance);
            case SphereCollider sphere:
                return Sphere(sphere, ray, out distance);
            default:
                var (min, max) = c.WorldBounds();
                return Slab(ray.Origin, ray.Direction, min, max, out distance);
        }
    }

    /// <summary>A 2D collider lies in the plane of its object's z; the ray meets that plane, then the shape is tested there.</summary>
    public static bool Hit(Collider2D c, Ray ray, out float distance)
    {
        distance = 0;
        var pos = c.Transform.Position;
        if (MathF.Abs(ray.Direction.Z) < Eps) return false;
        // From z -10 towards a plane at z 0 with direction z 0.5, t is 20; a negative t puts the
        // plane behind the ray.
        float t = (pos.Z - ray.Origin.Z) / ray.Direction.Z;
        if (t < 0) return false;
        var p = ray.Origin + ray.Direction * t;
        var s = c.Transform.LossyScale;
        var scale = new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        var centre = new Vector2(pos.X, pos.Y) + c.Offset * scale;
        var local = new Vector2(p.X, p.Y) - centre;
        bool inside = c switch
        {
            BoxCollider2D b => MathF.Abs(local.X) <= b.Size.X * scale.X * 0.5f && MathF.Abs(local.Y) <= b.Size.Y * scale.Y * 0.5f,
            CircleCollider2D circle => local.Length() <= circle.Radius * MathF.Max(scale.X, scale.Y),
            _ => false,
        };
        distance = t;
        return inside;
    }

    static bool Sphere(SphereCollider c, Ray ray, out float distance)
    {
        distance = 0;
        var centre = c.Transform.TransformPoint(c.Center);
        var s = c.Transform.LossyScale;
        float r = c.Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        var m = ray.Origin - centre;
        float b = Vector3.Dot(m, ray.Direction);
        float cc = m.LengthSquared() - r * r;
        if (cc > 0 && b > 0) return false;           // outside and pointing away
        // From 5 units off, aimed at the centre with radius 2: b = -5, cc = 21, disc = 4, distance
        // 3. A start inside the sphere gives a negative root, clamped to 0.
        float disc = b * b - cc;
        if (disc < 0) return false;
        distance = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    static bool Slab(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float distance)
    {
        // Starting tMin at 0 rejects boxes behind the origin and gives distance 0 when the ray
        // starts inside.
        float tMin = 0, tMax = float.MaxValue;
        distance = 0;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], lo = min[axis], hi = max[axis];
            // The ray runs parallel to these two faces, so there is no crossing to divide for; its
            // origin must already lie between them.
            if (MathF.Abs(da) < Eps)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }
}
