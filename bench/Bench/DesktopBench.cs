/*
 * Times 1280x720 window frames drawn by the engine's desktop host and by a hand-written raylib
 * loop, and prints how they compare. Run swaps the order of Ours and Bare from round to round,
 * pools their frame times for the final ratios, then has GameLevel measure the game itself through
 * the same host. The host hands Ours and GameLevel one FrameSample per frame, while Bare reads the
 * stopwatch itself. Both sides take their layout from DesktopLevelScene, but Bare repeats the
 * light, texture and button colour values by hand, so a change to those in the scene must be made
 * here too.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using FarmCart.Game;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Bench;

/// <summary>
/// The window on a level-sized scene (400 lit props, 30 UI elements, 20 texts) at 1280x720 with
/// no frame cap: median and 99th-percentile frame time of our host, and of a bare loop that draws
/// the same primitives straight through the binding; managed bytes per frame after warm-up.
/// Targets: our frame at most 1.2 times the bare loop's, 0 bytes. Needs a display (Xvfb will do).
/// </summary>
public sealed class DesktopBench : IBench
{
    public string Name => "desktop";

    /// <summary>
    /// Every run draws WarmUp + Measured frames and leaves the first WarmUp out of its figures.
    /// Measured must be at least 1, because the figures take a maximum and a last element; text
    /// that is not a number falls back to 400.
    /// </summary>
    static readonly int WarmUp = 90, Measured = int.TryParse(Environment.GetEnvironmentVariable("FARMCART_BENCH_FRAMES"), out var n) ? n : 400, Rounds = 2;
    // set to a folder to keep the last frame of each side, to check that both draw the same picture
    static readonly string? ShotFolder = Environment.GetEnvironmentVariable("FARMCART_BENCH_SHOTS");

    public void Run()
    {
        // The check returns the reason as text, or null when a window can be opened, so a machine
        // without a display skips the bench instead of failing it.
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        // one connection held for the whole bench, so the screen does not reset between windows
        var keepScreen = XDisplay.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
        // rounds take turns and swap who goes first, so a busy machine weighs on both sides alike
        var oursAll = new List<double>();
        // Overwritten each round, so the counts printed at the end are those of the last round.
        int oursDraws = 0, oursCulled = 0;
        var bareAll = new List<double>();
        for (int round = 1; round <= Rounds; round++)
        {
            // Even rounds run the bare loop first. On odd rounds the null only holds the place
            // until the bare loop runs after Ours, before anything reads the list.
            List<double> bare = round % 2 == 0 ? Bare() : null!;
            var ours = Ours();
            if (round % 2 != 0) bare = Bare();
            Report($"round {round} ours (input + engine step + draw + present)", ours.Frame);
            Report($"round {round} ours, drawing alone", ours.Draw);
            Report($"round {round} bare loop through the binding", bare);
            Console.WriteLine($"round {round} host bytes per frame after warm-up: max {ours.HostBytesMax}, total {ours.HostBytesTotal} over {Measured} frames (target 0); engine step: max {ours.StepBytesMax}, total {ours.StepBytesTotal}");
            oursAll.AddRange(ours.Frame);
            oursDraws = ours.Draws; oursCulled = ours.Culled;
            bareAll.AddRange(bare);
        }
        Report("all rounds ours", oursAll);
        Report("all rounds bare", bareAll);
        // The ratios come from the pooled frames, not from an average of the rounds: with the
        // defaults, 2 rounds of 400 give 800 times a side.
        Console.WriteLine($"median ratio ours/bare: {Median(oursAll) / Median(bareAll):F2}, p99 ratio {Percentile(oursAll, 0.99) / Percentile(bareAll, 0.99):F2} (target <= 1.2)");
        Console.WriteLine($"mesh draw calls per frame: {DesktopLevelScene.Props + 1} in the bare loop, ours {oursDraws} drawn + {oursCulled} left out of view");
        // Runs before the held display connection is closed, so that its window is covered by it
        // as well.
        GameLevel();
        XDisplay.Close(keepScreen);
    }

    /// <summary>The game's own level 1, the mission panel closed and the cart walking.</summary>
    static void GameLevel()
    {
        var options = new HostOptions { Level = 1, Frames = WarmUp + Measured, ScreenshotPath = ShotFolder is null ? null : Path.Combine(ShotFolder, "desktop-game.png") };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        // Room for the whole run is reserved up front, so that adding a sample does not regrow the
        // list between timed frames.
        var samples = new List<FrameSample>(WarmUp + Measured + 1);
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(), FrameObserver = s => samples.Add(s),
            DeviceOverride = WalkFromOk.For(engine),
        };
        int code = DesktopHost.Run(engine, options, settings);
        // A run that ended badly may have too few samples to mean anything, so it stops the bench
        // rather than print figures.
        if (code != 0) throw new InvalidOperationException($"the game's window run ended with {code}");
        var late = samples.Skip(WarmUp).ToList();
        Report("game level 1 walking (input + engine step + draw + present)", late.Select(s => Ms(s.InputTicks + s.StepTicks + s.DrawTicks + s.PresentTicks)).ToList());
        Report("game level 1, engine step alone", late.Select(s => Ms(s.StepTicks)).ToList());
        Report("game level 1, drawing alone", late.Select(s => Ms(s.DrawTicks)).ToList());
        Console.WriteLine($"game level 1: {late.Average(s => s.MeshDraws):F0} mesh draw calls, {late.Average(s => s.MeshVertices):F0} vertices and {late.Average(s => s.MeshesCulled):F0} parts left out per frame; host bytes after warm-up max {late.Max(s => s.HostBytes)} in {late.Count(s => s.HostBytes != 0)} frames (new labels and pictures as the level goes on), engine step bytes max {late.Max(s => s.StepBytes)} (the game's own)");
    }

    /// <summary>
    /// Frame and Draw hold one time in milliseconds per measured frame. The byte figures cover the
    /// same frames, but Draws and Culled come from the last frame alone.
    /// </summary>
    sealed record OurFigures(List<double> Frame, List<double> Draw, long HostBytesMax, long HostBytesTotal, long StepBytesMax, long StepBytesTotal, int Draws, int Culled);

    static OurFigures Ours()
    {
        using var engine = new Engine();
        engine.Scenes.Register("level", DesktopLevelScene.Build);
        // Scene 0 is the one registered just above, so registration has to come first.
        engine.Scenes.LoadNow(0);
        var samples = new List<FrameSample>(WarmUp + Measured + 1);
        var settings = new DesktopSettings { TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(), FrameObserver = s => samples.Add(s) };
        var shot = ShotFolder is null ? null : Path.Combine(ShotFolder, "desktop-ours.png");
        int code = DesktopHost.Run(engine, new HostOptions { Frames = WarmUp + Measured, ScreenshotPath = shot }, settings);
        if (code != 0) throw new InvalidOperationException($"the window run ended with {code}");
        var late = samples.Skip(WarmUp).ToList();
        // Input, step, draw and present are added up because the bare loop's stopwatch also spans
        // polling and the buffer swap, both done inside EndDrawing.
        return new OurFigures(
            late.Select(s => Ms(s.InputTicks + s.StepTicks + s.DrawTicks + s.PresentTicks)).ToList(),
            late.Select(s => Ms(s.DrawTicks)).ToList(),
            late.Max(s => s.HostBytes), late.Sum(s => s.HostBytes),
            late.Max(s => s.StepBytes), late.Sum(s => s.StepBytes), late[^1].MeshDraws, late[^1].MeshesCulled);
    }

    /// <summary>The same picture with no engine: precomputed matrices, meshes, rectangles and labels.</summary>
    static unsafe List<double> Bare()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the window flags while it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Farm Cart bare loop");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window for the bare loop");
        Raylib.SetTargetFPS(0);
        var times = new List<double>(Measured);
        try
        {
            var shader = new LitShader();
            var prims = new Primitives();
            var fonts = new Fonts(new Log(() => 0));
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            // Taken before the frame loop starts writing the grass texture into this same map
            // slot; the props need the plain default texture back after the ground is drawn.
            var white = material.Maps[0].Texture;
            // The scene's two greens as bytes, in the same squares of 8 texels: 0.36 * 255 = 91.8
            // becomes 92.
            var grassImage = Raylib.GenImageChecked(64, 64, 8, 8, new Raylib_cs.Color(92, 158, 64, 255), new Raylib_cs.Color(77, 140, 51, 255));
            var grass = Raylib.LoadTextureFromImage(grassImage);
            Raylib.UnloadImage(grassImage);
            // The ground's texture coordinates run far past 1, so without repeat wrapping the
            // pattern would not tile.
            Raylib.SetTextureWrap(grass, TextureWrap.Repeat);

            // Flips z, because the scene's z grows away from the camera while raylib's view here
            // looks down negative z.
            var mirror = Matrix4x4.CreateScale(1, 1, -1);
            var meshes = new Raylib_cs.Mesh[DesktopLevelScene.Props + 1];
            var matrices = new Matrix4x4[DesktopLevelScene.Props + 1];
            var colours = new Raylib_cs.Color[DesktopLevelScene.Props + 1];
            meshes[0] = prims.Of(PrimitiveShape.Plane)[0].Mesh;
            // Needs no mirror: a scale along the axes, centred on the origin, is the same after z
            // is flipped.
            matrices[0] = Matrix4x4.Transpose(Matrix4x4.CreateScale(200, 1, 200));
            colours[0] = new Raylib_cs.Color(255, 255, 255, 255);
            for (int i = 0; i < DesktopLevelScene.Props; i++)
            {
                var p = DesktopLevelScene.Prop(i);
                var piece = prims.Of(p.Shape)[0];
                var world = Matrix4x4.CreateScale(p.Scale) * Matrix4x4.CreateRotationY(p.Yaw * MathF.PI / 180) * Matrix4x4.CreateTranslation(p.At);
                meshes[i + 1] = piece.Mesh;
                // Mirroring on both sides of the world matrix turns the placement into flipped z
                // without turning the mesh inside out, as two flips cancel: prop 0 at z = 4 lands
                // at z = -4. The transpose is needed because System.Numerics keeps the translation
                // in the last row and raylib expects it in the last column.
                matrices[i + 1] = Matrix4x4.Transpose(piece.Fit * mirror * world * mirror);
                // The casts cut the fraction off, so 0.35 * 255 = 89.25 gives 89. The largest
                // channel Prop makes is 0.83, so none overflows a byte.
                colours[i + 1] = new Raylib_cs.Color((byte)(p.Color.R * 255), (byte)(p.Color.G * 255), (byte)(p.Color.B * 255), (byte)255);
            }
            var labels = new byte[DesktopLevelScene.Texts][];
            // raylib reads C strings, hence the closing zero byte. Encoding ahead keeps allocation
            // out of the timed loop.
            for (int i = 0; i < labels.Length; i++) labels[i] = Encoding.UTF8.GetBytes(DesktopLevelScene.Label(i) + "\0");
            var eye = new Vector3(DesktopLevelScene.CameraAt.X, DesktopLevelScene.CameraAt.Y, -DesktopLevelScene.CameraAt.Z);
            var look = new Vector3(DesktopLevelScene.CameraLooksAt.X, DesktopLevelScene.CameraLooksAt.Y, -DesktopLevelScene.CameraLooksAt.Z);
            var cam = new Camera3D { Position = eye, Target = look, Up = Axes.Up, FovY = 60, Projection = CameraProjection.Perspective };
            // The same angles as the scene's Sun, applied to the forward axis; z is flipped on the
            // next line like everything else in 3D.
            var sun = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(50, 30, 0));
            shader.SetScene(new Vector3(sun.X, sun.Y, -sun.Z), new Vector3(1f, 0.96f, 0.88f), new Vector3(0.45f, 0.47f, 0.52f), new Vector4(0.72f, 0.82f, 0.92f, 1), new Vector2(60, 260), eye);
            var orange = new Raylib_cs.Color(242, 140, 38, 230);

            // Closing the window ends the loop early, and the returned list is then shorter than
            // Measured.
            for (int frame = 0; frame < WarmUp + Measured && !Raylib.WindowShouldClose(); frame++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(199, 224, 247, 255));
                Raylib.DrawRectangleGradientV(0, 0, 1280, 300, new Raylib_cs.Color(84, 148, 235, 255), new Raylib_cs.Color(199, 224, 247, 255));
                // Must come before BeginMode3D, which builds the projection from the clip planes
                // in force at that moment.
                Rlgl.SetClipPlanes(0.3, 1000);
                Raylib.BeginMode3D(cam);
                for (int i = 0; i < meshes.Length; i++)
                {
                    // The material struct is passed by value, but Maps is a pointer, so writing
                    // through it just before the draw is what gives each mesh its own colour and
                    // texture.
                    material.Maps[0].Color = colours[i];
                    material.Maps[0].Texture = i == 0 ? grass : white;
                    // The ground's 40 by 40 matches the scene's TextureScale.
                    shader.SetSurface(i == 0 ? new Vector4(0, 0, 40, 40) : new Vector4(0, 0, 1, 1), false);
                    Raylib.DrawMesh(meshes[i], material, matrices[i]);
                }
                Raylib.EndMode3D();
                // Elements from Texts upwards are the button rectangles, 20 to 29; the lower
                // numbers are the labels drawn next.
                for (int i = DesktopLevelScene.Texts; i < DesktopLevelScene.UiElements; i++)
                {
                    var (min, size) = DesktopLevelScene.UiRectOf(i);
                    Raylib.DrawRectangleRec(new Rectangle(min.X, min.Y, size.X, size.Y), orange);
                }
                for (int i = 0; i < labels.Length; i++)
                {
                    var (min, _) = DesktopLevelScene.UiRectOf(i);
                    fixed (byte* p = labels[i]) Raylib.DrawTextEx(fonts.Regular, (sbyte*)p, min, 22, 0.44f, new Raylib_cs.Color(255, 255, 255, 255));
                }
                // Saved before EndDrawing, which swaps the buffers and so takes the finished
                // picture out of the back buffer.
                if (ShotFolder is not null && frame == WarmUp + Measured - 1) Screenshots.Save(Path.Combine(ShotFolder, "desktop-bare.png"));
                Raylib.EndDrawing();
                if (frame >= WarmUp) times.Add(Ms(Stopwatch.GetTimestamp() - t0));
            }
            Raylib.UnloadTexture(grass);
            // Frees just the map array. UnloadMaterial would also unload the shader, which belongs
            // to LitShader and goes with its Dispose below. All of this has to happen while the
            // window, and with it the GL context, still exists.
            Raylib.MemFree(material.Maps);
            fonts.Dispose();
            prims.Dispose();
            shader.Dispose();
        }
        finally { Raylib.CloseWindow(); }
        return times;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static double Median(List<double> xs) => Percentile(xs, 0.5);

    /// <summary>
    /// Nearest rank on a sorted copy, so xs keeps its frame order. With 400 times, q = 0.99 gives
    /// ceil(396) - 1 = index 395, and q = 0.5 gives index 199, the lower of the two middle values.
    /// An empty list throws, since Clamp refuses an upper bound of -1.
    /// </summary>
    static double Percentile(List<double> xs, double q)
    {
        var sorted = xs.OrderBy(x => x).ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    static void Report(string what, List<double> ms) =>
        Console.WriteLine($"{what}: median {Median(ms):F3} ms, p99 {Percentile(ms, 0.99):F3} ms over {ms.Count} frames");
}
