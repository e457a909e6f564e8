using System.Numerics;

namespace FarmCart.Platform.Rendering;

/// <summary>Surface of a mesh: colour, optional texture with offset and tiling, lit or not.</summary>
public sealed class Material
{
    public Material(Color color, Texture? texture = null) { Color = color; Texture = texture; }
    public Material() : this(Color.White) { }

    public string Name { get; set; } = "";
    public Color Color { get; set; }
    public Texture? Texture { get; set; }
    /// <summary>Main-texture offset in texture units (scrolling backgrounds move this).</summary>
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Not shaded by the lights (skies, signs, glowing things).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => (Material)MemberwiseClone();
}
