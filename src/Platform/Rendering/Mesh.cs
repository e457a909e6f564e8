using System.Numerics;

namespace FarmCart.Platform.Rendering;

/// <summary>
/// A shape: one primitive or a composite of primitives (an animal, a vehicle, a house). Unit primitives
/// span -0.5..0.5 on each axis (planes and quads lie flat / face -z respectively).
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, IEnumerable<MeshPart> parts)
    {
        Name = name;
        Parts = parts.ToList();
    }

    public string Name { get; }
    public List<MeshPart> Parts { get; }

    // one shared mesh per shape, for every engine of the process (tests run several at once)
    public static Mesh Primitive(PrimitiveShape shape)
    {
        lock (cache) return cache.TryGetValue(shape, out var m) ? m : cache[shape] = new Mesh(shape.ToString(), new[] { new MeshPart(shape, Vector3.Zero, Vector3.One) });
    }
    static readonly Dictionary<PrimitiveShape, Mesh> cache = new();

    /// <summary>Highest material index the parts use, plus one.</summary>
    public int MaterialSlots => Parts.Count == 0 ? 0 : Parts.Max(p => p.MaterialIndex) + 1;
}
