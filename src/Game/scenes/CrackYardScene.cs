using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The crack yard, a chore between rides: a flat yard of flagstones seen straight on, eleven
/// cracks, and a trowel the player drags over them. The trowel's trigger fills whatever it
/// touches; each crack goes with its own bursts of chips and dust. Above the yard the sky
/// scrolls, clouds drift, the mill turns and the sun wheels slowly round.
/// </summary>
public static class CrackYardScene
{
    public const string Name = "CrackYard";

    /// <summary>Where each crack lies (world units; the view spans y −5 … 5).</summary>
    internal static readonly Vector2[] CrackPlaces =
    {
        new(-6.0f, 1.2f), new(-2.6f, 1.5f), new(1.2f, 1.0f), new(4.6f, 1.4f), new(-4.6f, -0.6f), new(-1.0f, -0.4f),
        new(2.6f, -0.9f), new(5.8f, -0.3f), new(-6.4f, -2.6f), new(-3.0f, -2.4f), new(3.4f, -2.8f),
    };

    /// <summary>Where the trowel waits, clear of every crack.</summary>
    internal static readonly Vector3 TrowelStart = new(0, -3.7f, 0);

    public static void Build(Scene scene)
    {
        scene.Render.Fog = false;
        var camera = Sprite2DLayer(scene.Create("Main Camera", new Vector3(0, 0, -10)));
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5;
            c.CullingMask = Layers.SpritesMask;
            c.Clear = CameraClear.SolidColor;
            c.Background = new Color(0.80f, 0.90f, 0.98f);
        });
        camera.AddComponent<CamManager>();
        var view = camera.AddComponent<CrackYardView>();

        Backdrop(scene);
        Cracks(scene);
        Litter(scene);
        var trowel = Trowel(scene);
        var hint = Sprite(scene, "TrowelHint", new Vector3(0, -2.35f, 0), CrackYardArt.Arrow(left: false), new Vector2(0.8f, 0.8f), 31);
        hint.AddComponent<DownArrowEffect>();
        var farmer = Farmer(scene);

        var counter = Sprite2DLayer(scene.Create("CrackCounter", new Vector3(0, 2.1f, 4)));
        var text = counter.AddComponent<TextMesh2D>(t => { t.Height = 0.46f; t.Color = Palette.Ink; t.Order = 10; });

        var chores = scene.Create(Name);
        var finish = Finish(scene, chores, out var sign);
        // below the strip a test banner takes across the top (72 pixels a unit here)
        var back = Button(scene, "YardBack", new Vector3(-8.0f, 3.7f, 0), CrackYardArt.RoundButton("YardBack", "<"), new Vector2(1.0f, 1.0f), chores, nameof(CrackYardChores.Back));
        back.AddComponent<ButtonEffect>();
        // Escape leaves the yard for the selection, as its back button; in the close-up the '-' below comes first
        FocusHint.MarkBack(back);
        // the close-up's way back to the whole yard, in the corner facing the yard's own back button
        var whole = Button(scene, "YardWholeView", new Vector3(8.0f, 3.7f, 0), CrackYardArt.RoundButton("YardWholeView", "-"), new Vector2(1.0f, 1.0f), camera, nameof(CrackYardView.ShowWholeYard));
        FocusHint.MarkBack(whole);
        whole.SetActive(false);
        view.Board = [back, counter];
        view.WholeYard = whole;
        chores.AddComponent<CrackYardChores>(c =>
        {
            c.trowel = trowel;
            c.counter = text;
            c.hint = hint;
            c.finish = finish;
            c.farmer = farmer;
            c.sign = sign;
        });
        Note(scene);
    }

    static SceneObject Sprite2DLayer(SceneObject o)
    {
        o.Layer = Layers.Sprites;
        return o;
    }

    static SceneObject Sprite(Scene scene, string name, Vector3 at, Texture picture, Vector2 size, int order, SceneObject? parent = null)
    {
        var o = Sprite2DLayer(scene.Create(name, at, parent));
        var collection = new SpriteCollection(name);
        collection.Add(picture.Name, picture);
        o.AddComponent<Sprite2D>(s => { s.Collection = collection; s.Size = size; s.Order = order; }).SetSprite(picture.Name);
        return o;
    }

    static SceneObject Button(Scene scene, string name, Vector3 at, Texture picture, Vector2 size, SceneObject target, string operation, SceneObject? parent = null)
    {
        var o = Sprite(scene, name, at, picture, size, 40, parent);
        o.AddComponent<Button2D>(b => { b.Size = size; b.MessageTarget = target; b.ClickMessage = operation; });
        return o;
    }

    /// <summary>Sky, sun, mill and clouds above the yard, and the two effects the sky sets going.</summary>
    static void Backdrop(Scene scene)
    {
        var sky = Sprite2DLayer(scene.Create("YardSky", new Vector3(0, 3.85f, 8)));
        sky.Transform.LocalScale = new Vector3(18.4f, 2.5f, 1);
        sky.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Primitive(PrimitiveShape.Quad);
            r.Material = new Material(Color.White, CrackYardArt.Sky()) { Unlit = true, TextureScale = new Vector2(2, 1), Name = "YardSky" };
            r.CastShadows = false;
        });
        sky.AddComponent<bgScrollling>(b => b.speed = 0.02f);

        Sprite(scene, "YardFloor", new Vector3(0, -1.3f, 6), CrackYardArt.Yard(), new Vector2(18.4f, 8.0f), 0);
        Sprite(scene, "Sun", new Vector3(6.9f, 3.95f, 5), CrackYardArt.Sun(), new Vector2(1.7f, 1.7f), 2).AddComponent<Rotation>();
        Sprite(scene, "MillTower", new Vector3(-5.6f, 3.25f, 5), CrackYardArt.MillTower(), new Vector2(1.0f, 2.0f), 3);
        Sprite(scene, "MillSails", new Vector3(-5.6f, 4.05f, 4.9f), CrackYardArt.Sails(), new Vector2(2.1f, 2.1f), 4).AddComponent<LoopRotate>();

        (float X, float Y, float Speed, float Size)[] clouds = { (-3.5f, 4.3f, 0.45f, 1.0f), (2.0f, 3.7f, 0.30f, 0.8f), (8.5f, 4.5f, 0.55f, 1.2f) };
        for (int i = 0; i < clouds.Length; i++)
        {
            var (x, y, speed, size) = clouds[i];
            var cloud = Sprite(scene, "Cloud" + (i + 1), new Vector3(x, y, 4.5f), CrackYardArt.Cloud(), new Vector2(2.4f, 1.2f) * size, 2);
            cloud.AddComponent<ScrollScript>(s => s.speed = new Vector2(speed, 0));
            cloud.AddComponent<DriftLoop>();
        }

        // dust hanging over the yard and leaves coming down from the top edge
        Sprite2DLayer(scene.Create("collision", new Vector3(0, -1.2f, -0.5f))).AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.Rate = 4; p.Lifetime = 5; p.Speed = 0.25f; p.Spread = 180; p.GravityPull = new Vector3(0.05f, 0.02f, 0);
            p.Size = 0.07f; p.StartColor = new Color(1, 1, 0.9f, 0.8f); p.EndColor = new Color(1, 1, 0.9f, 0); p.Seed = 17;
        });
        Sprite2DLayer(scene.Create("partical1", new Vector3(2.5f, 5.2f, -0.5f))).AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.Rate = 0.7f; p.Lifetime = 10; p.Speed = 0.5f; p.Spread = 60; p.GravityPull = new Vector3(-0.12f, -0.25f, 0);
            p.Size = 0.16f; p.StartColor = new Color(0.85f, 0.55f, 0.15f); p.EndColor = new Color(0.75f, 0.45f, 0.12f, 0); p.Seed = 23;
        });
    }

    /// <summary>The eleven cracks, and next to each the particle objects it sets off.</summary>
    static void Cracks(Scene scene)
    {
        for (int i = 0; i < CrackPlaces.Length; i++)
        {
            string name = "crack" + (i + 1);
            var at = CrackPlaces[i];
            var crack = Sprite(scene, name, new Vector3(at, 1), CrackYardArt.Crack(i + 1), new Vector2(1.9f, 0.95f), 5);
            crack.Transform.EulerAngles = new Vector3(0, 0, (i * 37 % 30) - 15);
            crack.AddComponent<CircleCollider2D>(c => c.Radius = 0.42f);

            var effects = CollisionScript.CrackParticles[name];
            for (int k = 0; k < effects.Length; k++)
            {
                var o = Sprite2DLayer(scene.Create(effects[k], new Vector3(at.X + (k - (effects.Length - 1) / 2f) * 0.3f, at.Y, -0.5f)));
                o.AddComponent<ParticleEffect>(p => Burst(p, k, i * 5 + k));
            }
        }
    }

    /// <summary>The first effect of a crack is a puff of dust, the second a spray of chips, the third a glint.</summary>
    static void Burst(ParticleEffect p, int kind, int seed)
    {
        p.Loop = false; p.Rate = 0; p.Duration = 0.05f; p.SortingOrder = 60; p.Seed = seed + 1;
        switch (kind)
        {
            case 0:
                p.Burst = 18; p.Lifetime = 1.1f; p.Speed = 0.9f; p.Spread = 180; p.GravityPull = new Vector3(0, 0.3f, 0);
                p.Size = 0.3f; p.EndSize = 0.7f; p.StartColor = new Color(0.86f, 0.78f, 0.62f, 0.9f); p.EndColor = new Color(0.86f, 0.78f, 0.62f, 0);
                break;
            case 1:
                p.Burst = 26; p.Lifetime = 0.8f; p.Speed = 3.2f; p.Spread = 75; p.GravityPull = new Vector3(0, -7, 0);
                p.Size = 0.13f; p.EndSize = 0.06f; p.StartColor = new Color(0.50f, 0.47f, 0.42f); p.EndColor = new Color(0.40f, 0.37f, 0.33f, 0);
                break;
            default:
                p.Burst = 12; p.Lifetime = 0.6f; p.Speed = 1.8f; p.Spread = 180; p.GravityPull = Vector3.Zero;
                p.Size = 0.12f; p.EndSize = 0.02f; p.StartColor = new Color(1, 1, 0.85f); p.EndColor = new Color(1, 1, 1, 0);
                break;
        }
    }

    /// <summary>Loose bits on the flagstones: the trowel clears them too, without a burst.</summary>
    static void Litter(Scene scene)
    {
        (string Name, Vector2 At, bool Leaf)[] bits = { ("pebble1", new(-1.8f, 0.5f), false), ("pebble2", new(6.6f, 0.9f), false), ("leaf1", new(0.8f, -2.1f), true), ("leaf2", new(-5.3f, 0.4f), true) };
        foreach (var (name, at, leaf) in bits)
        {
            var o = Sprite(scene, name, new Vector3(at, 1), leaf ? CrackYardArt.Leaf() : CrackYardArt.Pebble(), new Vector2(0.7f, 0.52f), 6);
            o.AddComponent<CircleCollider2D>(c => c.Radius = 0.26f);
        }
    }

    static Drag Trowel(Scene scene)
    {
        var o = Sprite(scene, "Trowel", TrowelStart, CrackYardArt.Trowel(), new Vector2(1.7f, 1.7f), 30);
        o.AddComponent<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(1.2f, 1.0f); c.Offset = new Vector2(-0.15f, -0.2f); });
        o.AddComponent<CollisionScript>();
        return o.AddComponent<Drag>();
    }

    /// <summary>The farmer stands by, breathing; once the yard is clean he hops for joy.</summary>
    static SceneObject Farmer(Scene scene)
    {
        var at = new Vector3(7.5f, -3.2f, 2);
        var o = Sprite(scene, "YardFarmer", at, CrackYardArt.Farmer(), new Vector2(1.3f, 1.95f), 8);
        var clips = o.AddComponent<Animation>(a => a.PlayOnWake = false);
        clips.AddClip(new AnimationClip("idle", 2.4f, (f, t) => f.Transform.LocalScale = new Vector3(1, 1 + 0.025f * MathF.Sin(t / 2.4f * MathF.Tau), 1)));
        clips.AddClip(new AnimationClip("cheer", 0.5f, (f, t) => f.Transform.Position = at + new Vector3(0, 0.45f * MathF.Sin(t / 0.5f * MathF.PI), 0)));
        // the controller comes set to his running state; Testscript holds him idle until the yard is clean
        o.AddComponent<Animator>(a => { a.States.Add(("Runing", "cheer")); a.IdleClip = "idle"; a.SetBool("Runing", true); });
        o.AddComponent<Testscript>();
        return o;
    }

    /// <summary>What shows when the yard is clean (switched off until then).</summary>
    static SceneObject Finish(Scene scene, SceneObject chores, out SlideEffect sign)
    {
        var group = scene.Create("YardFinish", Vector3.Zero, null, active: false);
        var board = Sprite(scene, "YardSign", new Vector3(0, 0.4f, -1), CrackYardArt.Board("YardSign", "YARD SWEPT CLEAN!"), new Vector2(7.2f, 1.4f), 45, group);
        board.Transform.EulerAngles = new Vector3(0, 90, 0);    // edge on: it swings round to face the player
        sign = board.AddComponent<SlideEffect>();

        Sprite(scene, "YardRosette", new Vector3(0, -1.3f, -1), CrackYardArt.Rosette(), new Vector2(1.6f, 1.6f), 46, group).AddComponent<StopRotation>();
        Vector2[] twinkles = { new(-3.9f, 1.3f), new(3.8f, 1.2f), new(-2.6f, -0.8f), new(2.8f, -0.6f) };
        for (int i = 0; i < twinkles.Length; i++)
            Sprite(scene, "YardSparkle" + (i + 1), new Vector3(twinkles[i], -1.2f), CrackYardArt.Sparkle(), new Vector2(0.6f, 0.6f), 47, group).AddComponent<BlinkEffect>();

        var again = Button(scene, "YardAgain", new Vector3(4.4f, -3.8f, -1), CrackYardArt.Board("YardAgain", "AGAIN"), new Vector2(2.6f, 1.0f), chores, nameof(CrackYardChores.Again), group);
        again.AddComponent<ScaleBtnEffect>();
        Sprite(scene, "BackHint", new Vector3(-6.9f, 3.7f, 0), CrackYardArt.Arrow(left: true), new Vector2(0.8f, 0.8f), 41, group).AddComponent<LeftArrowEffect>();
        return group;
    }

    /// <summary>The note that slides down from the top with what to do, and goes back up on OK.</summary>
    static void Note(Scene scene)
    {
        var canvas = scene.Create("YardCanvas");
        canvas.AddComponent<Canvas>();
        var note = scene.Create("YardNote", canvas);
        note.AddComponent<UiRect>(r => { r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 0); r.Pivot = new Vector2(0.5f, 0); r.AnchoredPosition = new Vector2(0, 64); r.Size = new Vector2(700, 118); });
        note.AddComponent<Image>(i => { i.Color = Palette.Panel.WithAlpha(0.96f); i.CornerRadius = 18; });
        (string Text, float Y, int Size, bool Bold)[] lines = { ("Fill every crack in the yard", -22, 32, true), ("Drag the trowel over the cracks.  C changes the view.", 20, 22, false) };
        foreach (var (line, y, size, bold) in lines)
        {
            var label = scene.Create("YardNoteLine", note);
            label.AddComponent<UiRect>(r => { r.AnchoredPosition = new Vector2(-60, y); r.Size = new Vector2(560, 40); });
            label.AddComponent<Text>(t => { t.Value = line; t.FontSize = size; t.Bold = bold; t.Color = Palette.Ink; });
        }
        var slide = note.AddComponent<UI_SlideIn>(s => { s.slideType = SlideType.FromTop; s.smooth = 0.2f; });
        var ok = scene.Create("YardNoteOk", note);
        ok.AddComponent<UiRect>(r => { r.AnchoredPosition = new Vector2(278, 0); r.Size = new Vector2(100, 64); });
        ok.AddComponent<Image>(i => { i.Color = Palette.Button; i.CornerRadius = 14; });
        ok.AddComponent<Text>(t => { t.Value = "OK"; t.FontSize = 32; t.Bold = true; });
        ok.AddComponent<Button>(b => b.OnClick.Add(new Binding(note, nameof(slide.CloseWindow))));
        FocusHint.MarkBack(ok);   // Escape puts the note away, as over any notice
    }
}
