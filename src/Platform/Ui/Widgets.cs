using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

public enum TextAlign { Left, Center, Right }

/// <summary>Base of screen-space widgets; the object carries a <see cref="UiRect"/> and sits under a <see cref="Canvas"/>.</summary>
public abstract class Widget : Component
{
    public UiRect Rect => Owner.GetComponent<UiRect>() ?? throw new InvalidOperationException($"'{Owner.Name}' has no UiRect");
    /// <summary>Takes the pointer (blocks what is under it) when true.</summary>
    public bool RaycastTarget { get; set; } = true;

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

public sealed class Image : Widget
{
    public Color Color { get; set; } = Color.White;
    public Texture? Picture { get; set; }
    /// <summary>Rounded corners in reference pixels (0: square).</summary>
    public float CornerRadius { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>0..1 of the width shown (progress bars).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Size the rectangle to the picture's own pixels.</summary>
    public void SetNativeSize() { if (Picture is not null) Rect.Size = new Vector2(Picture.Width, Picture.Height); }
}

public sealed class Text : Widget
{
    public Text() { RaycastTarget = false; }
    public string Value { get; set; } = "";
    public int FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}

/// <summary>A button: on click calls its bindings. Looks: normal, hover, pressed, disabled tints of its image.</summary>
public sealed class Button : Widget
{
    public bool Interactable { get; set; } = true;
    public List<Binding> OnClick { get; } = new();
    public Color NormalTint { get; set; } = Color.White;
    public Color HoverTint { get; set; } = new(0.92f, 0.92f, 0.92f);
    public Color PressedTint { get; set; } = new(0.75f, 0.75f, 0.75f);
    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);
    public bool Hovered { get; internal set; }
    public bool Pressed { get; internal set; }
}

/// <summary>A hold button: reports down when a press begins and up when it ends.</summary>
public sealed class HoldButton : Widget
{
    public bool Interactable { get; set; } = true;
    public Binding? Down { get; set; }
    public Binding? Up { get; set; }
    public bool Held { get; internal set; }
    public bool Hovered { get; internal set; }
    internal int holders;      // fingers and keys on it: down on the first, up when the last lets go
}

public sealed class Toggle : Widget
{
    public bool Interactable { get; set; } = true;
    public bool IsOn { get; set; } = true;
    /// <summary>Called with the new state (bool) when the player flips it.</summary>
    public Binding? OnChanged { get; set; }
    public string Label { get; set; } = "";
}

public sealed class Slider : Widget
{
    public bool Interactable { get; set; } = true;
    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public float Value { get; set; } = 1f;
    /// <summary>Called with the new value (float) when the player drags it.</summary>
    public Binding? OnChanged { get; set; }
}
