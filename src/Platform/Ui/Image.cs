using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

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
