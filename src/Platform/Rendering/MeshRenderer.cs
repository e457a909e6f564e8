using FarmCart.Platform.Core;

namespace FarmCart.Platform.Rendering;

/// <summary>Draws a mesh with its materials at the owner's transform. Enabled is the renderer switch.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh Mesh { get; set; } = Mesh.Primitive(PrimitiveShape.Cube);
    public List<Material> Materials { get; set; } = new() { new Material() };

    /// <summary>The first material (the usual one to tint).</summary>
    public Material Material
    {
        get => Materials[0];
        set { if (Materials.Count == 0) Materials.Add(value); else Materials[0] = value; }
    }

    public bool CastShadows { get; set; } = true;
}
