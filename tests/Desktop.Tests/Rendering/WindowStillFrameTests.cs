/*
 * Plays the same scripted scene twice, once with kept frames allowed and once drawn whole each
 * frame, and compares the two runs pixel by pixel. Build makes the scene and a Fixture component
 * that holds the objects to be changed; on each step the Fixture applies the Schedule entry due
 * then. Play runs the window and records the pixels, step count and focus mark after each draw,
 * along with the frame samples. The test then checks from those samples that kept frames really
 * were used, so that the match means something.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Input;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// A frame whose world stands still is kept and shown again, only the UI that changed drawn
/// into it: every frame of a run looks as the same run drawn whole each frame, while a button
/// rocks over the still world, while nothing changes at all, when a label, a badge's place
/// and the focus mark change, after each of the things the world is drawn from changes once, and after the world
/// moves for a while and stops again. In a window that fills and in one with bars.
/// </summary>
public class WindowStillFrameTests
{
    /// <summary>
    /// The last change starts at step 200 and moves the cube for 12 steps, so 240 frames leave a
    /// still stretch at the end in which keeping can resume.
    /// </summary>
    const int Frames = 240;

    /// <summary>What changes at which step; between them the world stands still for a while.</summary>
    static readonly (int Step, string What, Action<Fixture> Do)[] Schedule =
    [
        (62, "a label's text", f => f.Label.Value = "Go"),
        (66, "a badge moved across", f => f.Badge.AnchoredPosition = new Vector2(500, -250)),
        (80, "a mesh's colour", f => f.Red.Color = new Color(0.9f, 0.8f, 0.1f)),
        (88, "the sun's strength", f => f.Sun.Intensity = 0.4f),
        (96, "the fog's colour", f => f.Scene.Render.FogColor = new Color(0.9f, 0.2f, 0.6f)),
        (104, "the sky's top", f => f.Scene.Render.SkyTop = new Color(0.1f, 0.1f, 0.3f)),
        (112, "a sprite's colour", f => f.Sprite.Color = new Color(0.2f, 0.9f, 0.9f)),
        (120, "a picture repainted", f => f.Picture.Fill((x, y) => (x + y) % 2 == 0 ? Color.Blue : Color.White)),
        (128, "the camera's field of view", f => f.Camera.FieldOfView = 50),
        (136, "a marker's target moved", f => f.Target.Transform.LocalPosition += new Vector3(1.5f, 0, 0)),
        (144, "a mesh's part", f => f.Box.Parts[0] = f.Box.Parts[0] with { Scale = new Vector3(1.6f, 0.6f, 1) }),
        (152, "a 2D text", f => f.Words.Text = "HAY"),
        (160, "particles", f => f.Puff.Play()),
        (200, "the world moving", f => f.Moving = 12),
    ];

    /// <summary>
    /// Holds references to the very objects the scene draws from, so a Schedule entry changes them
    /// in place, and drives the whole script from its own step count.
    /// </summary>
    sealed class Fixture : Component
    {
        public Scene Scene = null!;
        public Camera Camera = null!;
        public Light Sun = null!;
        public Material Red = null!;
        public Texture Picture = null!;
        public Mesh Box = null!;
        public Sprite2D Sprite = null!;
        public TextMesh2D Words = null!;
        public SceneObject Target = null!, Rocking = null!, Cube = null!;
        public ParticleEffect Puff = null!;
        public Text Label = null!;
        public UiRect Badge = null!;
        public int Steps, Moving;

        protected override void Step()
        {
            // Counting first makes the first step number 1. The rocking runs from step 10 to 39,
            // within 12 degrees either way, and the button then rests at the angle of step 39,
            // about 1.3 degrees, not at zero.
            Steps++;
            // a button rocks over the still world for a while, then rests
            if (Steps is >= 10 and < 40) Rocking.Transform.LocalEulerAngles = new Vector3(0, 0, 12 * MathF.Sin(Steps * 0.4f));
            // Equality fires each entry once. This runs before the movement below, so setting
            // Moving to 12 at step 200 already moves the cube in that same step, and the last move
            // falls on step 211.
            foreach (var (step, _, act) in Schedule) if (Steps == step) act(this);
            if (Moving > 0)
            {
                Moving--;
                Cube.Transform.LocalPosition += new Vector3(0.1f, 0.05f, 0);
            }
        }
    }

    static Engine Build(out Fixture fixture)
    {
        var engine = new Engine();
        // A lambda cannot capture an out parameter, so the scene builder stores the fixture in
        // this local, which is read only after LoadNow has built the scene.
        Fixture? made = null;
        engine.Scenes.Register("still", scene =>
        {
            scene.Render.FogStart = 2; scene.Render.FogEnd = 20;
            var eye = scene.Create("camera", new Vector3(0, 1, -6));
            var camera = eye.AddComponent<Camera>(c => c.Clear = CameraClear.Sky);
            var sun = scene.Create("sun");
            sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
            var light = sun.AddComponent<Light>();
            // The material, texture and mesh are kept in locals because the renderers and the
            // fixture must share the same instances; changing a copy would leave the picture as it
            // was.
            var red = new Material(new Color(0.8f, 0.1f, 0.1f));
            var picture = new Texture("check", 8, 8);
            // Integer division makes squares of 2x2 texels. The repaint at step 120 uses single
            // texels and another colour, so a stale picture would be plain to see.
            picture.Fill((x, y) => (x / 2 + y / 2) % 2 == 0 ? Color.Green : Color.White);
            var box = new Mesh("box", [new MeshPart(PrimitiveShape.Cube, Vector3.Zero, Vector3.One)]);
            var cube = scene.Create("cube", new Vector3(-1.5f, 0.5f, 2));
            cube.AddComponent<MeshRenderer>(r => { r.Mesh = box; r.Material = red; });
            var checker = scene.Create("checker", new Vector3(1.5f, 0.5f, 3));
            checker.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.White, picture));
            var ground = scene.Create("ground", new Vector3(0, -0.5f, 8));
            ground.Transform.LocalScale = new Vector3(30, 0.2f, 30);
            ground.AddComponent<MeshRenderer>(r => r.Material = new Material(new Color(0.3f, 0.6f, 0.25f)));
            var flat = scene.Create("sprite", new Vector3(0, 2.2f, 4));
            flat.Layer = Layers.Sprites;
            var sprite = flat.AddComponent<Sprite2D>(s => { s.Size = new Vector2(1.5f, 0.6f); s.Color = new Color(0.9f, 0.6f, 0.2f); });
            var words = scene.Create("words", new Vector3(0, 3, 4));
            words.Layer = Layers.Sprites;
            var text2d = words.AddComponent<TextMesh2D>(t => { t.Text = "FARM"; t.Height = 0.5f; t.Color = Color.White; });
            var puff = scene.Create("puff", new Vector3(0, 0.5f, 1)).AddComponent<ParticleEffect>(p =>
            {
                // A single short burst with no steady rate lets the particles die away, so the
                // world can be still again before it moves at step 200.
                p.Burst = 30; p.Rate = 0; p.Lifetime = 0.3f; p.Duration = 0.1f; p.Size = 0.4f; p.Speed = 3;
            });
            var target = scene.Create("target", new Vector3(-1, 1, 6));
            scene.Create("markers").AddComponent<HudMarkers>(m => m.Markers.Add(new HudMarker { Target = target, Label = "Shed" }));

            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            var panel = scene.Create("panel", canvas);
            panel.AddComponent<UiRect>(r => { r.Size = new Vector2(520, 260); r.AnchoredPosition = new Vector2(0, 210); });
            panel.AddComponent<Image>(i => { i.Color = new Color(0.95f, 0.9f, 0.8f, 0.85f); i.CornerRadius = 16; });
            // Each button is 200 wide, so centres at -130 and 130 leave a gap of 60 between them.
            // The object is returned because the left one is rocked later.
            SceneObject Button(string name, float x)
            {
                var b = scene.Create(name, panel);
                b.AddComponent<UiRect>(r => { r.Size = new Vector2(200, 90); r.AnchoredPosition = new Vector2(x, -40); });
                b.AddComponent<Image>(i => { i.Color = new Color(0.25f, 0.6f, 0.3f); i.CornerRadius = 12; });
                b.AddComponent<Button>();
                var t = scene.Create(name + " text", b);
                t.AddComponent<UiRect>(r => r.Size = new Vector2(200, 90));
                t.AddComponent<Text>(x => { x.Value = name; x.FontSize = 40; });
                return b;
            }
            var rocking = Button("Left", -130);
            Button("Right", 130);
            var label = scene.Create("label", panel);
            label.AddComponent<UiRect>(r => { r.Size = new Vector2(400, 70); r.AnchoredPosition = new Vector2(0, 70); });
            var text = label.AddComponent<Text>(t => { t.Value = "Wait"; t.FontSize = 48; t.Color = new Color(0.2f, 0.1f, 0.05f); });
            var badge = scene.Create("badge", canvas);
            var corner = badge.AddComponent<UiRect>(r => { r.Size = new Vector2(120, 120); r.AnchoredPosition = new Vector2(-500, -250); });
            badge.AddComponent<Image>(i => i.Color = new Color(0.9f, 0.3f, 0.1f));
            // The fixture is created last, since it needs references to everything made above.
            made = scene.Create("fixture").AddComponent<Fixture>(f =>
            {
                f.Scene = scene; f.Camera = camera; f.Sun = light; f.Red = red; f.Picture = picture; f.Box = box;
                f.Sprite = sprite; f.Words = text2d; f.Target = target; f.Rocking = rocking; f.Cube = cube; f.Puff = puff; f.Label = text; f.Badge = corner;
            });
        });
        engine.Scenes.LoadNow(0);
        fixture = made!;
        return engine;
    }

    /// <summary>
    /// Frames, Steps and Marks grow together after each draw, so one index means the same frame in
    /// all three. Samples come through a separate callback.
    /// </summary>
    sealed record Run(List<byte[]> Frames, List<int> Steps, List<FrameSample> Samples, List<string> Marks);

    /// <summary>
    /// Only the still flag differs between the two runs being compared; the scene, script and key
    /// press are the same.
    /// </summary>
    static Run Play(bool still, int width, int height)
    {
        using var engine = Build(out var fixture);
        var frames = new List<byte[]>();
        var steps = new List<int>();
        var samples = new List<FrameSample>();
        var marks = new List<string>();
        // The key is down only while the step count is 70, between the badge's move at 66 and the
        // next change to the world at 80, so the mark moves over a still world.
        var run = WindowRun.Start(engine, new HostOptions { Frames = Frames }, width: width, height: height, stillFrames: still,
            // the focus mark goes from one button to the other
            devices: (frame, d) => d.Keys[(int)Key.Right] = fixture.Steps == 70,
            observe: samples.Add,
            afterDraw: frame =>
            {
                Assert.Null(Screenshots.Read(out var image));
                if (still && (fixture.Steps == 30 || fixture.Steps == 170)) Raylib_cs.Raylib.ExportImage(image, $"/tmp/still-{width}-{fixture.Steps}.png");
                // The pixels take four bytes each and live in native memory, so they must be
                // copied out before the image is unloaded on the next line.
                unsafe { frames.Add(new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray()); }
                Raylib_cs.Raylib.UnloadImage(image);
                steps.Add(fixture.Steps);
                marks.Add(engine.Focus.Mark?.ToString() ?? "none");
            });
        Assert.True(run.ExitCode == 0, run.Errors);
        return new Run(frames, steps, samples, marks);
    }

    /// <summary>
    /// 320x180 is 16:9 and fills the window. At 400x180 the picture is still 320 wide, with bars of
    /// 40 on each side, and the bars are compared as well.
    /// </summary>
    [Theory]
    [InlineData(320, 180)]
    [InlineData(400, 180)]
    public void Every_frame_looks_as_drawn_whole_while_the_ui_and_then_the_world_change(int width, int height)
    {
        var kept = Play(still: true, width, height);
        var whole = Play(still: false, width, height);

        // Frames are compared by index, which is only fair if both runs had reached the same step
        // at each of them.
        Assert.Equal(whole.Steps, kept.Steps);
        var wrong = new List<string>();
        for (int f = 0; f < whole.Frames.Count; f++)
        {
            byte[] a = whole.Frames[f], b = kept.Frames[f];
            int largest = 0, at = 0;
            for (int i = 0; i < a.Length; i++)
            {
                int d = Math.Abs(a[i] - b[i]);
                // The strict comparison keeps the first pixel with the largest difference. Four
                // bytes make a pixel, so byte 5000 is pixel 1250, which at width 320 is reported
                // as (290, 3).
                if (d > largest) { largest = d; at = i / 4; }
            }
            // A difference of up to 2 in a colour byte is let through as rounding between the two
            // ways of drawing.
            if (largest <= 2) continue;
            int step = whole.Steps[f];
            // Finding the latest change relies on Schedule being in ascending step order: step 90
            // gives the sun's strength at 88. Before step 62 the default entry has no name, hence
            // the fallback to "nothing".
            var since = Schedule.LastOrDefault(s => s.Step <= step);
            wrong.Add($"frame {f} (step {step}, after {since.What ?? "nothing"} at step {since.Step}): differs by {largest} at pixel ({at % width}, {at / width})");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(8)));

        // the kept frame did stand in: the comparison above is between two ways of drawing
        long shown = kept.Samples[^1].KeptShown;
        // KeptShown is a running total, so the last sample holds the count for the whole run,
        // which must be above 120 of the 240 frames.
        Assert.True(shown > Frames / 2, $"only {shown} of {Frames} frames came from the kept frame");
        // and frames where nothing changed only copied it, no mesh drawn
        int copies = 0;
        // Starts at 1 because a rise over the previous sample is what shows that this frame came
        // from the kept one.
        for (int f = 1; f < kept.Samples.Count; f++)
            if (kept.Samples[f].KeptShown > kept.Samples[f - 1].KeptShown && kept.Samples[f].MeshDraws == 0) copies++;
        Assert.True(copies > 20, $"{copies} frames only copied the kept frame");
        // the focus mark did move while the world stood still
        int before = kept.Steps.IndexOf(69), after = kept.Steps.IndexOf(75);
        // Steps 69 and 75 lie on either side of the key press at 70. A missing mark is recorded as
        // "none", so it can be compared too.
        Assert.NotEqual(kept.Marks[before], kept.Marks[after]);
    }
}
