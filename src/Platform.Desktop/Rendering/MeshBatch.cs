using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Opaque parts gathered into a few big meshes a frame, one run per picture and lighting: on a
/// software GL each draw call costs far more than the vertices in it, so hundreds of small
/// props cost as much as their draw calls. Each part's vertices are placed on the CPU (position,
/// normal, tiled texture coordinates, colour), so the shader sees them already in the world.
/// The buffers are kept from frame to frame: once the biggest frame has been seen, gathering
/// allocates nothing. Runs are drawn in the order they were first added to, and the big ground
/// pieces keep runs of their own, so a caller that adds near things first and the ground last
/// lets the GL skip the pixels those hide. Runs whose picture has see-through texels are drawn
/// after all the others, so their soft edges blend with the ground behind them.
/// </summary>
internal sealed unsafe class MeshBatch : IDisposable
{
    // small enough that the runs a level keeps do not hold much of the window's memory (each
    // chunk is reserved whole, here and in the GL) and that a busy run comes in a few draws, so
    // the GL can be handed the first ones to fill while the rest are placed; big enough that a
    // draw's own cost stays small beside its triangles
    const int ChunkVertices = 16384, ChunkIndices = ChunkVertices * 3;
    // vertices placed between hand-offs: each one starts the GL filling what came before it
    const int HandoffVertices = 6000;

    sealed class Chunk
    {
        public RlMesh Gpu;
        public int Vertices, Indices;
    }

    sealed class Run
    {
        public Texture2D Texture;
        public bool Unlit, Big, Cutout;
        public readonly List<Chunk> Chunks = new();
        public int Used;
    }

    readonly List<Run> runs = new();
    readonly FrontFaces faces = new();
    int live;

