using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Desktop.Rendering;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// The batch keeps only the faces that turn towards the camera: a two-faced card, one face
/// looking towards +z at z = 0.5 and one towards -z at z = -0.5, placed and seen in different ways.
/// </summary>
public unsafe class FrontFacesTests
{
    public static TheoryData<string, Matrix4x4, Vector3, Vector3, bool, string> Cases => new()
    {
        // name, placement, eye, looking along, flat view, the face that must be kept
        { "eye in front", Matrix4x4.Identity, new(0, 0, 5), new(0, 0, -1), false, "front" },
        { "eye behind", Matrix4x4.Identity, new(0, 0, -5), new(0, 0, 1), false, "back" },
        { "turned round", Matrix4x4.CreateRotationY(MathF.PI), new(0, 0, 5), new(0, 0, -1), false, "back" },
        { "moved past the eye", Matrix4x4.CreateTranslation(0, 0, 8), new(0, 0, 5), new(0, 0, 1), false, "back" },
        { "stretched and flattened", Matrix4x4.CreateScale(3, 1, 0.1f), new(0.5f, 0, 5), new(0, 0, -1), false, "front" },
        { "flat view from the front", Matrix4x4.Identity, new(40, 0, -40), new(0, 0, -1), true, "front" },
        { "flat view from behind", Matrix4x4.Identity, new(0, 0, 40), new(0, 0, 1), true, "back" },
        // a flat view has no eye point: only the way it looks counts, at any size and distance
        { "flat view of a big card", Matrix4x4.CreateScale(10) * Matrix4x4.CreateTranslation(0, 0, 50), new(0, 0, 90), new(0, 0, -1), true, "front" },
        // the eye in the front face's own plane: edge-on, left to the GL
        { "front face edge-on", Matrix4x4.Identity, new(5, 0, 0.5f), new(-1, 0, 0), false, "front" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_the_faces_turned_to_the_camera_are_kept(string name, Matrix4x4 placed, Vector3 eye, Vector3 forward, bool flat, string kept)
    {
        var card = Card();
        try
        {
            var faces = new FrontFaces();
            faces.SeenFrom(eye, forward, flat);
            Matrix4x4.Invert(placed, out var inverse);

            Assert.True(faces.Select(card, inverse), name);
            // the front face is made of vertices 0-3, the back one of 4-7
            var vertices = faces.Corners.ToArray().Select(c => faces.Kept[c]).ToHashSet();
            var expected = kept == "front" ? new[] { 0, 1, 2, 3 } : new[] { 4, 5, 6, 7 };
            Assert.True(vertices.SetEquals(expected), $"{name}: kept the vertices {string.Join(", ", vertices.Order())}");
            Assert.Equal(6, faces.Corners.Length);
            Assert.Equal(4, faces.Kept.Length);
        }
        finally
        {
            Raylib.MemFree(card.Vertices);
            Raylib.MemFree(card.Indices);
        }
    }

    [Fact]
    public void A_piece_with_every_face_turned_away_gives_nothing()
    {
        var card = Card(backFace: false);
        try
        {
            var faces = new FrontFaces();
            faces.SeenFrom(new Vector3(0, 0, -5), new Vector3(0, 0, 1), false);

            Assert.False(faces.Select(card, Matrix4x4.Identity));
            Assert.Equal(0, faces.Corners.Length);
        }
        finally
        {
            Raylib.MemFree(card.Vertices);
            Raylib.MemFree(card.Indices);
        }
    }

    // faces turn counter-clockwise outwards, as the GL's front faces
    static Mesh Card(bool backFace = true)
    {
        Vector3[] corners =
        [
            new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
            new(0.5f, -0.5f, -0.5f), new(-0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        ];
        ushort[] indices = backFace ? [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7] : [0, 1, 2, 0, 2, 3];
        var mesh = new Mesh
        {
            VertexCount = backFace ? 8 : 4,
            TriangleCount = indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(corners.Length * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort))),
        };
        for (int i = 0; i < corners.Length; i++)
        {
            mesh.Vertices[i * 3] = corners[i].X; mesh.Vertices[i * 3 + 1] = corners[i].Y; mesh.Vertices[i * 3 + 2] = corners[i].Z;
        }
        for (int i = 0; i < indices.Length; i++) mesh.Indices[i] = indices[i];
        return mesh;
    }
}
