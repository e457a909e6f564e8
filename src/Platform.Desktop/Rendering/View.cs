using System.Numerics;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>One camera's pass as the drawers need it: the camera and its GL-side eye and axes.</summary>
internal struct View
{
    public Camera Camera;
    public Camera3D Gl;
    /// <summary>The eye, and the camera's right and up, on the GL side (billboards face the eye).</summary>
    public Vector3 Eye, Right, Up;
    public int Width, Height;

    public static View Of(Camera camera, int width, int height, Vector2 shake)
    {
        var t = camera.Transform;
        var rot = t.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        // shake moves the eye a little along the view's own axes
        float amount = camera.Orthographic ? camera.OrthographicSize * 0.02f : 0.06f;
        var eye = t.Position + (right * shake.X + up * shake.Y) * amount;
        var v = new View
        {
            Camera = camera,
            Eye = Space.Point(eye),
            Right = Space.Point(right),
            Up = Space.Point(up),
            Width = width,
            Height = height,
        };
        v.Gl = new Camera3D
        {
            Position = v.Eye,
            Target = v.Eye + Space.Point(forward),
            Up = v.Up,
            FovY = camera.Orthographic ? camera.OrthographicSize * 2f : camera.FieldOfView,
            Projection = camera.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
        return v;
    }
}
