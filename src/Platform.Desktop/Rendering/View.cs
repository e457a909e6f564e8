using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>One camera's pass as the drawers need it: the camera and its GL-side eye and axes.</summary>
internal struct View
{
    public Camera Camera;
    public Camera3D Gl;
    /// <summary>The eye, and the camera's right and up, on the GL side (billboards face the eye).</summary>
    public Vector3 Eye, Right, Up, Forward;
    public int Width, Height;
    // the view's extent: tangents of the half angles (perspective) or half sizes (flat)
    float halfX, halfY, slopeX, slopeY, near, far;
    bool flat;

    public static View Of(Camera camera, int width, int height, Vector2 shake)
    {
        var t = camera.Transform;
        var rot = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Axes.Up, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        // a shake tips a perspective view by up to about a degree, and slides a flat view by about
        // one percent of its height, so it shows the same on every camera
        var nudge = right * shake.X + up * shake.Y;
        var eye = t.Position;
        var aim = forward;
        if (camera.Orthographic) eye += nudge * camera.OrthographicSize * 0.025f;
        else aim += nudge * 0.016f;
        var v = new View
        {
            Camera = camera,
            Eye = Space.Point(eye),
            Right = Space.Point(right),
            Up = Space.Point(up),
            Forward = Space.Point(Vector3.Normalize(aim)),
            Width = width,
            Height = height,
            near = camera.Near,
            far = camera.Far,
            flat = camera.Orthographic,
        };
        float aspect = height > 0 ? (float)width / height : 1f;
        if (camera.Orthographic)
        {
            v.halfY = camera.OrthographicSize;
            v.halfX = camera.OrthographicSize * aspect;
        }
        else
        {
            v.halfY = MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad / 2);
            v.halfX = v.halfY * aspect;
            v.slopeX = MathF.Sqrt(1 + v.halfX * v.halfX);
            v.slopeY = MathF.Sqrt(1 + v.halfY * v.halfY);
        }
        v.Gl = new Camera3D
        {
            Position = v.Eye,
            Target = v.Eye + Space.Point(aim),
            Up = v.Up,
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        return v;
    }

    /// <summary>False when a sphere (GL space) lies wholly outside what the camera shows.</summary>
    public readonly bool MaySee(Vector3 centre, float radius)
    {
        var d = centre - Eye;
        float z = Vector3.Dot(d, Forward);
        if (z < near - radius || z > far + radius) return false;
        float x = MathF.Abs(Vector3.Dot(d, Right)), y = MathF.Abs(Vector3.Dot(d, Up));
        if (flat) return x <= halfX + radius && y <= halfY + radius;
        // distance outside the side planes through the eye
        return (x - z * halfX) <= radius * slopeX && (y - z * halfY) <= radius * slopeY;
    }

    /// <summary>About how many pixels a sphere (GL space) of this radius spans from its centre on the screen.</summary>
    public readonly float PixelRadius(Vector3 centre, float radius)
    {
        float perPixel;
        if (flat) perPixel = halfY;
        else
        {
            // close to or behind the eye it fills the view: the finest detail
            float z = Vector3.Dot(centre - Eye, Forward);
            if (z <= radius) return float.MaxValue;
            perPixel = (z - radius) * halfY;
        }
        return perPixel > 0 ? radius / perPixel * (Height * 0.5f) : float.MaxValue;
    }
}
