using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Draws one frame from the engine's model, nothing game-specific: every live camera in order of
/// depth (its clear, then the meshes, particles and 2D sprite layer it sees), then the HUD
/// markers, then the screen-space UI on top. A world that changes is drawn straight onto the
/// window. Once it has stood still for two frames running (a paused level, a dialog over the
/// frozen game), the frame is kept in a picture of its own: after that only the boxes where the UI
/// changed are drawn again into it, the whole frame clipped to them so the pixels are a whole
/// frame's, and the picture is copied onto the window; with nothing changed, only the copy.
/// </summary>
internal sealed class Renderer : IDisposable
{
    static readonly Raylib_cs.Color Backdrop = new(24, 28, 24, 255);

    readonly Fonts fonts;
    readonly TextureCache textures = new();
    readonly TextPainter text;
    readonly MeshDrawer meshes;
    readonly ParticleDrawer particles = new();
    readonly SpriteDrawer sprites;
    readonly UiDrawer ui;
    readonly HudDrawer hud;
    readonly WorldSignature signature = new();
    readonly KeptFrame kept = new();
    readonly RedrawBoxes redraws = new();
    // cached delegates: a method group would make a new one every frame
    readonly Action resumeKept, resumeOuter;
    readonly SkyShader sky = new();
    Camera[] cameras = new Camera[4];
    ulong lastWorld;
    int stillFor;

    public Renderer(Log log)
    {
        fonts = new Fonts(log);
        text = new TextPainter(fonts);
        meshes = new MeshDrawer(textures);
        sprites = new SpriteDrawer(textures, text, particles);
        ui = new UiDrawer(textures, text);
        hud = new HudDrawer(text);
        resumeKept = kept.Resume;
        resumeOuter = ResumeOuter;
    }

    public Fonts Fonts => fonts;
    public int MeshDrawCalls => meshes.DrawCalls;
    public int MeshPartsCulled => meshes.Culled;
    public int MeshVertices => meshes.Vertices;
    /// <summary>Labels and pictures met for the first time (or grown) so far: frames that add none allocate nothing.</summary>
    public long CacheGrowth => textures.Added + text.Cache.Grown;
    public int UiDrawn => ui.Drawn;

    /// <summary>Still UI drawn from cached pictures (off: every widget every frame).</summary>
    public bool UiCaching
    {
        get => ui.Caching;
        set => ui.Caching = value;
    }

    /// <summary>Puts the frame's viewport back after drawing a picture off screen (the letterbox's).</summary>
    public Action? Resume
    {
        get => outerResume;
        set => ui.Resume = outerResume = value;
    }
    Action? outerResume;

    /// <summary>A frame whose world did not change is kept and only its changed UI drawn again (off: every frame drawn whole).</summary>
    public bool StillFrames { get; set; } = true;

    /// <summary>Frames shown from the kept frame so far.</summary>
    public long KeptShown { get; private set; }

    /// <summary>Gather opaque parts into a few big draws (off: one draw call per piece, as the benchmark compares).</summary>
    public bool Batching
    {
        get => meshes.Batching;
        set => meshes.Batching = value;
    }

    /// <summary>An observer of each frame's sections and draws (the benchmark's); null in play.</summary>
    public IDrawProbe? Probe
    {
        get => probe;
        set => meshes.Probe = probe = value;
    }
    IDrawProbe? probe;

    /// <summary>Draw the frame; <paramref name="shake"/> nudges the cameras (-1..1 on each axis).</summary>
    public void Draw(Engine engine, int width, int height, Vector2 shake)
    {
        meshes.BeginFrame();
        probe?.FrameStarted(Space.Color(engine.Scenes.Active.Render.SkyHorizon));
        // the world is read before anything is drawn: unchanged two frames running, it is kept
        ulong world = StillFrames ? signature.Of(engine, width, height, shake) : 0;
        stillFor = StillFrames && world == lastWorld ? stillFor + 1 : 0;
        lastWorld = world;
        ui.Gather(engine, width, height);
        if (stillFor < 2)
        {
            // in play: straight onto the window, as ever (a frame that ran no step stays so too)
            kept.Forget();
            DrawWhole(engine, width, height, shake);
            EndFrame(drew: true);
            return;
        }
        ui.Resume = resumeKept;
        // a new kept frame is drawn whole; an old one again only inside the boxes that changed
        bool whole = !kept.Holds(width, height) || ui.AllChanged;
        var boxes = whole ? default : redraws.Plan(ui.Changes, width, height);
        bool drew = whole || boxes.Length > 0;
        if (drew)
        {
            kept.Begin(width, height);
            if (whole) DrawWhole(engine, width, height, shake);
            foreach (var box in boxes)
            {
                kept.Clip(box);
                DrawWhole(engine, width, height, shake);
            }
            kept.End(resumeOuter);
        }
        ui.Resume = resumeOuter;
        kept.Show();
        KeptShown++;
        EndFrame(drew);
    }

