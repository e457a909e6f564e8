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
/// lets the GL skip the pixels those hide; a big flat quad (the ground) takes runs of its own
/// that nothing added after it joins, so what lies on it is never drawn after it. Big pieces are
/// drawn with the fog they lie in (see <see cref="FogCells"/>). Runs whose picture has
/// see-through texels are drawn after all the others, so their soft edges blend with the ground
/// behind them.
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
        public FogBand Fog;
        public readonly List<Chunk> Chunks = new();
        public int Used;
    }

    readonly List<Run> runs = new();
    readonly FrontFaces faces = new();
    readonly FogCells fog = new();
    readonly Texture2D white;
    View view;
    // runs from here on may still take more pieces: those before lie under a big quad drawn after them
    int open;
    int live;

    /// <param name="white">The blank picture: runs of it sample nothing, and the fog's colour alone is drawn with it.</param>
    public MeshBatch(Texture2D white) => this.white = white;

    /// <summary>Vertices and draw calls of the last <see cref="Flush"/>.</summary>
    public int Vertices { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>The camera the next pieces are seen by: faces turned away from it are left out.</summary>
    public void SeenFrom(in View view)
    {
        faces.SeenFrom(view);
        this.view = view;
    }

    /// <summary>The scene's fog for this camera (GL side): big pieces are drawn with the fog they lie in.</summary>
    public void FoggedFrom(Vector3 eye, Vector2 startEnd, bool on) => fog.Set(eye, startEnd, on);

    /// <summary>Work out a mesh's faces before it is first drawn.</summary>
    public void Learn(in RlMesh mesh) => faces.Learn(mesh);

    /// <summary>
    /// Add one piece: the mesh placed by <paramref name="placed"/> (GL side, row vectors, not
    /// mirrored), its faces that turn towards the camera. <paramref name="cutout"/>: the picture
    /// has see-through texels; <paramref name="big"/>: a piece the size of the ground, kept apart
    /// from the props and drawn with the fog it lies in; <paramref name="quad"/>: the mesh is one
    /// flat quad spanning -0.5..0.5 in x and z, which a big piece is cut into cells by its fog.
    /// </summary>
    public void Add(in RlMesh mesh, in Matrix4x4 placed, Texture2D texture, bool cutout, bool unlit, bool big, bool quad, Vector4 uv, Raylib_cs.Color color)
    {
        Matrix4x4.Invert(placed, out var inverse);
        if (!faces.Select(mesh, inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        if (!big) { Put(mesh, placed, normalMatrix, RunFor(texture, unlit, false, FogBand.PerVertex, cutout), uv, color); return; }
        if (quad && !cutout && mesh.VertexCount == 4) { AddCells(mesh, placed, normalMatrix, texture, unlit, uv, color); return; }
        var extent = new Vector3(
            new Vector3(placed.M11, placed.M12, placed.M13).Length(),
            new Vector3(placed.M21, placed.M22, placed.M23).Length(),
            new Vector3(placed.M31, placed.M32, placed.M33).Length());
        var band = fog.Of(placed.Translation, 0.5f * extent.Length());
        // see-through texels must still be cut out where the fog covers the rest
        if (cutout) Put(mesh, placed, normalMatrix, RunFor(texture, unlit, true, band == FogBand.Full ? FogBand.PerPixel : band, true), uv, color);
        else Put(mesh, placed, normalMatrix, BigRun(texture, unlit, band), uv, color);
    }

    // a big piece's run for its fog: where the fog covers all, the picture and light do not show
    Run BigRun(Texture2D texture, bool unlit, FogBand band) =>
        band == FogBand.Full ? RunFor(white, false, true, band, false) : RunFor(texture, unlit, true, band, false);

    void Put(in RlMesh mesh, in Matrix4x4 placed, in Matrix4x4 normalMatrix, Run run, Vector4 uv, Raylib_cs.Color color)
    {
        var kept = faces.Kept;
        var corners = faces.Corners;
        var chunk = Room(run, kept.Length, corners.Length);
        int v0 = chunk.Vertices;
        for (int j = 0; j < kept.Length; j++)
        {
            int i = kept[j];
            Vertex(chunk, v0 + j, placed, normalMatrix,
                new Vector3(mesh.Vertices[i * 3], mesh.Vertices[i * 3 + 1], mesh.Vertices[i * 3 + 2]),
                new Vector3(mesh.Normals[i * 3], mesh.Normals[i * 3 + 1], mesh.Normals[i * 3 + 2]),
                new Vector2(mesh.TexCoords[i * 2] * uv.Z + uv.X, mesh.TexCoords[i * 2 + 1] * uv.W + uv.Y), color);
        }
        var g = chunk.Gpu;
        for (int k = 0; k < corners.Length; k++) g.Indices[chunk.Indices++] = (ushort)(v0 + corners[k]);
        chunk.Vertices += kept.Length;
    }

    static void Vertex(Chunk chunk, int o, in Matrix4x4 placed, in Matrix4x4 normalMatrix, Vector3 position, Vector3 normal, Vector2 tex, Raylib_cs.Color color)
    {
        var g = chunk.Gpu;
        var p = Vector3.Transform(position, placed);
        var n = Vector3.TransformNormal(normal, normalMatrix);
        g.Vertices[o * 3] = p.X; g.Vertices[o * 3 + 1] = p.Y; g.Vertices[o * 3 + 2] = p.Z;
        g.Normals[o * 3] = n.X; g.Normals[o * 3 + 1] = n.Y; g.Normals[o * 3 + 2] = n.Z;
        g.TexCoords[o * 2] = tex.X;
        g.TexCoords[o * 2 + 1] = tex.Y;
        g.Colors[o * 4] = color.R; g.Colors[o * 4 + 1] = color.G; g.Colors[o * 4 + 2] = color.B; g.Colors[o * 4 + 3] = color.A;
    }

    /// <summary>
    /// A big flat quad as the cells <see cref="FogCells"/> cuts it into, each in the run of its
    /// fog, nearest fog first. The quad's texture coordinates run straight across it, so each
    /// corner's are worked out from the quad's own.
    /// </summary>
    void AddCells(in RlMesh mesh, in Matrix4x4 placed, in Matrix4x4 normalMatrix, Texture2D texture, bool unlit, Vector4 uv, Raylib_cs.Color color)
    {
        // the quad's corners by where they lie: -x-z, +x-z, -x+z, +x+z
        var tex = new QuadCorners();
        for (int i = 0; i < 4; i++)
        {
            int c = (mesh.Vertices[i * 3] > 0 ? 1 : 0) + (mesh.Vertices[i * 3 + 2] > 0 ? 2 : 0);
            tex[c] = new Vector2(mesh.TexCoords[i * 2] * uv.Z + uv.X, mesh.TexCoords[i * 2 + 1] * uv.W + uv.Y);
        }
        var normal = new Vector3(mesh.Normals[0], mesh.Normals[1], mesh.Normals[2]);
        // the quad's faces turn as its first triangle does
        int a = mesh.Indices == null ? 0 : mesh.Indices[0], b = mesh.Indices == null ? 1 : mesh.Indices[1], e = mesh.Indices == null ? 2 : mesh.Indices[2];
        var pa = new Vector3(mesh.Vertices[a * 3], 0, mesh.Vertices[a * 3 + 2]);
        bool up = Vector3.Cross(new Vector3(mesh.Vertices[b * 3], 0, mesh.Vertices[b * 3 + 2]) - pa, new Vector3(mesh.Vertices[e * 3], 0, mesh.Vertices[e * 3 + 2]) - pa).Y > 0;
        var cells = fog.Cut(placed, view);
        // the quad's runs are its own, and what is added after it never joins a run drawn before it
        open = live;
        for (var band = FogBand.None; band <= FogBand.Full; band++)
            foreach (var cell in cells)
            {
                if (cell.Fog != band) continue;
                var chunk = Room(BigRun(texture, unlit, band), 4, 6);
                int v0 = chunk.Vertices;
                Vertex(chunk, v0, placed, normalMatrix, new Vector3(cell.X0, 0, cell.Z0), normal, tex.At(cell.X0, cell.Z0), color);
                Vertex(chunk, v0 + 1, placed, normalMatrix, new Vector3(cell.X1, 0, cell.Z0), normal, tex.At(cell.X1, cell.Z0), color);
                Vertex(chunk, v0 + 2, placed, normalMatrix, new Vector3(cell.X0, 0, cell.Z1), normal, tex.At(cell.X0, cell.Z1), color);
                Vertex(chunk, v0 + 3, placed, normalMatrix, new Vector3(cell.X1, 0, cell.Z1), normal, tex.At(cell.X1, cell.Z1), color);
                var g = chunk.Gpu;
                foreach (int k in up ? TurnedUp : TurnedDown) g.Indices[chunk.Indices++] = (ushort)(v0 + k);
                chunk.Vertices += 4;
            }
        open = live;
    }

    // a cell's two triangles over its corners -x-z, +x-z, -x+z, +x+z: -x-z, -x+z, +x+z turns up (towards +y)
    static readonly int[] TurnedUp = [0, 2, 3, 0, 3, 1], TurnedDown = [0, 3, 2, 0, 1, 3];

    /// <summary>A quad's texture coordinates at its corners -x-z, +x-z, -x+z, +x+z, and between them.</summary>
    [System.Runtime.CompilerServices.InlineArray(4)]
    struct QuadCorners
    {
        Vector2 first;

        public Vector2 At(float x, float z)
        {
            float s = x + 0.5f, t = z + 0.5f;
            return (this[0] * (1 - s) + this[1] * s) * (1 - t) + (this[2] * (1 - s) + this[3] * s) * t;
        }
    }

    Run RunFor(Texture2D texture, bool unlit, bool big, FogBand band, bool cutout)
    {
        Run run;
        for (int i = big ? open : 0; i < live; i++)
        {
            run = runs[i];
            if (run.Texture.Id == texture.Id && run.Unlit == unlit && run.Big == big && run.Fog == band)
            {
                run.Cutout |= cutout;
                return run;
            }
        }
        if (live == runs.Count) runs.Add(new Run());
        run = runs[live++];
        run.Texture = texture;
        run.Unlit = unlit;
        run.Big = big;
        run.Fog = band;
        run.Cutout = cutout;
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
    public void Flush(Raylib_cs.Material material, BatchShaders shaders)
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
                var shader = shaders.For(run.Texture.Id != white.Id, run.Cutout, run.Fog);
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
        live = open = 0;
    }

    public void Dispose()
    {
        foreach (var run in runs)
            foreach (var chunk in run.Chunks)
                Raylib.UnloadMesh(chunk.Gpu);
        runs.Clear();
    }
}
