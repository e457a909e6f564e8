using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ui;

/// <summary>Base of screen-space widgets; the object carries a <see cref="UiRect"/> and sits under a <see cref="Canvas"/>.</summary>
public abstract class Widget : Component
{
    public UiRect Rect => Owner.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no UiRect");
    /// <summary>Takes the pointer (blocks what is under it) when true.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal FocusHintSlot focusHint;

    /// <summary>The canvas above this widget, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o is not null; o = o.Parent)
                if (o.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }
}
