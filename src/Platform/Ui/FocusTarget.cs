using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>
/// A control the keyboard can reach now: the element, its rectangle in window pixels, the panel
/// it belongs to (its canvas, or the camera that shows a 2D button) and its place in the drawing
/// order (higher on top), with the hint its screen gave it (kept on the control, and looked for
/// again only once components have come or gone).
/// </summary>
public readonly record struct FocusTarget(Component Element, Vector2 Min, Vector2 Max, Component Panel, int Layer, FocusHint? Hint)
{
    public Vector2 Centre => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
}
