using System.Numerics;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Controls;

/// <summary>An on-screen joystick: dragging its knob (or a gamepad stick) gives a position in -1..1 on both axes (y up).</summary>
public sealed class Joystick : Widget
{
    public Vector2 Position { get; internal set; }
    /// <summary>Set the position directly (gamepad, scripts); clamped to the unit circle.</summary>
    public void SetPosition(Vector2 p) => Position = p.LengthSquared() > 1 ? Vector2.Normalize(p) : p;
    public bool Dragging { get; internal set; }
}
