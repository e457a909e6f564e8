/*
 * Decides 2D overlap on plain shape values: the Box and Circle factories work out bounds up front,
 * Test rejects on those bounds before any exact circle check, and Contains answers for a single
 * point.
 */
using System.Numerics;

namespace FarmCart.Platform.Physics;

/// <summary>A 2D collider in world x, y for one step: an upright box or a circle, with its bounds.</summary>
internal struct Shape2
{
    public bool IsCircle;
    /// <summary>
    /// Half stays zero for a circle and Radius for a box, so check IsCircle before reading either.
    /// </summary>
    public Vector2 Center, Half;
    public float Radius;
    public Vector2 Min, Max;

    public static Shape2 Box(Vector2 center, Vector2 half) =>
        new() { Center = center, Half = half, Min = center - half, Max = center + half };

    public static Shape2 Circle(Vector2 center, float radius) =>
        new() { IsCircle = true, Center = center, Radius = radius, Min = center - new Vector2(radius), Max = center + new Vector2(radius) };
}

/// <summary>2D overlap tests; touching counts as overlapping, as in 3D.</summary>
internal static class Overlap2
{
    public static bool Test(in Shape2 a, in Shape2 b)
    {
        if (a.Min.X > b.Max.X || b.Min.X > a.Max.X || a.Min.Y > b.Max.Y || b.Min.Y > a.Max.Y) return false;
        // Upright boxes fill their bounds exactly, so passing the check above already proves
        // overlap.
        if (!a.IsCircle && !b.IsCircle) return true;
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        ref readonly var circle = ref a.IsCircle ? ref a : ref b;
        ref readonly var box = ref a.IsCircle ? ref b : ref a;
        // Clamping finds the box point nearest the circle's centre: centre (3, 0) against a box
        // from (-1, -1) to (1, 1) gives (1, 0), so radius 2 just touches, 4 <= 4.
        var closest = Vector2.Clamp(circle.Center, box.Min, box.Max);
        return Vector2.DistanceSquared(closest, circle.Center) <= circle.Radius * circle.Radius;
    }

    public static bool Contains(in Shape2 s, Vector2 p) =>
        s.IsCircle ? Vector2.DistanceSquared(p, s.Center) <= s.Radius * s.Radius
                   : p.X >= s.Min.X && p.X <= s.Max.X && p.Y >= s.Min.Y && p.Y <= s.Max.Y;
}
