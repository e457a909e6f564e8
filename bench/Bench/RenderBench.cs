using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Bench;

/// <summary>
/// The game's own levels in the window at 1280x720 with no frame cap, the mission panel closed
/// and the cart walking: frame median and 99th percentile, mesh draw calls and vertices per
/// frame. Needs a display (Xvfb will do). FARMCART_BENCH_LEVELS="1 3" picks levels.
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
        foreach (int level in levels) Level(level);
        XDisplay.Close(keepScreen);
    }

    static void Level(int level)
    {
        var options = new HostOptions { Level = level, Frames = WarmUp + Measured };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var samples = new List<FrameSample>(WarmUp + Measured + 1);
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, FrameObserver = s => samples.Add(s),
            DeviceOverride = (f, d) =>
            {
                if (f == 30) engine.Ui.Click("okbtn");
                d.Keys[(int)Key.W] = f >= 60;
            },
        };
        int code = DesktopHost.Run(engine, options, settings);
        if (code != 0) throw new InvalidOperationException($"level {level} in the window ended with {code}");
        var late = samples.Skip(WarmUp).ToList();
        var frame = late.Select(s => Ms(s.InputTicks + s.StepTicks + s.DrawTicks + s.PresentTicks)).ToList();
        var draw = late.Select(s => Ms(s.DrawTicks)).ToList();
        var present = late.Select(s => Ms(s.PresentTicks)).ToList();
        Console.WriteLine($"level {level}: frame median {Stat.Median(frame):F2} ms p99 {Stat.Percentile(frame, 0.99):F2} ms; drawing {Stat.Median(draw):F2} ms, present {Stat.Median(present):F2} ms; " +
                          $"{late.Average(s => s.MeshDraws):F0} mesh draws, {late.Average(s => s.MeshVertices):F0} vertices, {late.Average(s => s.MeshesCulled):F0} left out per frame");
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
