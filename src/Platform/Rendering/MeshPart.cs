using System.Numerics;

namespace FarmCart.Platform.Rendering;

/// <summary>One primitive of a composite mesh, placed in the mesh's own space.</summary>
public sealed record MeshPart(PrimitiveShape Shape, Vector3 Position, Vector3 Scale, Vector3 Euler = default, int MaterialIndex = 0);
