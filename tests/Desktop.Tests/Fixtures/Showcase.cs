/*
 * Builds one scene in code, with no asset files, and hands it to tests in a ready engine.
 * NewEngine registers Build under a scene name and loads it at once; Build lays out the 3D world
 * first and then calls BuildSpriteLayer, BuildHud and BuildUi for what is drawn over it. Two
 * cameras share the frame, split by layer masks and ordered by depth. Checker, Prop and Widget are
 * public, so tests can add pieces in the same way. No state is kept between calls: each engine
 * gets objects, textures and materials of its own.
 */
using System.Numerics;
using FarmCart.Game;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>
/// A small scene with one of everything the window draws: a lit field with primitives and a
/// composite cart under a sky, the 2D sprite layer over it, HUD markers and a UI canvas.
/// </summary>
public static class Showcase
{
    /// <summary>
    /// The extra callback runs inside the same scene load, after Build, so it can look up or add to
    /// what is already there. The scene is loaded before this returns, so a caller can find objects
    /// straight away. The engine is the caller's to dispose.
    /// </summary>
    public static Engine NewEngine(Action<Scene>? extra = null)
    {
        var engine = new Engine(new EngineOptions { App = FarmCart.Game.GameBoot.App });
        engine.Scenes.Register("Showcase", scene => { Build(scene); extra?.Invoke(scene); });
        // Index 0 is the scene registered just above, the only one this new engine has been given
        // here.
        engine.Scenes.LoadNow(0);
        return engine;
    }

    /// <summary>
    /// Adds the column and row of the cell a pixel falls in: an even sum gives a, an odd one b.
    /// With size 64 and 8 cells a cell is 8 pixels, so pixel (9, 3) is in column 1, row 0 and gets
    /// b. Size must be at least cells, or cell becomes 0 and the fill divides by zero. A size that
    /// is no multiple gives more cells than asked: 20 over 8 makes cells of 2, ten across.
    /// </summary>
    public static Texture Checker(string name, int size, Color a, Color b, int cells = 8)
    {
        var t = new Texture(name, size, size);
        int cell = size / cells;
        t.Fill((x, y) => ((x / cell + y / cell) % 2 == 0) ? a : b);
        return t;
    }

