using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// GPU meshes of the unit primitives (each spans -0.5..0.5), made once per window. A primitive is
/// one or more pieces, each a generated mesh with a matrix that fits it into the unit box.
/// </summary>
internal sealed class Primitives : IDisposable
{
    public readonly record struct Piece(RlMesh Mesh, Matrix4x4 Fit);

    readonly Piece[][] byShape;
    readonly List<RlMesh> owned = new();

    public Primitives()
    {
        var cube = Own(Raylib.GenMeshCube(1, 1, 1));
        var sphere = Own(Raylib.GenMeshSphere(0.5f, 14, 20));
        var cylinder = Own(Raylib.GenMeshCylinder(0.5f, 1, 20));
        var cone = Own(Raylib.GenMeshCone(0.5f, 1, 20));
        var plane = Own(Raylib.GenMeshPlane(1, 1, 1, 1));
        var down = Matrix4x4.CreateTranslation(0, -0.5f, 0);

        byShape = new Piece[Enum.GetValues<PrimitiveShape>().Length][];
        byShape[(int)PrimitiveShape.Cube] = [new(cube, Matrix4x4.Identity)];
        byShape[(int)PrimitiveShape.Sphere] = [new(sphere, Matrix4x4.Identity)];
        // the generators build upwards from y = 0; centre them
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
    }

    public Piece[] Of(PrimitiveShape shape) => byShape[(int)shape];

    RlMesh Own(RlMesh m) { owned.Add(m); return m; }

    public void Dispose()
    {
        foreach (var m in owned) Raylib.UnloadMesh(m);
        owned.Clear();
    }
}
