using FarmCart.Platform.Core;

namespace FarmCart.Platform.Rendering;

/// <summary>A light: the sun (directional, along the owner's forward) or a point light.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
}
