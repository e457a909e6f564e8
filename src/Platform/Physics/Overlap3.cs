using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Physics;

/// <summary>
/// Narrow-phase tests between world shapes: oriented boxes by separating axes, sphere against
/// box, sphere against sphere, and rays against each. Touching counts as overlapping, so a body
/// resting on a crate keeps its contact instead of losing and regaining it every step.
/// </summary>
internal static class Overlap3
{
    /// <summary>Overlap of a with b; the normal pushes a out of b.</summary>
    public static bool Test(in Shape3 a, in Shape3 b, out Penetration p)
    {
        if (!a.IsSphere && !b.IsSphere) return BoxBox(a, b, out p);
        if (a.IsSphere && b.IsSphere) return SphereSphere(a, b, out p);
        if (a.IsSphere) return SphereBox(a, b, out p);
        bool hit = SphereBox(b, a, out p);
        p.Normal = -p.Normal;
        return hit;
    }

    static bool BoxBox(in Shape3 a, in Shape3 b, out Penetration p)
    {
        p = default;
        var t = b.Center - a.Center;
        float best = float.MaxValue, depth = 0;
        var normal = Axes.Up;
        for (int i = 0; i < 3; i++)
            if (!TryAxis(a.Axis(i), a, b, t, false, ref best, ref depth, ref normal)) return false;
        for (int i = 0; i < 3; i++)
            if (!TryAxis(b.Axis(i), a, b, t, false, ref best, ref depth, ref normal)) return false;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = cross.Length();
                if (len < 1e-5f) continue; // parallel edges: the face axes already cover them
                if (!TryAxis(cross / len, a, b, t, true, ref best, ref depth, ref normal)) return false;
            }
        }
        p.Normal = normal;
        p.Depth = depth;
        p.Point = (Vector3.Max(a.Min, b.Min) + Vector3.Min(a.Max, b.Max)) * 0.5f;
        return true;
    }

    static bool TryAxis(Vector3 axis, in Shape3 a, in Shape3 b, Vector3 t, bool edge,
        ref float best, ref float depth, ref Vector3 normal)
    {
        float ra = Radius(a, axis), rb = Radius(b, axis);
        float dist = Vector3.Dot(t, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < 0) return false;
        // an edge axis has to win clearly, so rounding never turns a flat landing into a slanted push
        float score = edge ? overlap * 1.05f + 1e-4f : overlap;
        if (score < best)
        {
            best = score;
            depth = overlap;
            normal = dist > 0 ? -axis : axis;
        }
        return true;
    }

    static float Radius(in Shape3 box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    static bool SphereSphere(in Shape3 a, in Shape3 b, out Penetration p)
    {
        p = default;
        var d = a.Center - b.Center;
        float r = a.Radius + b.Radius, d2 = d.LengthSquared();
        if (d2 > r * r) return false;
        float dist = MathF.Sqrt(d2);
        p.Normal = dist > 1e-6f ? d / dist : Axes.Up;
        p.Depth = r - dist;
        p.Point = b.Center + p.Normal * b.Radius;
        return true;
    }

    /// <summary>Sphere s against box; the normal pushes the sphere out of the box.</summary>
    static bool SphereBox(in Shape3 s, in Shape3 box, out Penetration p)
    {
        p = default;
        var local = box.ToLocal(s.Center);
        var closest = Vector3.Clamp(local, -box.Half, box.Half);
        var d = local - closest;
        float d2 = d.LengthSquared();
        if (d2 > s.Radius * s.Radius) return false;
        if (d2 > 1e-12f)
        {
            float dist = MathF.Sqrt(d2);
            p.Normal = (box.AxisX * d.X + box.AxisY * d.Y + box.AxisZ * d.Z) / dist;
            p.Depth = s.Radius - dist;
            p.Point = box.FromLocal(closest);
            return true;
        }
        // the centre is inside the box: leave through the nearest face
        int face = 0;
        float room = float.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            float r = box.HalfOn(i) - MathF.Abs(Component(local, i));
            if (r < room) { room = r; face = i; }
        }
        float sign = Component(local, face) >= 0 ? 1 : -1;
        p.Normal = box.Axis(face) * sign;
        p.Depth = s.Radius + room;
        p.Point = s.Center + p.Normal * room;
        return true;
    }

    static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    /// <summary>
    /// First hit of a ray (unit direction) on a shape within max; an origin inside the shape hits
    /// at distance 0, with the normal facing back along the ray.
    /// </summary>
    public static bool Ray(in Shape3 s, Vector3 origin, Vector3 dir, float max, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = -dir;
        return s.IsSphere ? RaySphere(s, origin, dir, max, ref distance, ref normal)
                          : RayBox(s, origin, dir, max, ref distance, ref normal);
    }

    static bool RaySphere(in Shape3 s, Vector3 origin, Vector3 dir, float max, ref float distance, ref Vector3 normal)
    {
        var m = origin - s.Center;
        float c = m.LengthSquared() - s.Radius * s.Radius;
        if (c <= 0) return true;
        float b = Vector3.Dot(m, dir);
        if (b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        float t = -b - MathF.Sqrt(disc);
        if (t > max) return false;
        distance = t;
        normal = Vector3.Normalize(origin + dir * t - s.Center);
        return true;
    }

    static bool RayBox(in Shape3 s, Vector3 origin, Vector3 dir, float max, ref float distance, ref Vector3 normal)
    {
        var lo = s.ToLocal(origin);
        var ld = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        float enter = 0, exit = max;
        int enterAxis = -1;
        for (int i = 0; i < 3; i++)
        {
            float o = Component(lo, i), d = Component(ld, i), h = s.HalfOn(i);
            if (MathF.Abs(d) < 1e-12f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / d, t2 = (h - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter) { enter = t1; enterAxis = i; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        distance = enter;
        if (enterAxis >= 0) normal = s.Axis(enterAxis) * (Component(ld, enterAxis) > 0 ? -1 : 1);
        return true;
    }
}
