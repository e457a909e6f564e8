using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using Material = FarmCart.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Draws the live mesh renderers a camera sees: every part of a composite with its own material,
/// lit by the scene's sun, ambient and fog. Opaque surfaces first, nearest first and the ground
/// last, so the GL shades few pixels that end up hidden; then see-through ones without writing
/// depth, so glass and fading things do not hide what is behind them.
/// </summary>
internal sealed unsafe class MeshDrawer : IDisposable
{
    readonly Primitives primitives = new();
    readonly LitShader shader = new();
    readonly BatchShaders batchShaders = new();
    readonly MeshBatch batch;
    readonly TextureCache textures;
    RlMaterial material, batchMaterial;

    public MeshDrawer(TextureCache textures)
    {
        this.textures = textures;
        batch = new MeshBatch(textures.White);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        batchMaterial = Raylib.LoadMaterialDefault();
        // learnt now, a shape coming into view first takes no memory in the middle of play
        foreach (var m in primitives.Meshes) batch.Learn(m);
    }

    /// <summary>Gather opaque parts into a few big draws (off: one draw call per piece, as the benchmark compares).</summary>
    public bool Batching { get; set; } = true;

    public int DrawCalls { get; private set; }
    /// <summary>Parts left out this frame because no camera could see them.</summary>
    public int Culled { get; private set; }
    /// <summary>Vertices handed to the GL this frame: on software GL the frame's cost follows them.</summary>
    public int Vertices { get; private set; }

    /// <summary>The renderer's observer (the benchmark's); null in play.</summary>
    public IDrawProbe? Probe { get; set; }
    bool translucentPass;

    /// <summary>An opaque part waiting for its turn in the batch.</summary>
    struct Waiting
    {
        public Primitives.Piece[] Pieces;
        public Matrix4x4 Placed;
        public Texture2D Texture;
        public bool Cutout, Unlit, Big, Quad;
        public Vector4 Surface;
        public Raylib_cs.Color Colour;
        public float Distance, Radius, Height;
    }

    // beyond this radius a part is ground or backdrop: everything else stands on or before it
    const float BigRadius = 20f;
    Waiting[] waiting = new Waiting[256];
    int waitingCount;
    Vector3 eye;
    // a cached delegate: a method group would make a new one every frame. Props go nearest
    // first; the big pieces after them, what lies higher first (crop rows before the field, a
    // rut before its track, all before the ground they lie on), and of two at one height the
    // smaller first (hills before the meadow they rise from)
    static readonly Comparison<Waiting> nearFirst = static (a, b) =>
        a.Big != b.Big ? a.Big.CompareTo(b.Big)
        : a.Big && a.Height != b.Height ? b.Height.CompareTo(a.Height)
        : a.Big && a.Radius != b.Radius ? a.Radius.CompareTo(b.Radius)
        : a.Distance.CompareTo(b.Distance);

    public void BeginFrame() { DrawCalls = 0; Culled = 0; Vertices = 0; }

