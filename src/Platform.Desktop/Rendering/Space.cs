using System.Numerics;
using Rl = Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The world is left-handed (x right, y up, z forward); the GL side is right-handed. Every
/// transform crosses over conjugated with a z mirror, so nothing above the renderer knows.
/// </summary>
internal static class Space
{
    static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>A world point as the GL side sees it.</summary>
    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>A world matrix (row vectors) as the GL side sees it: mirror, apply, mirror.</summary>
    public static Matrix4x4 Matrix(in Matrix4x4 world) => mirror * world * mirror;

    /// <summary>A row-vector matrix in the layout the binding's mesh calls expect.</summary>
    public static Matrix4x4 ForMeshCall(in Matrix4x4 m) => Matrix4x4.Transpose(m);

    public static Rl.Color Color(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255f + 0.5f), 0, 255));

    public static Color Tint(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
