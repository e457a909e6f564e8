using System.Diagnostics;
using System.Text.Json;
using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>
/// The speed figures in one run. In the window at 1280x720, the main menu and each level (the
/// mission panel closed and the cart walking), each beside two floors measured in turn right
/// after it: a loop that only clears and presents, and a loop that draws one static lit mesh of
/// the scene's own vertex count in one call from the scene's own camera (what the software GL
/// cannot go under for that much geometry). Each is measured uncapped (frame median and 99th
/// percentile) and at 60 fps (processor time of all threads a frame, the GL's own included, and
/// the cores that makes). Then the executable itself with <c>--stats</c>: start to first frame
/// (window) and first step (headless), peak memory, all eight levels autoplayed headless, and
/// managed bytes per step after warm-up. Needs a display (Xvfb will do). "path" is the way a
/// player comes to level 1: through the menu, the level selection and the loading panel (alone, or
/// first in the list, for a fresh process's figure).
/// FARMCART_BENCH_LEVELS="menu 1 3 path" picks the scenes, FARMCART_BENCH_FRAMES the frames measured,
/// FARMCART_BENCH_EXECUTABLE=0 leaves out the executable's runs, FARMCART_BENCH_UI_CACHE=0 draws
/// every widget every frame (the still UI not from its cached pictures), FARMCART_BENCH_STILL=0
/// every frame whole (no kept frame when the world stands still), FARMCART_BENCH_DRAW_WARMUP=0
/// opens the windows without their unseen first draw of each kind, to compare.
/// </summary>
public sealed class RenderBench : IBench
{
    public string Name => "render";

    static readonly int WarmUp = 90, Measured = int.TryParse(Environment.GetEnvironmentVariable("FARMCART_BENCH_FRAMES"), out var n) ? n : 300;
    const int Menu = 0, PlayersPath = -1;
    static readonly bool DrawWarmUpOn = Environment.GetEnvironmentVariable("FARMCART_BENCH_DRAW_WARMUP") != "0";

    /// <summary>One loop's figures: uncapped frame median and p99 (ms), and at 60 fps the processor time of a frame (ms).</summary>
    readonly record struct Figures(double Median, double P99, double CpuAt60)
    {
        public double Cores => CpuAt60 / (1000.0 / 60);
    }

    public void Run()
    {
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        // as the game's executable has it in a window: pictures painted on the pool as they are made,
        // not on the main thread when a frame first draws them
        FarmCart.Platform.Rendering.Texture.PaintAhead = true;
        var keepScreen = XDisplay.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
        var scenes = (Environment.GetEnvironmentVariable("FARMCART_BENCH_LEVELS") ?? "menu 1 2 3 4 5 6 7 8 path")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(t => t switch { "menu" => Menu, "path" => PlayersPath, _ => int.Parse(t) }).ToList();
        Console.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}; LP_NUM_THREADS={Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"}");
        var rows = new List<string>();
        foreach (int scene in scenes) rows.Add(scene == PlayersPath ? PathToLevel(after: rows.Count) : Scene(scene));
        XDisplay.Close(keepScreen);
        Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine();
        Console.WriteLine("| scene | game median / p99 ms | clear floor ms | mesh floor ms | game / mesh floor | cores at 60: game / mesh floor / clear floor | game / mesh floor at 60 | mesh draws | vertices |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine(r);
        Console.WriteLine();
        if (Environment.GetEnvironmentVariable("FARMCART_BENCH_EXECUTABLE") != "0") Executable();
    }

    static string SceneName(int scene) => scene == Menu ? "menu" : $"level {scene}";

    static string Scene(int scene)
    {
        var recorder = new DrawRecorder();
        var (game, draws, vertices) = Game(scene, recorder, capped: false);
        var at60 = Game(scene, null, capped: true).Figures;
        game = game with { CpuAt60 = at60.CpuAt60 };
        Console.WriteLine($"{SceneName(scene)}: frame median {game.Median:F2} ms p99 {game.P99:F2} ms, {draws:F0} mesh draws, {vertices:F0} vertices; at 60 fps {game.CpuAt60:F1} ms of processor a frame ({game.Cores:F2} cores)");
        Console.WriteLine($"{SceneName(scene)} drawing by section, mean ms a frame: " + string.Join(", ",
            DrawRecorder.Sections.Select((name, i) => $"{name} {Ms(recorder.SectionTicks[i]) / Math.Max(1, recorder.SectionFrames):F2} ({recorder.SectionCpuNs[i] / 1e6 / Math.Max(1, recorder.SectionFrames):F2} busy)")));
        var clear = Floor(recorder, meshVertices: 0);
        var mesh = Floor(recorder, meshVertices: (int)vertices);
        Console.WriteLine($"{SceneName(scene)} floors: clear and present {clear.Median:F2} ms ({clear.Cores:F2} cores at 60), one static mesh of {vertices:F0} vertices {mesh.Median:F2} ms ({mesh.Cores:F2} cores at 60)");
        return $"| {SceneName(scene)} | {game.Median:F1} / {game.P99:F1} | {clear.Median:F1} | {mesh.Median:F1} | {game.Median / mesh.Median:F2} | {game.Cores:F2} / {mesh.Cores:F2} / {clear.Cores:F2} | {game.Cores / mesh.Cores:F2} | {draws:F0} | {vertices:F0} |";
    }

