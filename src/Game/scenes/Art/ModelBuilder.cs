using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// Collects primitives into one composite mesh with one material per colour, then puts a
/// renderer for it on an object. Positions and sizes are in the object's own space.
/// </summary>
public sealed class ModelBuilder
{
    readonly string name;
    readonly List<MeshPart> parts = new();
    readonly List<Material> materials = new();
    readonly Dictionary<(Color, bool, Texture?), int> slots = new();

    public ModelBuilder(string name) { this.name = name; }

    public int PartCount => parts.Count;

    /// <summary>The material slot of a colour (shared by every part of that colour).</summary>
    public int Slot(Color c, bool unlit = false, Texture? texture = null)
    {
        if (slots.TryGetValue((c, unlit, texture), out int i)) return i;
        materials.Add(new Material(c, texture) { Unlit = unlit, Name = name + "_" + materials.Count });
        return slots[(c, unlit, texture)] = materials.Count - 1;
    }

    /// <summary>A material slot that no other part shares (for paint that changes while playing).</summary>
    public int OwnSlot(Color c)
    {
        materials.Add(new Material(c) { Name = name + "_" + materials.Count });
        return materials.Count - 1;
    }

    public ModelBuilder Part(PrimitiveShape shape, int slot, Vector3 at, Vector3 size, Vector3 euler = default)
    {
        parts.Add(new MeshPart(shape, at, size, euler, slot));
        return this;
    }

    public ModelBuilder Box(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Cube, Slot(c), at, size, euler);
    public ModelBuilder Ball(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Sphere, Slot(c), at, size, euler);
    /// <summary>The upper half of a ball of <paramref name="size"/> centred on <paramref name="at"/>: a hill rising from the ground there.</summary>
    public ModelBuilder Dome(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Dome, Slot(c), at, size, euler);
    public ModelBuilder Cylinder(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Cylinder, Slot(c), at, size, euler);
    public ModelBuilder Cone(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Cone, Slot(c), at, size, euler);
    public ModelBuilder Capsule(Color c, Vector3 at, Vector3 size, Vector3 euler = default) => Part(PrimitiveShape.Capsule, Slot(c), at, size, euler);
    public ModelBuilder Flat(Color c, Vector3 at, Vector2 size, float yaw = 0, bool unlit = false, Texture? texture = null) =>
        Part(PrimitiveShape.Plane, Slot(c, unlit, texture), at, new Vector3(size.X, 1, size.Y), new Vector3(0, yaw, 0));

    /// <summary>A wheel standing upright, its axle along x.</summary>
    public ModelBuilder Wheel(Color rim, Color hub, Vector3 at, float radius, float width)
    {
        Cylinder(rim, at, new Vector3(radius * 2, width, radius * 2), new Vector3(0, 0, 90));
        Cylinder(hub, at, new Vector3(radius * 0.7f, width * 1.3f, radius * 0.7f), new Vector3(0, 0, 90));
        // spokes, so a turning wheel shows that it turns
        Box(hub, at, new Vector3(width * 1.1f, radius * 1.8f, radius * 0.18f));
        Box(hub, at, new Vector3(width * 1.1f, radius * 0.18f, radius * 1.8f));
        return this;
    }

    public Mesh Mesh() => new(name, parts);

    /// <summary>Adds the renderer (the mesh and its materials) to the object.</summary>
    public MeshRenderer AddTo(SceneObject o, bool castShadows = true)
    {
        var mesh = Mesh();
        var mats = materials.Select(m => m.Clone()).ToList();
        return o.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Materials = mats; r.CastShadows = castShadows; });
    }
}
