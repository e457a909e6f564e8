/*
 * Carries the data of a text widget, which by default lets the pointer through to what lies under
 * it.
 */
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

public sealed class Text : Widget
{
    public Text() { RaycastTarget = false; }
    public string Value { get; set; } = "";
    public int FontSize { get; set; } = 28;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