    /// <summary>The game in the window: uncapped with the probe installed, or at 60 fps on the real clock for its processor time.</summary>
    static (Figures Figures, double Draws, double Vertices) Game(int scene, DrawRecorder? recorder, bool capped)
    {
        // on a loaded machine a frame may run several steps: the run ends by drawn frames, the steps only bound it
        var options = new HostOptions { Level = scene == Menu ? null : scene, Frames = 4 * (WarmUp + Measured) };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var samples = new List<FrameSample>(WarmUp + Measured + 1);
        TimeSpan cpu0 = default;
        int frames0 = 0;
        // the recording is armed a few frames before the last
        bool armed = false;
        long first = scene == Menu ? 0 : -1;
        var before = new long[DrawRecorder.Sections.Length];
        string firstSections = "";
        var settings = new DesktopSettings
        {
            TargetFps = capped ? 60 : 0, Sound = false, FrameObserver = s => samples.Add(s), Probe = recorder,
            UiCaching = Environment.GetEnvironmentVariable("FARMCART_BENCH_UI_CACHE") != "0",
            StillFrames = Environment.GetEnvironmentVariable("FARMCART_BENCH_STILL") != "0", DrawWarmUp = DrawWarmUpOn,
            AfterDraw = f =>
            {
                if (first < 0 && engine.Scenes.Active.Index == FarmCart.Game.Scenes.GameScenes.Gameplay) first = f;
                if (recorder is not null && f == first) firstSections = string.Join(", ", DrawRecorder.Sections.Select((name, i) => $"{name} {Ms(recorder.SectionTicks[i] - before[i]):F1}"));
                if (recorder is not null) Array.Copy(recorder.SectionTicks, before, before.Length);
                if (f == WarmUp - 1)
                {
                    recorder?.ResetSections();
                    cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                    frames0 = samples.Count + 1;
                }
                if (recorder is not null && !armed && f >= WarmUp + Measured - 16) recorder.Armed = armed = true;
                if (f == WarmUp + Measured - 1) engine.Device.Quit();
            },
            DeviceOverride = WalkFromOk.For(engine),
        };
        int code = DesktopHost.Run(engine, options, settings);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpu0;
        if (code != 0) throw new InvalidOperationException($"{SceneName(scene)} in the window ended with {code}");
        var late = samples.Skip(WarmUp).ToList();
        if (late.Count == 0) throw new InvalidOperationException($"{SceneName(scene)}: {samples.Count} frames drawn in {engine.Time.FrameCount} steps (capped {capped})");
        var frame = late.Select(s => Ms(s.WholeTicks)).ToList();
        double cpuPerFrame = cpu.TotalMilliseconds / Math.Max(1, samples.Count - frames0 + 1);
        if (!capped && first >= 0 && first < samples.Count)
        {
            var s = samples[(int)first];
            Console.WriteLine($"{SceneName(scene)}: first frame {Ms(s.WholeTicks):F1} ms (drawing {Ms(s.DrawTicks):F1}, present {Ms(s.PresentTicks):F1}), {s.MeshDraws} mesh draws, {s.MeshVertices} vertices; the next {string.Join(" ", samples.Skip((int)first + 1).Take(4).Select(x => Ms(x.WholeTicks).ToString("F1")))} ms; its sections: {firstSections}");
        }
        return (new Figures(Stat.Median(frame), Stat.Percentile(frame, 0.99), cpuPerFrame), late.Average(s => s.MeshDraws), late.Average(s => s.MeshVertices));
    }

