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
/// The speed figures in one run. In the window at 1280x720 with no frame cap, each level with
/// the mission panel closed and the cart walking: frame median and 99th percentile, mesh draw
/// calls and vertices, beside a bare loop that draws the same frame's mesh list straight through
/// the binding (the sky's colour, the meshes with their light and fog; no UI, sprites or
/// particles, so it is the floor under the game's frame). Then the executable itself with
/// <c>--stats</c>: start to first frame (window) and first step (headless), peak memory, all
/// eight levels autoplayed headless, and managed bytes per step after warm-up. Needs a display
/// (Xvfb will do). FARMCART_BENCH_LEVELS="1 3" picks levels, FARMCART_BENCH_FRAMES the frames,
/// FARMCART_BENCH_EXECUTABLE=0 leaves out the executable's runs.
/// </summary>
public sealed class RenderBench : IBench
{
    public string Name => "render";

    static readonly int WarmUp = 90, Measured = int.TryParse(Environment.GetEnvironmentVariable("FARMCART_BENCH_FRAMES"), out var n) ? n : 300;

    public void Run()
    {
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        var keepScreen = XDisplay.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
        var levels = (Environment.GetEnvironmentVariable("FARMCART_BENCH_LEVELS") ?? "1 2 3 4 5 6 7 8")
            .Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var rows = new List<string>();
        foreach (int level in levels) rows.Add(Level(level));
        XDisplay.Close(keepScreen);
        Console.WriteLine();
        Console.WriteLine("| level | frame median / p99 ms | bare median ms | game / bare | mesh draws | vertices |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine(r);
        Console.WriteLine();
        if (Environment.GetEnvironmentVariable("FARMCART_BENCH_EXECUTABLE") != "0") Executable();
    }

    static string Level(int level)
    {
        var recorder = new DrawRecorder();
        var options = new HostOptions { Level = level, Frames = WarmUp + Measured };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var samples = new List<FrameSample>(WarmUp + Measured + 1);
        TimeSpan cpu0 = default, cpu1 = default;
        // a slow frame runs several steps: the recording is armed by steps, a few before the last
        bool armed = false;
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, FrameObserver = s => samples.Add(s), Probe = recorder,
            AfterDraw = f => { if (f == WarmUp - 1) { recorder.ResetSections(); cpu0 = Process.GetCurrentProcess().TotalProcessorTime; } if (!armed && engine.Time.FrameCount >= WarmUp + Measured - 16) recorder.Armed = armed = true; },
            DeviceOverride = WalkFromOk.For(engine),
        };
        int code = DesktopHost.Run(engine, options, settings);
        cpu1 = Process.GetCurrentProcess().TotalProcessorTime;
        if (code != 0) throw new InvalidOperationException($"level {level} in the window ended with {code}");
        var late = samples.Skip(WarmUp).ToList();
        var frame = late.Select(s => Ms(s.InputTicks + s.StepTicks + s.DrawTicks + s.PresentTicks)).ToList();
        var draw = late.Select(s => Ms(s.DrawTicks)).ToList();
        var present = late.Select(s => Ms(s.PresentTicks)).ToList();
        Console.WriteLine($"level {level}: frame median {Stat.Median(frame):F2} ms p99 {Stat.Percentile(frame, 0.99):F2} ms; drawing {Stat.Median(draw):F2} ms, present {Stat.Median(present):F2} ms; " +
                          $"{late.Average(s => s.MeshDraws):F0} mesh draws, {late.Average(s => s.MeshVertices):F0} vertices, {late.Average(s => s.MeshesCulled):F0} left out per frame");
        Console.WriteLine($"level {level} drawing by section, mean ms a frame: " + string.Join(", ",
            DrawRecorder.Sections.Select((name, i) => $"{name} {Ms(recorder.SectionTicks[i]) / Math.Max(1, recorder.SectionFrames):F2} ({recorder.SectionCpuNs[i] / 1e6 / Math.Max(1, recorder.SectionFrames):F2} busy)")));
        // every thread of the process, the software GL's own included: on a loaded machine the
        // work a frame costs, where its wall time also holds the waits for a turn on a core
        Console.WriteLine($"level {level}: processor time of all threads {(cpu1 - cpu0).TotalMilliseconds / Math.Max(1, recorder.SectionFrames):F1} ms a frame");
        var bare = Bare(recorder);
        Console.WriteLine($"level {level} bare loop, same mesh list: median {Stat.Median(bare):F2} ms p99 {Stat.Percentile(bare, 0.99):F2} ms; game / bare {Stat.Median(frame) / Stat.Median(bare):F2}");
        return $"| {level} | {Stat.Median(frame):F1} / {Stat.Percentile(frame, 0.99):F1} | {Stat.Median(bare):F1} | {Stat.Median(frame) / Stat.Median(bare):F2} | {late.Average(s => s.MeshDraws):F0} | {late.Average(s => s.MeshVertices):F0} |";
    }

    /// <summary>The recorded frame's mesh list drawn again and again with nothing of the engine.</summary>
    static unsafe List<double> Bare(DrawRecorder rec)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "Farm Cart bare loop");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window for the bare loop");
        Raylib.SetTargetFPS(0);
        var times = new List<double>(Measured);
        try
        {
            using var shader = new LitShader();
            using var prims = new Primitives();
            using var textures = new TextureCache();
            var material = Raylib.LoadMaterialDefault();
            material.Shader = shader.Shader;
            // the pictures uploaded once, before the clock starts
            var pictures = rec.Passes.SelectMany(p => p.Items).Select(i => i.Picture).Distinct().ToDictionary(p => p ?? NoPicture, p => textures.Get(p));
            for (int frame = 0; frame < WarmUp + Measured && !Raylib.WindowShouldClose(); frame++)
            {
                long t0 = Stopwatch.GetTimestamp();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(rec.Clear);
                foreach (var pass in rec.Passes)
                {
                    var scene = pass.Scene;
                    Rlgl.SetClipPlanes(scene.Near, scene.Far);
                    Raylib.BeginMode3D(scene.Camera);
                    shader.SetScene(scene.SunDirection, scene.SunColor, scene.Ambient, scene.Fog, scene.FogRange, scene.Eye);
                    bool depthOff = false;
                    foreach (var it in pass.Items)
                    {
                        if (it.Translucent && !depthOff) { Rlgl.DrawRenderBatchActive(); Rlgl.DisableDepthMask(); depthOff = true; }
                        material.Maps[0].Color = it.Color;
                        material.Maps[0].Texture = pictures[it.Picture ?? NoPicture];
                        shader.SetSurface(it.Surface, it.Unlit);
                        if (it.Mirrored) Rlgl.SetCullFace(0);
                        Raylib.DrawMesh(prims.Of(it.Shape, it.PixelRadius)[it.Piece].Mesh, material, it.Matrix);
                        if (it.Mirrored) Rlgl.SetCullFace(1);
                    }
                    if (depthOff) { Rlgl.DrawRenderBatchActive(); Rlgl.EnableDepthMask(); }
                    Raylib.EndMode3D();
                }
                Raylib.EndDrawing();
                if (frame >= WarmUp) times.Add(Ms(Stopwatch.GetTimestamp() - t0));
            }
            Raylib.MemFree(material.Maps);
        }
        finally { Raylib.CloseWindow(); }
        return times;
    }

    static readonly FarmCart.Platform.Rendering.Texture NoPicture = new("none", 1, 1);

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
