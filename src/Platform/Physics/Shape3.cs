using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

/// <summary>
/// A collider frozen in world space for one step: an oriented box (centre, unit axes, half
/// extents) or a sphere, with its axis-aligned bounds. Built from the transform's matrix, so a
/// scale under a rotated parent is taken per axis and any shear is ignored.
/// </summary>
internal struct Shape3
{
    public bool IsSphere;
    public Vector3 Center;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;
    public float Radius;
    public Vector3 Min, Max;

    public static Shape3 Box(in Matrix4x4 m, Vector3 localCenter, Vector3 size)
    {
        var s = new Shape3 { Center = Vector3.Transform(localCenter, m) };
        s.AxisX = UnitAxis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out float sx);
        s.AxisY = UnitAxis(new Vector3(m.M21, m.M22, m.M23), Axes.Up, out float sy);
        s.AxisZ = UnitAxis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out float sz);
        s.Half = Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz);
        var extent = Vector3.Abs(s.AxisX) * s.Half.X + Vector3.Abs(s.AxisY) * s.Half.Y + Vector3.Abs(s.AxisZ) * s.Half.Z;
        s.Min = s.Center - extent;
        s.Max = s.Center + extent;
        return s;
    }

    public static Shape3 Sphere(in Matrix4x4 m, Vector3 localCenter, float radius)
    {
        float scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        var s = new Shape3 { IsSphere = true, Center = Vector3.Transform(localCenter, m), Radius = MathF.Abs(radius) * scale };
        s.Min = s.Center - new Vector3(s.Radius);
        s.Max = s.Center + new Vector3(s.Radius);
        return s;
    }

    static Vector3 UnitAxis(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        return length > 1e-12f ? row / length : fallback;
    }

    public readonly bool BoundsOverlap(in Shape3 o) =>
        Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y && Min.Z <= o.Max.Z && o.Min.Z <= Max.Z;

    public readonly Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;
    public readonly float HalfOn(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>The point's coordinates along the box's axes, from its centre.</summary>
    public readonly Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromLocal(Vector3 l) => Center + AxisX * l.X + AxisY * l.Y + AxisZ * l.Z;
}

/// <summary>How two shapes overlap: the way to push the first out of the second, how far, and a touching point.</summary>
internal struct Penetration
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
