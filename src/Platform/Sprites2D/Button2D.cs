using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Sprites2D;

/// <summary>
/// A 2D button of the sprite package: a rectangle in world space (centred on the object); a
/// press, release and click send their messages by name to <see cref="MessageTarget"/>, which
/// the game can change while it runs. With a hold, the press and release messages are the
/// hold's down and up.
/// </summary>
public sealed class Button2D : Component
{
    public SceneObject? MessageTarget { get; set; }
    internal Ui.FocusHintSlot focusHint;
    public string? PressMessage { get; set; }
    public string? ReleaseMessage { get; set; }
    public string? ClickMessage { get; set; }
    public string? ClickArgument { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public bool Interactable { get; set; } = true;
    public bool Held { get; internal set; }
    public bool Hovered { get; internal set; }
    internal int holders;      // fingers and keys on it: press on the first, release when the last lets go

    /// <summary>
    /// Its rectangle in window pixels as a camera shows it: the world rectangle centred on the
    /// object, <see cref="Size"/> times the object's scale.
    /// </summary>
    public (Vector2 Min, Vector2 Max) ScreenRect(Camera camera, float screenW, float screenH) => ScreenRect(camera, camera.View, screenW, screenH);

    /// <summary>As above, with the camera's view worked out once for every button it sees.</summary>
    public (Vector2 Min, Vector2 Max) ScreenRect(Camera camera, in Matrix4x4 view, float screenW, float screenH)
    {
        var s = Transform.LossyScale;
        var half = new Vector3(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y), 0) * 0.5f;
        return camera.ScreenRect(Transform.Position, half, view, screenW, screenH);
    }
}
