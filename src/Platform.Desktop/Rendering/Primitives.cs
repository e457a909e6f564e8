using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// GPU meshes of the unit primitives (each spans -0.5..0.5), made once per window. A primitive is
/// one or more pieces, each a mesh with a matrix that fits it into the unit box. Round shapes
/// come in three levels of detail, picked by how big they stand on the screen: each level keeps
/// the outline within about a pixel of a smooth one at the sizes it is used for.
/// </summary>
internal sealed class Primitives : IDisposable
{
    public readonly record struct Piece(RlMesh Mesh, Matrix4x4 Fit);

    /// <summary>Levels of detail, coarsest first.</summary>
    public const int Levels = 5;
    // sides around a round shape per level, and a sphere's rings pole to pole
    static readonly int[] Slices = [4, 6, 8, 12, 20];
    static readonly int[] Rings = [3, 4, 6, 8, 14];
    static readonly int[] ConeStacks = [1, 2, 2, 4, 8];
    // the largest on-screen radius (pixels) each level serves; beyond the last, the finest. A
    // polygon of n sides strays from its circle by r (1 - cos(180/n)): under a pixel up to here
    static readonly float[] UpToPixels = [3.4f, 7f, 12f, 28f];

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
                Own(Tessellation.Cylinder(Slices[level])),
                Own(Tessellation.Cone(Slices[level], ConeStacks[level])));
    }

    static Piece[][] Shapes(RlMesh cube, RlMesh plane, RlMesh sphere, RlMesh cylinder, RlMesh cone)
    {
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);
        var byShape = new Piece[Enum.GetValues<PrimitiveShape>().Length][];
        byShape[(int)PrimitiveShape.Cube] = [new(cube, Matrix4x4.Identity)];
        byShape[(int)PrimitiveShape.Sphere] = [new(sphere, Matrix4x4.Identity)];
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

    RlMesh Own(RlMesh m) { owned.Add(m); return m; }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
    }
}