    /// <summary>The whole frame, where drawing goes now (the window, or the kept frame inside its box).</summary>
    void DrawWhole(Engine engine, int width, int height, Vector2 shake)
    {
        int n = SortedCameras(engine);
        // the first camera's own clear covers the screen; without one, the backdrop does
        if (n == 0 || cameras[0].Clear == CameraClear.DepthOnly) ScreenClear.ColorAndDepth(Backdrop);
        Camera? worldCamera = null;
        for (int i = 0; i < n; i++)
        {
            var cam = cameras[i];
            cameras[i] = null!;
            var view = View.Of(cam, width, height, shake);
            Clear(engine, cam, view);
            probe?.Mark(DrawSection.Sky);
            Rlgl.SetClipPlanes(cam.Near, cam.Far);
            Begin3D(view, width, height);
            meshes.SetScene(engine, view);
            meshes.Draw(engine, view);
            particles.Draw(engine, view);
            probe?.Mark(DrawSection.Particles);
            sprites.Draw(engine, view);
            Raylib.EndMode3D();
            probe?.Mark(DrawSection.Sprites);
            if (!cam.Orthographic && cam.Sees(Layers.World)) worldCamera = cam;
        }
        hud.Draw(engine, worldCamera, width, height);
        probe?.Mark(DrawSection.Hud);
        ui.DrawGathered(engine);
        probe?.Mark(DrawSection.Ui);
    }

    /// <summary>
    /// The pictures age only with frames that drew: a kept frame shown again uses all of them
    /// still, and they must be there when a box of it is drawn again.
    /// </summary>
    void EndFrame(bool drew)
    {
        ui.EndFrame();
        if (drew)
        {
            textures.EndFrame();
            text.Cache.EndFrame();
        }
        probe?.FrameEnded();
    }

    void ResumeOuter()
    {
        if (outerResume is not null) { outerResume(); return; }
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, kept.Width, kept.Height);
        Letterbox.FlatProjection(kept.Width, kept.Height);
    }

    /// <summary>
    /// The camera's projection for the game's box: the binding's own would take the shape of the
    /// whole window, which is not the box's between bars.
    /// </summary>
    static void Begin3D(in View view, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double aspect = height > 0 ? (double)width / height : 1.0;
        double near = Rlgl.GetCullDistanceNear(), far = Rlgl.GetCullDistanceFar();
        var gl = view.Gl;
        if (gl.Projection == CameraProjection.Perspective)
        {
            double top = near * Math.Tan(gl.FovY * 0.5 * Math.PI / 180);
            Rlgl.Frustum(-top * aspect, top * aspect, -top, top, near, far);
        }
        else
        {
            double top = gl.FovY * 0.5;
            Rlgl.Ortho(-top * aspect, top * aspect, -top, top, near, far);
        }
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixLookAt(gl.Position, gl.Target, gl.Up));
        Rlgl.EnableDepthTest();
    }

    int SortedCameras(Engine engine)
    {
        var live = engine.Registry.Of<Camera>();
        int n = 0;
        for (int i = 0; i < live.Count; i++)
        {
            var c = (Camera)live[i];
            if (n == cameras.Length) Array.Resize(ref cameras, n * 2);
            int j = n++;
            while (j > 0 && cameras[j - 1].Depth > c.Depth) { cameras[j] = cameras[j - 1]; j--; }
            cameras[j] = c;
        }
        return n;
    }

    void Clear(Engine engine, Camera cam, in View view)
    {
        switch (cam.Clear)
        {
            case CameraClear.SolidColor:
                ScreenClear.ColorAndDepth(Space.Color(cam.Background));
                break;
            case CameraClear.Sky:
                DrawSky(engine.Scenes.Active.Render, cam, view, sky);
                break;
            default:
                ScreenClear.Depth();
                break;
        }
    }

    /// <summary>The sky: from its top colour down to the horizon colour where the horizon lies.</summary>
    static void DrawSky(RenderSettings rs, Camera cam, in View view, SkyShader sky)
    {
        var horizon = Space.Color(rs.SkyHorizon);
        ScreenClear.ColorAndDepth(horizon);
        float y = view.Height;
        if (!cam.Orthographic)
        {
            var f = cam.Transform.Forward;
            var flat = new Vector3(f.X, 0, f.Z);
            if (flat.LengthSquared() > 1e-6f)
            {
                var far = cam.Transform.Position + Vector3.Normalize(flat) * 1000f;
                var s = cam.WorldToScreen(far, view.Width, view.Height);
                y = s.Z > 0 ? s.Y : (f.Y > 0 ? view.Height : 0);
            }
            else y = f.Y > 0 ? view.Height : 0;
        }
        int h = (int)Math.Clamp(y, 0, view.Height);
        if (h > 0) sky.Gradient(0, 0, view.Width, h, Space.Color(rs.SkyTop), horizon);
    }

    public void Dispose()
    {
        kept.Dispose();
        ui.Dispose();
        sky.Dispose();
        particles.Dispose();
        meshes.Dispose();
        textures.Dispose();
        fonts.Dispose();
    }
}
