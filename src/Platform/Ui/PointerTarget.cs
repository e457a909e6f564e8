using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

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
    public int Sequence;    // the order they were found in, which breaks ties in the draw order

    public readonly bool Contains(Vector2 p) => p.X >= Min.X && p.X < Max.X && p.Y >= Min.Y && p.Y < Max.Y;
    public readonly Vector2 Centre => (Min + Max) * 0.5f;
}
