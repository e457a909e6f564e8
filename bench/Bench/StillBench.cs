using System.Diagnostics;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Hosting;

namespace FarmCart.Bench;

/// <summary>
/// Processor time on screens that stand still, in the window at 1280x720 and 60 fps on the real
/// clock: the main menu, the level selection, level 1's task card, level 1 paused (the pause
/// dialog up), level 1's game-over and level-complete dialogs, each with the kept frame off, on, off, on; and level 1
/// with the cart walking, which is not still, to show play costs what it did. The
/// process's processor time (the GL's threads included; not the X server's) over the measured
/// frames, the cores that makes, and how many of those frames were shown from the kept frame.
/// FARMCART_BENCH_FRAMES the frames measured (300), FARMCART_BENCH_SCREENS picks screens by
/// the start of their names ("paused,menu"), FARMCART_BENCH_SHOTS=DIR saves each run's last frame there.
/// </summary>
public sealed class StillBench : IBench
{
    public string Name => "still";

    static readonly int Measured = int.TryParse(Environment.GetEnvironmentVariable("FARMCART_BENCH_FRAMES"), out var n) ? n : 300;

    sealed record Screen(string Name, int? Level, Action<Engine, long>? Act, bool Walks = false)
    {
        // the dialogs slide in and settle (and the UI's cached pictures with them) before measuring
        public int Settle => Walks ? 90 : 300;
        // the walking cart meets a truck at about step 390
        public int Frames => Walks ? Math.Min(Measured, 280) : Measured;
    }

    static readonly Screen[] Screens =
    [
        new("menu", null, null),
        new("level selection", null, (e, step) => { if (step == 30) e.Scenes.Load(GameScenes.LevelSelection); }),
        new("task card", 1, null),
        new("paused", 1, (e, step) =>
        {
            if (step == 30) e.Ui.Click("okbtn");
            if (step == 90) e.Ui.Click(nameof(GameController.PauseBtnUp));
        }),
        new("game over", 1, (e, step) =>
        {
            if (step == 30) e.Ui.Click("okbtn");
            if (step == 90) e.Find("GamePlay")?.GetComponent<GameController>()?.ShowGameOverDialog();
        }),
        new("level complete", 1, (e, step) =>
        {
            if (step == 30) e.Ui.Click("okbtn");
            if (step == 90) e.Find("GamePlay")?.GetComponent<GameController>()?.ShowLevelCompleteDialog();
        }),
        // not still: the cart walking from step 60, to show play costs what it did (no frame should come from the kept frame)
        new("walking", 1, null, Walks: true),
    ];

    public void Run()
    {
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        var keepScreen = XDisplay.Open(Environment.GetEnvironmentVariable("DISPLAY")!);
        var wanted = Environment.GetEnvironmentVariable("FARMCART_BENCH_SCREENS");
        Console.WriteLine($"load before: {File.ReadAllText("/proc/loadavg").Trim()}");
        var rows = new List<string>();
        foreach (var screen in Screens)
        {
            if (wanted is not null && !wanted.Split(',').Any(w => w.Trim().Length > 0 && screen.Name.StartsWith(w.Trim(), StringComparison.Ordinal))) continue;
            // off, on, off, on: neither way always runs first, when the machine may be busier
            var off1 = Measure(screen, still: false);
            var on1 = Measure(screen, still: true);
            var off2 = Measure(screen, still: false);
            var on2 = Measure(screen, still: true);
            string load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            Console.WriteLine($"{screen.Name}: kept frame on {on1.Cores:F2} / {on2.Cores:F2} cores ({on1.Kept + on2.Kept} of {on1.Frames + on2.Frames} frames kept, draw median {on1.DrawMs:F2} / {on2.DrawMs:F2} ms), off {off1.Cores:F2} / {off2.Cores:F2} cores (draw median {off1.DrawMs:F2} / {off2.DrawMs:F2} ms), load {load}");
            rows.Add($"| {screen.Name} | {on1.Cores:F2} / {on2.Cores:F2} | {off1.Cores:F2} / {off2.Cores:F2} | {on1.Kept + on2.Kept} / {on1.Frames + on2.Frames} | {on1.DrawMs:F2}, {on2.DrawMs:F2} / {off1.DrawMs:F2}, {off2.DrawMs:F2} | {load} |");
        }
        XDisplay.Close(keepScreen);
        Console.WriteLine($"load after: {File.ReadAllText("/proc/loadavg").Trim()}");
        Console.WriteLine();
        Console.WriteLine("| screen | cores at 60, kept frame on (two runs) | off (two runs) | frames kept | draw median ms on / off | load |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var r in rows) Console.WriteLine(r);
    }

    readonly record struct Figures(double Cores, int Kept, int Frames, double DrawMs);

    static Figures Measure(Screen screen, bool still)
    {
        var folder = Directory.CreateTempSubdirectory("farmcart-still-").FullName;
        var shots = Environment.GetEnvironmentVariable("FARMCART_BENCH_SHOTS");
        string? shot = shots is null ? null : Path.Combine(shots, $"{screen.Name.Replace(' ', '-')}-{(still ? "on" : "off")}.png");
        var options = new HostOptions { Level = screen.Level, Frames = screen.Settle + screen.Frames, PrefsPath = Path.Combine(folder, "prefs.json"), ScreenshotPath = shot };
        using var engine = new Engine();
        GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var samples = new List<FrameSample>(screen.Settle + screen.Frames + 60);
        TimeSpan cpu0 = default, cpu1 = default;
        int from = -1, to = -1;
        var settings = new DesktopSettings
        {
            TargetFps = 60, Sound = false, StillFrames = still, FrameObserver = s => samples.Add(s),
            DeviceOverride = screen.Walks ? WalkFromOk.For(engine) : (_, _) => screen.Act?.Invoke(engine, engine.Time.FrameCount),
            AfterDraw = f =>
            {
                long step = engine.Time.FrameCount;
                if (from < 0 && step >= screen.Settle) { from = samples.Count; cpu0 = Process.GetCurrentProcess().TotalProcessorTime; }
                if (from >= 0) { to = samples.Count; cpu1 = Process.GetCurrentProcess().TotalProcessorTime; }
            },
        };
        int code = DesktopHost.Run(engine, options, settings);
        Directory.Delete(folder, true);
        if (code != 0) throw new InvalidOperationException($"{screen.Name} in the window ended with {code}");
        var late = samples.Skip(from).Take(to - from).ToList();
        int frames = Math.Max(1, to - from);
        double cores = (cpu1 - cpu0).TotalMilliseconds / frames / (1000.0 / 60);
        int kept = late.Count < 2 ? 0 : (int)(late[^1].KeptShown - late[0].KeptShown);
        return new Figures(cores, kept, frames, Stat.Median(late.Select(s => s.DrawTicks * 1000.0 / Stopwatch.Frequency).ToList()));
    }
}