    /// <summary>Vertices and draw calls of the last <see cref="Flush"/>.</summary>
    public int Vertices { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>The camera the next pieces are seen by: faces turned away from it are left out.</summary>
    public void SeenFrom(in View view) => faces.SeenFrom(view);

    /// <summary>Work out a mesh's faces before it is first drawn.</summary>
    public void Learn(in RlMesh mesh) => faces.Learn(mesh);

    /// <summary>
    /// Add one piece: the mesh placed by <paramref name="placed"/> (GL side, row vectors, not
    /// mirrored), its faces that turn towards the camera. <paramref name="cutout"/>: the picture
    /// has see-through texels; <paramref name="big"/>: a piece the size of the ground, kept apart
    /// from the props.
    /// </summary>
    public void Add(in RlMesh mesh, in Matrix4x4 placed, Texture2D texture, bool cutout, bool unlit, bool big, Vector4 uv, Raylib_cs.Color color)
    {
        Matrix4x4.Invert(placed, out var inverse);
        if (!faces.Select(mesh, inverse)) return;
        var kept = faces.Kept;
        var corners = faces.Corners;
        var run = RunFor(texture, unlit, big);
        run.Cutout |= cutout;
        var chunk = Room(run, kept.Length, corners.Length);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var g = chunk.Gpu;
        int v0 = chunk.Vertices;
        for (int j = 0; j < kept.Length; j++)
        {
            int i = kept[j];
            var p = Vector3.Transform(new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]), placed);
            var n = Vector3.TransformNormal(new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]), normalMatrix);
            int o = v0 + j;
            g.Vertices[o * 3] = p.X; g.Vertices[o * 3 + 1] = p.Y; g.Vertices[o * 3 + 2] = p.Z;
            g.Normals[o * 3] = n.X; g.Normals[o * 3 + 1] = n.Y; g.Normals[o * 3 + 2] = n.Z;
            g.TexCoords[o * 2] = mesh.TexCoords[i * 2] * uv.Z + uv.X;
            g.TexCoords[o * 2 + 1] = mesh.TexCoords[i * 2 + 1] * uv.W + uv.Y;
            g.Colors[o * 4] = color.R; g.Colors[o * 4 + 1] = color.G; g.Colors[o * 4 + 2] = color.B; g.Colors[o * 4 + 3] = color.A;
        }
        for (int k = 0; k < corners.Length; k++) g.Indices[chunk.Indices++] = (ushort)(v0 + corners[k]);
        chunk.Vertices += kept.Length;
    }

    Run RunFor(Texture2D texture, bool unlit, bool big)
    {
        for (int i = 0; i < live; i++)
            if (runs[i].Texture.Id == texture.Id && runs[i].Unlit == unlit && runs[i].Big == big) return runs[i];
        if (live == runs.Count) runs.Add(new Run());
        var run = runs[live++];
        run.Texture = texture;
        run.Unlit = unlit;
        run.Big = big;
        run.Cutout = false;
        run.Used = 0;
        return run;
    }

    static Chunk Room(Run run, int vertices, int indices)
    {
        if (run.Used > 0)
        {
            var last = run.Chunks[run.Used - 1];
            if (last.Vertices + vertices <= ChunkVertices && last.Indices + indices <= ChunkIndices) return last;
        }
        if (run.Used == run.Chunks.Count) run.Chunks.Add(NewChunk());
        var chunk = run.Chunks[run.Used++];
        chunk.Vertices = chunk.Indices = 0;
        return chunk;
    }

    static Chunk NewChunk()
    {
        var m = new RlMesh
        {
            VertexCount = ChunkVertices,
            TriangleCount = ChunkIndices / 3,
            Vertices = (float*)Raylib.MemAlloc(ChunkVertices * 3 * sizeof(float)),
            Normals = (float*)Raylib.MemAlloc(ChunkVertices * 3 * sizeof(float)),
            TexCoords = (float*)Raylib.MemAlloc(ChunkVertices * 2 * sizeof(float)),
            Colors = (byte*)Raylib.MemAlloc(ChunkVertices * 4),
            Indices = (ushort*)Raylib.MemAlloc(ChunkIndices * sizeof(ushort)),
        };
        Raylib.UploadMesh(ref m, true);
        return new Chunk { Gpu = m };
    }

    /// <summary>
    /// Upload and draw what was gathered, then start empty, each run with the shader of its kind
    /// (runs of the blank <paramref name="white"/> picture sample nothing). Every few thousand
    /// vertices, and at the end, the GL is handed what came before to fill.
    /// </summary>
    public void Flush(Raylib_cs.Material material, BatchShaders shaders, Texture2D white)
    {
        Vertices = 0;
        DrawCalls = 0;
        int nextHandoff = HandoffVertices;
        material.Maps[0].Color = Raylib_cs.Color.White;
        // see-through texels blend with what lies behind them, so those runs go after all the solid ones
        for (int pass = 0; pass < 2; pass++)
        {
            for (int r = 0; r < live; r++)
            {
                var run = runs[r];
                if (run.Cutout != (pass == 1)) continue;
                var shader = shaders.For(textured: run.Texture.Id != white.Id, run.Cutout, run.Big);
                material.Shader = shader.Shader;
                material.Maps[0].Texture = run.Texture;
                shader.SetSurface(new Vector4(0, 0, 1, 1), run.Unlit);
                for (int c = 0; c < run.Used; c++)
                {
                    var chunk = run.Chunks[c];
                    if (chunk.Indices == 0) continue;
                    var g = chunk.Gpu;
                    // the binding's buffer slots: 0 positions, 1 texture coordinates, 2 normals, 3 colours, 6 indices
                    Raylib.UpdateMeshBuffer(g, 0, g.Vertices, chunk.Vertices * 3 * sizeof(float), 0);
                    Raylib.UpdateMeshBuffer(g, 1, g.TexCoords, chunk.Vertices * 2 * sizeof(float), 0);
                    Raylib.UpdateMeshBuffer(g, 2, g.Normals, chunk.Vertices * 3 * sizeof(float), 0);
                    Raylib.UpdateMeshBuffer(g, 3, g.Colors, chunk.Vertices * 4, 0);
                    Raylib.UpdateMeshBuffer(g, 6, g.Indices, chunk.Indices * sizeof(ushort), 0);
                    g.VertexCount = chunk.Vertices;
                    g.TriangleCount = chunk.Indices / 3;
                    Raylib.DrawMesh(g, material, Matrix4x4.Identity);
                    Vertices += chunk.Vertices;
                    DrawCalls++;
                    if (Vertices >= nextHandoff)
                    {
                        GlHandoff.Now();
                        nextHandoff = Vertices + HandoffVertices;
                    }
                    chunk.Vertices = chunk.Indices = 0;
                }
                run.Used = 0;
            }
        }
        // the last of the ground fills while the see-through parts, sprites and screen are placed
        if (Vertices > nextHandoff - HandoffVertices) GlHandoff.Now();
        live = 0;
    }

    public void Dispose()
    {
        foreach (var run in runs)
            foreach (var chunk in run.Chunks)
                Raylib.UnloadMesh(chunk.Gpu);
        runs.Clear();
    }
}
