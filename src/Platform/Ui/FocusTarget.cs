using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Platform.Ui;

/// <summary>
/// A control the keyboard can reach now: the element, its rectangle in window pixels, the panel
/// it belongs to (its canvas, or the camera that shows a 2D button) and its place in the drawing
/// order (higher on top).
/// </summary>
public readonly record struct FocusTarget(Component Element, Vector2 Min, Vector2 Max, Component Panel, int Layer)
{
    public Vector2 Centre => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    /// <summary>The hint its screen gave it: kept on the control once found, looked for again only after components came or went.</summary>
    public FocusHint? Hint => Element switch
    {
        Widget w => w.focusHint.Of(w, w.Engine.Registry.Version),
        Button2D b => b.focusHint.Of(b, b.Engine.Registry.Version),
        _ => Element.Owner.GetComponent<FocusHint>(),
    };
}
