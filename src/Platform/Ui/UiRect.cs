using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Ui;

/// <summary>
/// A widget's rectangle against the 1280x720 reference (y down): anchors (0..1 of the parent
/// rectangle, or of the screen at the top), a pivot, a position from the anchor and a size.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100, 40);

    /// <summary>The rectangle in reference pixels: (x, y) top-left, (w, h).</summary>
    public (Vector2 Min, Vector2 Size) ReferenceRect()
    {
        Vector2 pMin = Vector2.Zero, pSize = new(Screen.ReferenceWidth, Screen.ReferenceHeight);
        var parentRect = Owner.Parent?.GetComponent<UiRect>();
        if (parentRect is not null) (pMin, pSize) = parentRect.ReferenceRect();
        var aMin = pMin + pSize * AnchorMin;
        var aMax = pMin + pSize * AnchorMax;
        // with stretched anchors Size is added to the anchored span, else it is the size
        var size = (aMax - aMin) + Size;
        var anchor = aMin + (aMax - aMin) * Pivot;
        var min = anchor + AnchoredPosition - size * Pivot;
        return (min, size);
    }

    /// <summary>The rectangle in window pixels for a window of the given size (uniform scale, centred).</summary>
    public (Vector2 Min, Vector2 Size) ScreenRect(float screenW, float screenH)
    {
        var (min, size) = ReferenceRect();
        var (scale, offset) = UiScale(screenW, screenH);
        return (min * scale + offset, size * scale);
    }

    /// <summary>Scale and offset from reference pixels to window pixels.</summary>
    public static (float Scale, Vector2 Offset) UiScale(float screenW, float screenH)
    {
        float s = MathF.Min(screenW / Screen.ReferenceWidth, screenH / Screen.ReferenceHeight);
        var offset = new Vector2((screenW - Screen.ReferenceWidth * s) / 2, (screenH - Screen.ReferenceHeight * s) / 2);
        return (s, offset);
    }
}
