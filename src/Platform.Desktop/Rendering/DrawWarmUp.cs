using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The software GL makes its code for a kind of draw (the shader with its blending, depth writes
/// and picture sampling) the first time that kind is drawn in a window, a few milliseconds each,
/// so a level's first frame, which meets most of them at once, cost about 40 ms more than the
/// next. As the window opens it draws one of each kind once, through the renderer's own drawers
/// (so the GL's code is the one the frames will use), on the window's own picture, which is
/// cleared before anything is shown.
/// </summary>
internal static class DrawWarmUp
{
    public static void Run(Renderer renderer, Letterbox box)
    {
        using var engine = new Engine();
        engine.Scenes.Register("draw warm-up", Build);
        engine.Scenes.LoadNow(0);
        // a benchmark's probe hears the frames, not this
        var probe = renderer.Probe;
        renderer.Probe = null;
        try
        {
            // on the window's own framebuffer, as the frames draw: a variant is made for its format
            Raylib_cs.Raylib.BeginDrawing();
            box.Begin();
            renderer.Draw(engine, box.Width, box.Height, Vector2.Zero);
            box.End();
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            ScreenClear.ColorAndDepth(new Raylib_cs.Color(0, 0, 0, 255));
            Raylib_cs.Rlgl.DrawRenderBatchActive();
        }
        finally { renderer.Probe = probe; }
    }

    /// <summary>One of each kind of draw the frames make, all in the camera's view.</summary>
    static void Build(Scene scene)
    {
        var cam = scene.Create("camera", new Vector3(0, 3, -8));
        cam.Transform.LookAt(Vector3.Zero);
        cam.AddComponent<Camera>(c => { c.Clear = CameraClear.Sky; c.CullingMask = Layers.WorldMask; });
        scene.Create("sun", new Vector3(0, 10, 0)).AddComponent<Light>();

        var solid = Picture("solid", 255, repeat: true, pixelated: false);
        var clamped = Picture("clamped", 255, repeat: false, pixelated: false);
        var pixels = Picture("pixels", 255, repeat: true, pixelated: true);
        var cutout = Picture("cutout", 0, repeat: true, pixelated: false);
        var kinds = new (Color Color, Texture? Picture, bool Unlit)[]
        {
            (new Color(0.6f, 0.5f, 0.4f), null, false),
            (Color.White, solid, false),
            (Color.White, clamped, false),
            (Color.White, pixels, true),
            (Color.White, cutout, false),
            (new Color(1, 1, 1, 0.5f), null, false),
            (new Color(1, 1, 1, 0.5f), solid, false),
        };
        // small props, then the same kinds as big ground pieces (shaded their own way), then mirrored
        for (int i = 0; i < kinds.Length; i++)
        {
            Thing(scene, "prop" + i, new Vector3(i - 3, 0, 0), Vector3.One * 0.5f, kinds[i]);
            Thing(scene, "ground" + i, new Vector3(0, -1 - i * 0.01f, 20), new Vector3(60, 0.1f, 60), kinds[i]);
            Thing(scene, "mirrored" + i, new Vector3(i - 3, 1, 0), new Vector3(-0.5f, 0.5f, 0.5f), kinds[i]);
        }
        // a ground quad wholly nearer than the fog's start: its cells take the shader without fog
        var near = scene.Create("near ground", new Vector3(0, -0.5f, 0));
        near.Transform.LocalScale = new Vector3(50, 1, 50);
        near.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Plane); r.Materials = [new Material(Color.White, solid)]; });

        var spriteCam = scene.Create("sprite camera", new Vector3(0, 0, 30));
        spriteCam.Layer = Layers.Sprites;
        spriteCam.AddComponent<Camera>(c =>
        {
            c.Orthographic = true; c.Clear = CameraClear.DepthOnly; c.CullingMask = Layers.SpritesMask; c.Depth = 1; c.Near = 0.1f; c.Far = 100f;
        });
        var sprites = new SpriteCollection("warm-up");
        sprites.Add("card", cutout);
        var card = scene.Create("card", new Vector3(0, 0, 35));
        card.Layer = Layers.Sprites;
        card.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.SetSprite("card"); s.Size = new Vector2(2, 1); });

        var canvas = scene.Create("canvas");
        canvas.AddComponent<Canvas>();
        Widget<Image>(scene, canvas, new Vector2(-100, 0), i => { i.Picture = cutout; });
        Widget<Image>(scene, canvas, new Vector2(0, 0), i => { i.Color = new Color(0, 0, 0, 0.5f); i.CornerRadius = 8; });
        Widget<Text>(scene, canvas, new Vector2(100, 0), t => { t.Value = "Warm"; });
    }

    static void Thing(Scene scene, string name, Vector3 at, Vector3 scale, (Color Color, Texture? Picture, bool Unlit) kind)
    {
        var o = scene.Create(name, at);
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => r.Materials = [new Material(kind.Color, kind.Picture) { Unlit = kind.Unlit }]);
    }

    static void Widget<T>(Scene scene, SceneObject canvas, Vector2 at, Action<T> set) where T : Widget, new()
    {
        var o = scene.Create(typeof(T).Name, canvas);
        o.AddComponent<UiRect>(r => { r.AnchoredPosition = at; r.Size = new Vector2(80, 40); });
        o.AddComponent(set);
    }

    /// <summary>A 4x4 picture, opaque or with see-through texels (alpha 0 in half of them).</summary>
    static Texture Picture(string name, byte alpha, bool repeat, bool pixelated)
    {
        var t = new Texture(name, 4, 4) { Repeat = repeat, Pixelated = pixelated };
        t.Fill((x, y) => new Color(0.5f, 0.6f, 0.4f, (x + y) % 2 == 0 ? 1f : alpha / 255f));
        return t;
    }
}
