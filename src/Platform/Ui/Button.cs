using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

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