    static float LargestAxis(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    /// <summary>Light and fog of the scene for this camera.</summary>
    public void SetScene(Engine engine, in View view)
    {
        var rs = engine.Scenes.Active.Render;
        Vector3 sunDir = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
        Vector3 sunRgb = new(1f, 0.96f, 0.88f);
        var lights = engine.Registry.Of<Light>();
        for (int i = 0; i < lights.Count; i++)
        {
            var l = (Light)lights[i];
            if (l.Kind != LightKind.Directional) continue;
            sunDir = l.Transform.Forward;
            sunRgb = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            break;
        }
        var ambient = new Vector3(rs.Ambient.R, rs.Ambient.G, rs.Ambient.B);
        var fog = new Vector4(rs.FogColor.R, rs.FogColor.G, rs.FogColor.B, rs.Fog ? 1f : 0f);
        shader.SetScene(Space.Point(sunDir), sunRgb, ambient, fog, new Vector2(rs.FogStart, rs.FogEnd), view.Eye);
        batchShaders.SetScene(Space.Point(sunDir), sunRgb, ambient, fog, new Vector2(rs.FogStart, rs.FogEnd), view.Eye);
        batch.FoggedFrom(view.Eye, new Vector2(rs.FogStart, rs.FogEnd), rs.Fog);
        if (Probe is { WantsDraws: true } probe)
            probe.Pass(new MeshPass(view.Gl, view.Camera.Near, view.Camera.Far, Space.Point(sunDir), sunRgb, ambient, fog, new Vector2(rs.FogStart, rs.FogEnd), view.Eye));
    }

    public void Draw(Engine engine, in View view)
    {
        var renderers = engine.Registry.Of<MeshRenderer>();
        eye = view.Eye;
        batch.SeenFrom(view);
        DrawPass(renderers, view, translucent: false);
        Probe?.Mark(DrawSection.PartsPick);
        Gather();
        Probe?.Mark(DrawSection.PartsPlace);
        batch.Flush(batchMaterial, batchShaders);
        DrawCalls += batch.DrawCalls;
        Vertices += batch.Vertices;
        Rlgl.DrawRenderBatchActive();
        Probe?.Mark(DrawSection.PartsDraw);
        Rlgl.DisableDepthMask();
        DrawPass(renderers, view, translucent: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Probe?.Mark(DrawSection.SeeThrough);
    }

    void DrawPass(IReadOnlyList<Component> renderers, in View view, bool translucent)
    {
        var camera = view.Camera;
        translucentPass = translucent;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = (MeshRenderer)renderers[i];
            var owner = r.Owner;
            if (!camera.Sees(owner.Layer) || r.Materials.Count == 0) continue;
            var parts = r.Mesh.Parts;
            var world = Space.Matrix(owner.Transform.LocalToWorld);
            for (int p = 0; p < parts.Count; p++)
            {
                var part = parts[p];
                var mat = r.Materials[Math.Clamp(part.MaterialIndex, 0, r.Materials.Count - 1)];
                if ((mat.Color.A < 0.999f) != translucent || mat.Color.A <= 0f) continue;
                var local = Matrix4x4.CreateScale(part.Scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(part.Euler))
                            * Matrix4x4.CreateTranslation(part.Position);
                var placed = Space.Matrix(local) * world;
                // a unit primitive fits in a sphere of radius sqrt(3)/2 about its centre
                float largest = LargestAxis(placed);
                if (!view.MaySee(placed.Translation, 0.87f * largest)) { Culled++; continue; }
                DrawPart(part.Shape, mat, placed, view.PixelRadius(placed.Translation, 0.5f * largest));
            }
        }
    }

    /// <summary>The waiting opaque parts into the batch in their order (see <see cref="nearFirst"/>).</summary>
    void Gather()
    {
        if (waitingCount == 0) return;
        waiting.AsSpan(0, waitingCount).Sort(nearFirst);
        for (int i = 0; i < waitingCount; i++)
        {
            ref var w = ref waiting[i];
            for (int k = 0; k < w.Pieces.Length; k++)
                batch.Add(w.Pieces[k].Mesh, w.Pieces[k].Fit * w.Placed, w.Texture, w.Cutout, w.Unlit, w.Big, w.Quad, w.Surface, w.Colour);
            w.Pieces = null!;
        }
        waitingCount = 0;
    }

    void DrawPart(PrimitiveShape shape, Material mat, in Matrix4x4 placed, float pixelRadius)
    {
        var surface = new Vector4(mat.TextureOffset, mat.TextureScale.X, mat.TextureScale.Y);
        // a mirrored object (negative scale) turns its faces inside out
        bool mirrored = placed.GetDeterminant() < 0;
        if (Batching && !translucentPass && !mirrored && Probe is not { WantsDraws: true })
        {
            var tex = textures.Get(mat.Texture, out bool cutout);
            if (waitingCount == waiting.Length) Array.Resize(ref waiting, waitingCount * 2);
            float radius = 0.87f * LargestAxis(placed);
            waiting[waitingCount++] = new Waiting
            {
                Pieces = primitives.Of(shape, pixelRadius), Placed = placed, Texture = tex, Cutout = cutout, Unlit = mat.Unlit,
                Big = radius > BigRadius, Quad = shape is PrimitiveShape.Plane or PrimitiveShape.Quad, Surface = surface, Colour = Space.Color(mat.Color),
                Distance = Vector3.Distance(placed.Translation, eye), Radius = radius, Height = placed.M42,
            };
            return;
        }
        material.Maps[0].Color = Space.Color(mat.Color);
        material.Maps[0].Texture = textures.Get(mat.Texture);
        shader.SetSurface(surface, mat.Unlit);
        if (mirrored) Rlgl.SetCullFace(0);
        var pieces = primitives.Of(shape, pixelRadius);
        for (int k = 0; k < pieces.Length; k++)
        {
            var matrix = Space.ForMeshCall(pieces[k].Fit * placed);
            Raylib.DrawMesh(pieces[k].Mesh, material, matrix);
            if (Probe is { WantsDraws: true } probe)
                probe.Drawn(new MeshDraw(shape, pixelRadius, k, matrix, material.Maps[0].Color, mat.Texture, surface, mat.Unlit, mirrored, translucentPass));
            DrawCalls++;
            Vertices += pieces[k].Mesh.VertexCount;
        }
        if (mirrored) Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        // the material's maps are ours; the shader goes with LitShader
        Raylib.MemFree(material.Maps);
        Raylib.MemFree(batchMaterial.Maps);
        batch.Dispose();
        batchShaders.Dispose();
        shader.Dispose();
        primitives.Dispose();
    }
}
