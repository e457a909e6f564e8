using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Sprites2D;

/// <summary>A text of the 2D layer, drawn in world space.</summary>
public sealed class TextMesh2D : Component
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    /// <summary>Letter height in world units.</summary>
    public float Height { get; set; } = 0.5f;
    public int Order { get; set; } = 10;
    public TextAlign Align { get; set; } = TextAlign.Center;
}
