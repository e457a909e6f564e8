namespace FarmCart.Platform.Rendering;

/// <summary>Per-scene look of the world: ambient light, distance fog and the sky's colours.</summary>
public sealed class RenderSettings
{
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.52f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.72f, 0.82f, 0.92f);
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 260f;
    public Color SkyTop { get; set; } = new(0.33f, 0.58f, 0.92f);
    public Color SkyHorizon { get; set; } = new(0.78f, 0.88f, 0.97f);
}
