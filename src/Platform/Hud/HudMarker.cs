using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Hud;

/// <summary>One target marker: drawn as an arrow at the screen edge towards an off-screen target (or over it when on screen).</summary>
public sealed class HudMarker
{
    public SceneObject? Target { get; set; }
    public bool Hide { get; set; }
    public Color Color { get; set; } = new(1f, 0.85f, 0.1f);
    public string Label { get; set; } = "";
}
