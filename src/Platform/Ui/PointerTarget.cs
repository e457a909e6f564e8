using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

/// <summary>What kind of thing the pointer landed on.</summary>
public enum PointerTargetKind { None, Blocker, Button, HoldButton, Toggle, Slider, Joystick, Button2D, Collider }

/// <summary>The element a press landed on: a widget, a 2D button, or a collider (whose object gets the pointer events).</summary>
public readonly record struct PointerTarget(PointerTargetKind Kind, Component? Element)
{
    public static readonly PointerTarget None = new(PointerTargetKind.None, null);
    public bool IsNone => Kind == PointerTargetKind.None;
    public SceneObject? Object => Element?.Owner;
}

/// <summary>One element that takes the pointer this frame, with its rectangle in window pixels.</summary>
internal struct PointerEntry
{
    public PointerTarget Target;
    public Vector2 Min, Max;
    public int SortKey;     // 2D buttons: sprite draw order within their camera

    public readonly bool Contains(Vector2 p) => p.X >= Min.X && p.X < Max.X && p.Y >= Min.Y && p.Y < Max.Y;
    public readonly Vector2 Centre => (Min + Max) * 0.5f;
}

public enum ClickKind { Click, Hold, Toggle }

/// <summary>A button a person could press right now: what it calls, on which object, and where its centre is.</summary>
public readonly record struct ClickableButton(string Operation, string? Argument, SceneObject Object, ClickKind Kind, Vector2 Centre);