    /// <summary>
    /// The way a player comes to a level, in one window: the main menu (privacy accepted), Play,
    /// the first level, Next, the loading panel with its ad, then level 1. Played by the autoplay
    /// driver through the real buttons, one step a frame, uncapped; the figures are the level's
    /// first frame (with its sections) and the slowest frame of the loading panel's.
    /// </summary>
    static string PathToLevel(int after)
    {
        // alone (or first) it is a fresh process's way in; after other scenes their code is compiled and their pictures painted
        string name = "menu -> level 1 through the loading panel" + (after > 0 ? $" (after {after} other scenes in this process)" : "");
        var options = new HostOptions { Frames = 6000 };
        // a fresh game: the scenes measured before this one leave their keep-alive managers in statics
        FarmCart.Game.Core.GameStatics.Reset();
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        engine.Drivers.Add(engine.Drivers.Autoplay!);
        var recorder = new DrawRecorder();
        var samples = new List<FrameSample>();
        var before = new long[DrawRecorder.Sections.Length];
        long first = -1, panelFrom = -1;
        string firstSections = "";
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(), FrameObserver = s => samples.Add(s), Probe = recorder, DrawWarmUp = DrawWarmUpOn,
            AfterDraw = f =>
            {
                if (panelFrom < 0 && FarmCart.Game.Frontend.Loading.instance?.LoadingObj?.ActiveInScene == true) panelFrom = f;
                if (first < 0 && engine.Scenes.Active.Index == FarmCart.Game.Scenes.GameScenes.Gameplay)
                {
                    first = f;
                    firstSections = string.Join(", ", DrawRecorder.Sections.Select((n, i) => $"{n} {Ms(recorder.SectionTicks[i] - before[i]):F1}"));
                }
                Array.Copy(recorder.SectionTicks, before, before.Length);
                if (first >= 0 && f >= first + 30) engine.Device.Quit();
            },
        };
        int code = DesktopHost.Run(engine, options, settings);
        // the autoplay says 1 (its run cut short) when the bench quits in the level
        if (first < 0)
            throw new InvalidOperationException($"{name}: ended with {code} before the level ({samples.Count} frames); the log ends: {string.Join(" | ", engine.Log.Lines.TakeLast(12))}");
        var s = samples[(int)first];
        var panel = panelFrom < 0 ? [] : samples.Skip((int)panelFrom).Take((int)(first - panelFrom)).Select(x => Ms(x.WholeTicks)).ToList();
        Console.WriteLine($"{name}: first frame of the level {Ms(s.WholeTicks):F1} ms (steps {Ms(s.StepTicks):F1}, drawing {Ms(s.DrawTicks):F1}, present {Ms(s.PresentTicks):F1}), {s.MeshDraws} mesh draws, {s.MeshVertices} vertices; " +
                          $"the next {string.Join(" ", samples.Skip((int)first + 1).Take(4).Select(x => Ms(x.WholeTicks).ToString("F1")))} ms; its sections: {firstSections}; " +
                          $"loading panel {panel.Count} frames, slowest {(panel.Count > 0 ? panel.Max() : 0):F1} ms");
        return $"| {name} | first frame {Ms(s.WholeTicks):F1} | | | | | | {s.MeshDraws} | {s.MeshVertices} |";
    }

    /// <summary>
    /// A floor under the game's frame: the recorded frame's clear colour, and (with a vertex count)
    /// one static mesh of that many vertices, a lit grid laid under the point the recorded frame's
    /// first camera looks at, drawn in one call from that camera. Uncapped, then at 60 fps.
    /// </summary>
    static Figures Floor(DrawRecorder rec, int meshVertices)
    {
        var uncapped = FloorLoop(rec, meshVertices, fps: 0, out _);
        FloorLoop(rec, meshVertices, fps: 60, out double cpu);
        return new Figures(Stat.Median(uncapped), Stat.Percentile(uncapped, 0.99), cpu);
    }

    static unsafe List<double> FloorLoop(DrawRecorder rec, int meshVertices, int fps, out double cpuPerFrame)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Farm Cart floor");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window for the floor loop");
        Raylib.SetTargetFPS(fps);
        var times = new List<double>(Measured);
        cpuPerFrame = 0;
        try
        {
            using var shader = new LitShader();
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            var pass = rec.Passes.Count > 0 ? rec.Passes[0].Scene : default;
            Mesh mesh = meshVertices > 0 ? Grid(meshVertices) : default;
            // the grid lies under what the camera looks at, at its height, as the scene's ground does
            var under = System.Numerics.Matrix4x4.CreateTranslation(pass.Camera.Target.X, pass.Camera.Target.Y - 0.5f, pass.Camera.Target.Z);
            TimeSpan cpu0 = default;
            for (int frame = 0; frame < WarmUp + Measured && !Raylib.WindowShouldClose(); frame++)
            {
                if (frame == WarmUp) cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(rec.Clear);
                if (meshVertices > 0 && rec.Passes.Count > 0)
                {
                    Rlgl.SetClipPlanes(pass.Near, pass.Far);
                    Raylib.BeginMode3D(pass.Camera);
                    shader.SetScene(pass.SunDirection, pass.SunColor, pass.Ambient, pass.Fog, pass.FogRange, pass.Eye);
                    shader.SetSurface(new System.Numerics.Vector4(0, 0, 1, 1), false);
                    material.Maps[0].Color = new Color(110, 150, 80, 255);
                    Raylib.DrawMesh(mesh, material, System.Numerics.Matrix4x4.Transpose(under));
                    Raylib.EndMode3D();
                }
                Raylib.EndDrawing();
                if (frame >= WarmUp) times.Add(Ms(Stopwatch.GetTimestamp() - t0));
            }
            cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / Math.Max(1, times.Count);
            if (meshVertices > 0) Raylib.UnloadMesh(mesh);
            Raylib.MemFree(material.Maps);
        }
        finally { Raylib.CloseWindow(); }
        return times;
    }

    /// <summary>A flat grid of triangles, 400 units a side about the origin, of about <paramref name="vertices"/> vertices (none shared), uploaded once.</summary>
    static unsafe Mesh Grid(int vertices)
    {
        int cells = Math.Max(1, (int)Math.Round(Math.Sqrt(vertices / 6.0)));
        int count = cells * cells * 6;
        var mesh = new Mesh { VertexCount = count, TriangleCount = count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        float size = 400f / cells;
        int v = 0;
        void Corner(float x, float z)
        {
            mesh.Vertices[v * 3] = x; mesh.Vertices[v * 3 + 1] = 0; mesh.Vertices[v * 3 + 2] = z;
            mesh.Normals[v * 3] = 0; mesh.Normals[v * 3 + 1] = 1; mesh.Normals[v * 3 + 2] = 0;
            mesh.TexCoords[v * 2] = x / 400f; mesh.TexCoords[v * 2 + 1] = z / 400f;
            v++;
        }
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                float x0 = -200 + i * size, z0 = -200 + j * size, x1 = x0 + size, z1 = z0 + size;
                // counter-clockwise seen from above, so the faces turn up
                Corner(x0, z0); Corner(x0, z1); Corner(x1, z1);
                Corner(x0, z0); Corner(x1, z1); Corner(x1, z0);
            }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>The game's executable run as a player runs it, its --stats read back.</summary>
    internal static void Executable()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "FarmCart.dll");
        var work = Directory.CreateTempSubdirectory("farmcart-bench-").FullName;
        JsonElement Run(string name, params string[] args)
        {
            var stats = Path.Combine(work, name + ".json");
            var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(dll);
            foreach (var a in args) psi.ArgumentList.Add(a);
            foreach (var a in new[] { "--prefs", Path.Combine(work, name + ".prefs.json"), "--stats", stats }) psi.ArgumentList.Add(a);
            var watch = Stopwatch.StartNew();
            using var p = Process.Start(psi)!;
            _ = p.StandardOutput.ReadToEndAsync();
            var err = p.StandardError.ReadToEndAsync();
            p.WaitForExit();
            watch.Stop();
            if (p.ExitCode != 0) throw new InvalidOperationException($"{name}: exit {p.ExitCode}: {err.Result}");
            using var doc = JsonDocument.Parse(File.ReadAllText(stats));
            var root = doc.RootElement.Clone();
            Console.WriteLine($"{name}: {watch.Elapsed.TotalSeconds:F2} s wall, first frame {root.GetProperty("first_frame_ms")} ms, peak {root.GetProperty("peak_rss_mb")} MB, " +
                              $"bytes/step after warm-up max {root.GetProperty("bytes_per_step").GetProperty("after_warmup_max")} mean {root.GetProperty("bytes_per_step").GetProperty("after_warmup_mean")}, " +
                              $"frame median {root.GetProperty("frame_ms").GetProperty("median")} ms");
            return root;
        }
        Run("window menu, 60 fps", "--frames", "600");
        Run("window level 1, 60 fps", "--level", "1", "--frames", "600");
        Run("headless menu", "--headless", "--frames", "600");
        Run("headless all eight levels autoplayed", "--headless", "--autoplay");
        Directory.Delete(work, true);
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}

static class Stat
{
    public static double Median(List<double> xs) => Percentile(xs, 0.5);

    public static double Percentile(List<double> xs, double q)
    {
        var sorted = xs.OrderBy(x => x).ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];
    }
}
