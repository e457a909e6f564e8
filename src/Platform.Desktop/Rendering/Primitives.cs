using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// GPU meshes of the unit primitives (each spans -0.5..0.5), made once per window. A primitive is
/// one or more pieces, each a mesh with a matrix that fits it into the unit box. Round shapes
/// come in ten levels of detail, picked by how big they stand on the screen: each level is the
/// coarsest whose outline stays within a pixel of a smooth one at that size. On a software GL
/// every triangle costs setup on the main thread, so close steps between levels pay: a shape
/// gets little more than it needs.
/// </summary>
internal sealed class Primitives : IDisposable
{
    public readonly record struct Piece(RlMesh Mesh, Matrix4x4 Fit);

    // sides around a round shape per level, coarsest first
    static readonly int[] Slices = [4, 5, 6, 7, 8, 10, 12, 14, 16, 20];
    // a cone's side stacks per level: its normals meet at the tip, and more stacks keep the
    // disagreement to a smaller top band on the bigger cones
    static readonly int[] ConeStacks = [1, 1, 2, 2, 2, 3, 4, 4, 6, 8];

    /// <summary>Levels of detail, coarsest first.</summary>
    public static int Levels => Slices.Length;

    // a sphere's rings pole to pole: half the slices, rounded up, keep its outline seen from the
    // side no coarser than from above; the bigger spheres keep more, for light that shades
    // smoothly across a face the size of a tree's crown
    static readonly int[] Rings = [2, 3, 3, 4, 4, 5, 8, 10, 11, 14];

    /// <summary>Sides around a round shape at <paramref name="level"/>.</summary>
    public static int SlicesAt(int level) => Slices[level];

    /// <summary>
    /// The largest on-screen radius (pixels) a polygon of <paramref name="sides"/> serves: it
    /// strays from its circle by r (1 - cos(180/n)), at most a pixel up to here.
    /// </summary>
    public static float ServesUpTo(int sides) => 1f / (1f - MathF.Cos(MathF.PI / sides));

    readonly Piece[][][] byLevel;
    readonly List<RlMesh> owned = new();

    public Primitives()
    {
        var cube = Own(Raylib.GenMeshCube(1, 1, 1));
        var plane = Own(Raylib.GenMeshPlane(1, 1, 1, 1));
        byLevel = new Piece[Levels][][];
        for (int level = 0; level < Levels; level++)
            byLevel[level] = Shapes(cube, plane,
                Own(Tessellation.Sphere(Slices[level], Rings[level])),
                Own(Tessellation.Dome(Slices[level], Rings[level])),
                Own(Tessellation.Cylinder(Slices[level])),
                Own(Tessellation.Cone(Slices[level], ConeStacks[level])));
    }

    static Piece[][] Shapes(RlMesh cube, RlMesh plane, RlMesh sphere, RlMesh dome, RlMesh cylinder, RlMesh cone)
    {
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        var byShape = new Piece[Enum.GetValues<PrimitiveShape>().Length][];
        byShape[(int)PrimitiveShape.Cube] = [new(cube, Matrix4x4.Identity)];
        byShape[(int)PrimitiveShape.Sphere] = [new(sphere, Matrix4x4.Identity)];
        byShape[(int)PrimitiveShape.Dome] = [new(dome, Matrix4x4.Identity)];
        // cylinders and cones are built upwards from y = 0; centre them
        byShape[(int)PrimitiveShape.Cylinder] = [new(cylinder, down)];
        byShape[(int)PrimitiveShape.Cone] = [new(cone, down)];
        byShape[(int)PrimitiveShape.Plane] = [new(plane, Matrix4x4.Identity)];
        // a quad faces the world's -z, which is +z on the GL side: stand the plane up towards it
        byShape[(int)PrimitiveShape.Quad] = [new(plane, Matrix4x4.CreateRotationX(MathF.PI / 2))];
        // a capsule in the unit box: a short cylinder capped by two flattened half-spheres
        var squash = Matrix4x4.CreateScale(1, 0.5f, 1);
        byShape[(int)PrimitiveShape.Capsule] =
        [
            new(cylinder, down * squash),
            new(sphere, squash * Matrix4x4.CreateTranslation(0, 0.25f, 0)),
            new(sphere, squash * Matrix4x4.CreateTranslation(0, -0.25f, 0)),
        ];
        return byShape;
    }

    /// <summary>The finest pieces of a shape.</summary>
    public Piece[] Of(PrimitiveShape shape) => byLevel[Levels - 1][(int)shape];

    /// <summary>The pieces of a shape at the detail its on-screen radius needs.</summary>
    public Piece[] Of(PrimitiveShape shape, float pixelRadius) => byLevel[LevelFor(pixelRadius)][(int)shape];

    public static int LevelFor(float pixelRadius)
    {
        for (int level = 0; level < UpToPixels.Length; level++)
            if (pixelRadius <= UpToPixels[level]) return level;
        return Levels - 1;
    }

    static readonly float[] UpToPixels = Slices[..^1].Select(ServesUpTo).ToArray();

    /// <summary>Every mesh the primitives are made of.</summary>
    public IReadOnlyList<RlMesh> Meshes => owned;

    RlMesh Own(RlMesh m) { owned.Add(m); return m; }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
    }
}
