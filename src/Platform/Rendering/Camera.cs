using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Rendering;

/// <summary>
/// A view of the world. Every active, enabled camera draws, in order of <see cref="Depth"/>; a
/// camera sees objects whose layer bit is in <see cref="CullingMask"/>. The 2D sprite layer is
/// drawn by orthographic cameras (<see cref="OrthographicSize"/> is half the view height).
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }
    public float FieldOfView { get; set; } = 60f;       // vertical, degrees
    public float OrthographicSize { get; set; } = 4.5f;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;
    public int Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color Background { get; set; } = new(0.55f, 0.75f, 0.95f);
    public int CullingMask { get; set; } = ~0;

    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Camera-space to clip with the world's left-handed axes (x right, y up, z into the screen).</summary>
    public Matrix4x4 View
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var v);
            return v;
        }
    }

    /// <summary>World point to window pixels (x right, y down); z is the distance in front (negative: behind).</summary>
    public Vector3 WorldToScreen(Vector3 world, float screenW, float screenH) => WorldToScreen(world, View, screenW, screenH);

    /// <summary>
    /// The window rectangle (top-left, bottom-right) of a flat world rectangle centred on
    /// <paramref name="centre"/>, reaching <paramref name="half"/> each way: a 2D button or sprite as this camera shows it.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ScreenRect(Vector3 centre, Vector3 half, in Matrix4x4 view, float screenW, float screenH)
    {
        var a = WorldToScreen(centre - half, view, screenW, screenH);
        var b = WorldToScreen(centre + half, view, screenW, screenH);
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary><see cref="WorldToScreen(Vector3, float, float)"/> with the camera's <see cref="View"/> worked out once for many points.</summary>
    public Vector3 WorldToScreen(Vector3 world, in Matrix4x4 view, float screenW, float screenH)
    {
        var p = Vector3.Transform(world, view);
        float aspect = screenW / screenH;
        float nx, ny;
        if (Orthographic)
        {
            nx = p.X / (OrthographicSize * aspect);
            ny = p.Y / OrthographicSize;
        }
        else
        {
            float t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
            float z = MathF.Abs(p.Z) < 1e-5f ? 1e-5f : p.Z;
            nx = p.X / (z * t * aspect);
            ny = p.Y / (z * t);
            if (p.Z < 0) { nx = -nx; ny = -ny; }
        }
        return new Vector3((nx + 1) * 0.5f * screenW, (1 - ny) * 0.5f * screenH, p.Z);
    }

    /// <summary>Window pixels plus a distance in front of the camera to a world point.</summary>
    public Vector3 ScreenToWorld(Vector3 screen, float screenW, float screenH)
    {
        float aspect = screenW / screenH;
        float nx = screen.X / screenW * 2 - 1, ny = 1 - screen.Y / screenH * 2;
        Vector3 local;
        if (Orthographic) local = new Vector3(nx * OrthographicSize * aspect, ny * OrthographicSize, screen.Z);
        else
        {
            float t = MathF.Tan(FieldOfView * MathUtil.Deg2Rad / 2f);
            local = new Vector3(nx * t * aspect * screen.Z, ny * t * screen.Z, screen.Z);
        }
        return Vector3.Transform(local, Transform.Rotation) + Transform.Position;
    }

    /// <summary>A ray from the camera through a window pixel.</summary>
    public Ray ScreenPointToRay(Vector2 pixel, float screenW, float screenH)
    {
        var near = ScreenToWorld(new Vector3(pixel, Orthographic ? 0 : 1), screenW, screenH);
        if (Orthographic) return new Ray(near, Transform.Forward);
        return new Ray(Transform.Position, Vector3.Normalize(near - Transform.Position));
    }
}