    public static void Build(Scene scene)
    {
        var cam = scene.Create("Main Camera", new Vector3(0, 6, -14));
        cam.Transform.LookAt(new Vector3(0, 1, 4));
        // Draws the world layers only, and at depth 0 comes before the sprite camera, which has
        // depth 1.
        cam.AddComponent<Camera>(c => { c.CullingMask = Layers.WorldMask; c.Depth = 0; });

        var sun = scene.Create("Sun");
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent<Light>();

        var grass = Checker("grass", 64, new Color(0.36f, 0.62f, 0.25f), new Color(0.30f, 0.55f, 0.2f));
        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(120, 1, 120);
        ground.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Primitive(PrimitiveShape.Plane);
            r.Material = new Material(Color.White, grass) { TextureScale = new Vector2(30, 30) };
        });

        // Each centre sits at half the vertical scale, 0.5 for a scale of 1 and 1 for the
        // capsule's 2. Change the two together, or a prop floats above the ground or sinks into
        // it.
        Prop(scene, "Red cube", PrimitiveShape.Cube, new Vector3(-4, 0.5f, 2), new Color(0.85f, 0.2f, 0.15f));
        Prop(scene, "Sphere", PrimitiveShape.Sphere, new Vector3(-1.5f, 0.5f, 3), new Color(0.95f, 0.85f, 0.3f));
        Prop(scene, "Cylinder", PrimitiveShape.Cylinder, new Vector3(1.5f, 0.5f, 3), new Color(0.3f, 0.45f, 0.9f));
        Prop(scene, "Cone", PrimitiveShape.Cone, new Vector3(4, 0.5f, 2), new Color(0.9f, 0.5f, 0.1f));
        Prop(scene, "Capsule", PrimitiveShape.Capsule, new Vector3(6.5f, 1f, 4), new Color(0.7f, 0.3f, 0.8f), new Vector3(1, 2, 1));
        // a far row of posts fades into the fog
        for (int i = 0; i < 12; i++)
            Prop(scene, "Post", PrimitiveShape.Cube, new Vector3(-12 + i * 2.2f, 1, 20 + i * 18), new Color(0.55f, 0.35f, 0.2f), new Vector3(0.4f, 2, 0.4f));

        var cart = scene.Create("Cart", new Vector3(0, 0, 6));
        cart.Transform.EulerAngles = new Vector3(0, 30, 0);
        var wood = new Material(new Color(0.6f, 0.4f, 0.2f));
        var wheel = new Material(new Color(0.2f, 0.2f, 0.2f));
        cart.AddComponent<MeshRenderer>(r =>
        {
            // The cylinders are turned 90 degrees about z so that their axis runs across the cart;
            // their y scale of 0.15 is then the wheel's thickness. Their centres are at 0.45, half
            // of the 0.9 diameter, so they touch the ground. The last cube is the shaft: it spans
            // z 1.1 to 2.7 and overlaps the body, which ends at 1.2.
            r.Mesh = new Mesh("cart",
            [
                new MeshPart(PrimitiveShape.Cube, new Vector3(0, 0.9f, 0), new Vector3(1.6f, 0.5f, 2.4f)),
                new MeshPart(PrimitiveShape.Cylinder, new Vector3(-0.9f, 0.45f, 0.7f), new Vector3(0.9f, 0.15f, 0.9f), new Vector3(0, 0, 90), 1),
                new MeshPart(PrimitiveShape.Cylinder, new Vector3(0.9f, 0.45f, 0.7f), new Vector3(0.9f, 0.15f, 0.9f), new Vector3(0, 0, 90), 1),
                new MeshPart(PrimitiveShape.Cylinder, new Vector3(-0.9f, 0.45f, -0.7f), new Vector3(0.9f, 0.15f, 0.9f), new Vector3(0, 0, 90), 1),
                new MeshPart(PrimitiveShape.Cylinder, new Vector3(0.9f, 0.45f, -0.7f), new Vector3(0.9f, 0.15f, 0.9f), new Vector3(0, 0, 90), 1),
                new MeshPart(PrimitiveShape.Cube, new Vector3(0, 0.9f, 1.9f), new Vector3(0.1f, 0.1f, 1.6f)),
            ]);
            // The order matters: the cylinders above pick entry 1, the dark wheel material.
            r.Materials = [wood, wheel];
        });

        // a sign on a quad, facing the camera (-z)
        var sign = scene.Create("Sign", new Vector3(-3, 2.5f, 8));
        sign.Transform.LocalScale = new Vector3(3, 1.5f, 1);
        // Four blocks of 2x1 pixels, each in its own plain colour, show whether the picture is
        // flipped or mirrored. The 4x2 picture has the 2:1 shape of the 3 by 1.5 quad, so it is
        // not stretched. Pixelated keeps the block edges hard, and Unlit keeps the sun from
        // shading the colours.
        var signPic = new Texture("sign", 4, 2);
        signPic.Fill((x, y) => y == 0 ? (x < 2 ? Color.Red : Color.Yellow) : (x < 2 ? Color.Blue : Color.White));
        signPic.Pixelated = true;
        sign.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Quad); r.Material = new Material(Color.White, signPic) { Unlit = true }; });

        var smoke = scene.Create("Chimney smoke", new Vector3(3, 1.5f, 7));
        smoke.AddComponent<ParticleEffect>(p =>
        {
            // Puffs grow from 0.6 to 1.4 while their alpha falls to 0, so they thin out instead of
            // vanishing at full strength.
            p.Loop = true; p.PlayOnWake = true; p.Rate = 40; p.Burst = 20; p.Lifetime = 2f; p.Speed = 1.5f; p.Size = 0.6f; p.EndSize = 1.4f;
            p.GravityPull = new Vector3(0, 0.3f, 0); p.StartColor = new Color(0.9f, 0.9f, 0.95f, 0.9f); p.EndColor = new Color(0.7f, 0.7f, 0.75f, 0);
        });

        BuildSpriteLayer(scene);
        BuildHud(scene, cam);
        BuildUi(scene);
    }

    public static SceneObject Prop(Scene scene, string name, PrimitiveShape shape, Vector3 at, Color color, Vector3? scale = null)
    {
        var o = scene.Create(name, at);
        if (scale is Vector3 s) o.Transform.LocalScale = s;
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(shape); r.Material = new Material(color); });
        return o;
    }

    /// <summary>
    /// Every object made here sets the sprite layer itself, children included, because the sprite
    /// camera's mask picks objects by layer.
    /// </summary>
    static void BuildSpriteLayer(Scene scene)
    {
        var cam2d = scene.Create("pleskCamera", new Vector3(0, 0, 30));
        cam2d.Layer = Layers.Sprites;
        cam2d.AddComponent<Camera>(c =>
        {
            // DepthOnly keeps the world picture already drawn but drops its depth, so no world
            // object can hide a sprite. An orthographic size of 4.5 is half the view's height: 9
            // units tall and, at 16:9, 16 wide, so x runs from -8 to 8.
            c.Orthographic = true; c.OrthographicSize = 4.5f; c.Depth = 1; c.Clear = CameraClear.DepthOnly;
            c.CullingMask = Layers.SpritesMask; c.Near = 0.1f; c.Far = 100f;
        });
        var panelPic = new Texture("panel", 8, 8);
        panelPic.Fill((x, y) => (x == 0 || y == 0 || x == 7 || y == 7) ? new Color(0.45f, 0.25f, 0.1f) : new Color(0.95f, 0.85f, 0.6f));
        panelPic.Pixelated = true;
        var sprites = new SpriteCollection("ui");
        sprites.Add("panel", panelPic);

        // At z 38.97 the panel is 8.97 in front of the camera at z 30, well within its near and
        // far planes. The Order values then stack the parts: panel 1, title 2, button 3, its
        // caption 4, stars 5.
        var panel = scene.Create("MissionPanel", new Vector3(-5.2f, 2.6f, 38.97f));
        panel.Layer = Layers.Sprites;
        panel.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.SetSprite("panel"); s.Size = new Vector2(4.6f, 2.6f); s.Order = 1; });
        var title = scene.Create("MissionText", Vector3.Zero, panel);
        title.Layer = Layers.Sprites;
        title.Transform.LocalPosition = new Vector3(0, 0.4f, 0);
        title.AddComponent<TextMesh2D>(t => { t.Text = "Mission: bring the milk"; t.Height = 0.32f; t.Color = new Color(0.3f, 0.15f, 0.05f); t.Order = 2; });

        var ok = scene.Create("okbtn", Vector3.Zero, panel);
        ok.Layer = Layers.Sprites;
        ok.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        ok.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.SetSprite("panel"); s.Size = new Vector2(1.6f, 0.7f); s.Color = new Color(0.6f, 0.9f, 0.5f); s.Order = 3; });
        ok.AddComponent<TextMesh2D>(t => { t.Text = "OK"; t.Height = 0.4f; t.Color = Color.Black; t.Order = 4; });
        // The clickable area repeats the sprite's size; change both together, or clicks and
        // picture no longer match.
        ok.AddComponent<Button2D>(b => { b.Size = new Vector2(1.6f, 0.7f); });

        var stars = scene.Create("Stars", new Vector3(0, -1.5f, 0), panel);
        stars.Layer = Layers.Sprites;
        // This local position, set last, is what places the stars: to the right of the OK button,
        // over the panel.
        stars.Transform.LocalPosition = new Vector3(1.6f, -0.6f, 0);
        stars.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.PlayOnWake = true; p.Rate = 30; p.Burst = 10; p.Lifetime = 0.8f; p.Speed = 1.2f; p.Spread = 180; p.Size = 0.25f;
            p.GravityPull = Vector3.Zero; p.StartColor = new Color(1f, 0.9f, 0.2f); p.EndColor = new Color(1f, 0.5f, 0.1f, 0); p.SortingOrder = 5;
        });

        // kept active but off-screen, as hidden dialogs are
        var hidden = scene.Create("Dialog", new Vector3(10, 0, 38.97f));
        hidden.Layer = Layers.Sprites;
        // Three units wide and centred at x 10, it begins at 8.5, past the 16:9 view's edge at 8.
        hidden.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.SetSprite("panel"); s.Size = new Vector2(3, 2); s.Color = Color.Red; });
    }

    /// <summary>
    /// Covers the different marker cases, seen from the camera at z -14 looking towards +z: one
    /// target about 68 degrees to the left, one 26 units behind, one in view, and one marker
    /// switched off by Hide.
    /// </summary>
    static void BuildHud(Scene scene, SceneObject cam)
    {
        var left = scene.Create("Far left target", new Vector3(-60, 1, 10));
        var behind = scene.Create("Behind target", new Vector3(3, 1, -40));
        var seen = scene.Create("Seen target", new Vector3(4, 1, 2));
        var hud = scene.Create("HUD");
        hud.AddComponent<HudMarkers>(h =>
        {
            h.Markers.Add(new HudMarker { Target = left, Label = "Farm" });
            h.Markers.Add(new HudMarker { Target = behind, Color = new Color(0.2f, 0.8f, 1f) });
            h.Markers.Add(new HudMarker { Target = seen, Label = "Goal", Color = new Color(1f, 0.3f, 0.3f) });
            h.Markers.Add(new HudMarker { Target = cam, Hide = true });
        });
    }

    static void BuildUi(Scene scene)
    {
        // The canvas object is given no UiRect, so the widgets directly under it are laid out
        // against the whole 1280x720 reference screen.
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>(c => c.SortOrder = 1);

        // Anchors stretched along the top edge add the full 1280 to a width of 0, so the bar spans
        // the screen and is 70 high.
        var bar = Widget(scene, canvas, "TopBar", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 70), pivot: new Vector2(0.5f, 0));
        bar.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.45f));
        var clock = Widget(scene, bar, "TimeText", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 60));
        clock.AddComponent<Text>(t => { t.Value = "01:25"; t.FontSize = 44; t.Bold = true; t.Color = Color.Yellow; });
        var level = Widget(scene, bar, "LevelText", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(320, 60), pivot: new Vector2(0, 0.5f));
        level.AddComponent<Text>(t => { t.Value = "Level 3 — Farm Cart"; t.FontSize = 30; t.Align = TextAlign.Left; });

        // Anchor and pivot are both the top right corner, so the offset is the gap from it: the
        // rectangle starts at x 1280 - 20 - 140 = 1120, y 90.
        var pause = Widget(scene, canvas, "PauseButton", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 90), new Vector2(140, 56), pivot: new Vector2(1, 0));
        pause.AddComponent<Image>(i => { i.Color = new Color(0.95f, 0.55f, 0.15f); i.CornerRadius = 14; });
        pause.AddComponent<Button>();
        Label(scene, pause, "Pause", 28);

        var off = Widget(scene, canvas, "RewardButton", new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 160), new Vector2(140, 56), pivot: new Vector2(1, 0));
        off.AddComponent<Image>(i => { i.Color = new Color(0.3f, 0.7f, 0.95f); i.CornerRadius = 14; });
        // Shows the disabled look beside the enabled Pause button.
        off.AddComponent<Button>(b => b.Interactable = false);
        Label(scene, off, "+1 min", 28);

        var toggle = Widget(scene, canvas, "MusicToggle", new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 100), new Vector2(260, 50), pivot: Vector2.Zero);
        toggle.AddComponent<Toggle>(t => { t.IsOn = true; t.Label = "Music"; });
        var toggle2 = Widget(scene, canvas, "SoundToggle", new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 160), new Vector2(260, 50), pivot: Vector2.Zero);
        toggle2.AddComponent<Toggle>(t => { t.IsOn = false; t.Label = "Sound"; });
        var slider = Widget(scene, canvas, "Volume", new Vector2(0, 0), new Vector2(0, 0), new Vector2(20, 220), new Vector2(260, 40), pivot: Vector2.Zero);
        slider.AddComponent<Slider>(s => s.Value = 0.65f);

        var stick = Widget(scene, canvas, "Joystick", new Vector2(0, 1), new Vector2(0, 1), new Vector2(40, -40), new Vector2(200, 200), pivot: new Vector2(0, 1));
        stick.AddComponent<Joystick>(j => j.SetPosition(new Vector2(0.5f, 0.5f)));

        // Placed from the bottom right corner; y points down, so the negative offsets move it
        // inwards, to (1090, 530).
        var speed = Widget(scene, canvas, "speed", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(150, 150), pivot: new Vector2(1, 1));
        var arrow = new Texture("arrow", 16, 16);
        // A triangle: 12 pixels wide at row 3, narrowing to 2 at row 14, with the rest
        // transparent. It is white so that the image's colour alone decides its tint.
        arrow.Fill((x, y) => Math.Abs(x - 7.5f) < (16 - y) / 2.2f && y > 2 ? new Color(1, 1, 1) : new Color(1, 1, 1, 0));
        speed.AddComponent<Image>(i => { i.Picture = arrow; i.Color = new Color(0.4f, 0.85f, 0.35f); i.PreserveAspect = true; });
        speed.AddComponent<HoldButton>();
    }

    /// <summary>
    /// Creates the object with its UiRect, which a widget's Rect needs or it throws; the caller
    /// then adds the visible components. The pivot is nullable because a Vector2 of halves cannot
    /// be a default parameter value; null means the centre.
    /// </summary>
    public static SceneObject Widget(Scene scene, SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
    {
        var o = scene.Create(name, parent);
        o.AddComponent<UiRect>(r =>
        {
            r.AnchorMin = anchorMin; r.AnchorMax = anchorMax; r.AnchoredPosition = pos; r.Size = size;
            r.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        });
        return o;
    }

    /// <summary>
    /// Anchors from zero to one with a size of zero give the text exactly its parent's rectangle,
    /// whatever that is. Text takes no pointer by default, so a click on the caption still reaches
    /// the button under it.
    /// </summary>
    static void Label(Scene scene, SceneObject parent, string text, int size)
    {
        var l = Widget(scene, parent, parent.Name + " Text", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        l.AddComponent<Text>(t => { t.Value = text; t.FontSize = size; t.Bold = true; });
    }
}
