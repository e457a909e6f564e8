using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Scenes;

namespace FarmCart.Desktop.Tests;

public class WindowHostTests
{
    [Fact]
    public void Without_a_display_the_host_exits_2_with_one_line_that_points_to_headless()
    {
        using var engine = Showcase.NewEngine();
        var run = WindowRun.Start(engine, new HostOptions { Frames = 1 }, env: name => name is "DISPLAY" or "WAYLAND_DISPLAY" ? null : Environment.GetEnvironmentVariable(name));

        Assert.Equal(DesktopHost.NoDisplay, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
        Assert.Equal(0, engine.Time.FrameCount);
    }

    [Fact]
    public void The_screenshot_of_the_last_frame_lands_at_the_asked_path_at_the_window_size()
    {
        var dir = Path.Combine(WindowRun.OutputFolder("screenshot"), Guid.NewGuid().ToString("N"), "not", "made", "yet");
        var shot = Path.Combine(dir, "last.png");
        var framesSeen = new List<long>();
        using var engine = Showcase.NewEngine();

        var run = WindowRun.Start(engine, new HostOptions { Frames = 3, ScreenshotPath = shot }, width: 800, height: 450,
            afterDraw: f => framesSeen.Add(f));

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal([0L, 1L, 2L], framesSeen);
        var (w, h, _) = WindowRun.ReadPng(shot);
        Assert.Equal((800, 450), (w, h));
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_a_line_on_stderr()
    {
        var blocker = Path.Combine(WindowRun.OutputFolder("screenshot"), "a-file-not-a-folder");
        File.WriteAllText(blocker, "x");
        using var engine = Showcase.NewEngine();

        var run = WindowRun.Start(engine, new HostOptions { Frames = 2, ScreenshotPath = Path.Combine(blocker, "shot.png") });

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("screenshot", run.Errors);
    }

    [Fact]
    public void F12_saves_a_screenshot_into_the_pictures_folder_and_a_second_one_beside_it()
    {
        var pictures = Path.Combine(WindowRun.OutputFolder("pictures"), Guid.NewGuid().ToString("N"));
        using var engine = Showcase.NewEngine();

        // two presses a few frames apart: within the same second, as often as not
        var run = WindowRun.Start(engine, new HostOptions { Frames = 8 },
            devices: (frame, d) => d.Keys[(int)Key.F12] = frame is 2 or 3 or 5,
            env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name));

        Assert.True(run.ExitCode == 0, run.Errors);
        var files = Directory.GetFiles(pictures).Order().ToArray();
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            Assert.Matches(@"farmcart-\d{8}-\d{6}(-2)?\.png$", file);
            var (w, h, _) = WindowRun.ReadPng(file);
            Assert.Equal((1280, 720), (w, h));
            Assert.True(engine.Log.Contains("Screenshot saved: " + file));
        }
    }

    [Fact]
    public void F12_on_the_last_frame_still_leaves_its_picture_and_its_log_line()
    {
        var pictures = Path.Combine(WindowRun.OutputFolder("pictures"), Guid.NewGuid().ToString("N"));
        using var engine = Showcase.NewEngine();

        // the picture is written on a worker: the run waits for it before it ends
        var run = WindowRun.Start(engine, new HostOptions { Frames = 4 },
            devices: (frame, d) => d.Keys[(int)Key.F12] = frame == 3,
            env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name));

        Assert.True(run.ExitCode == 0, run.Errors);
        var file = Assert.Single(Directory.GetFiles(pictures));
        var (w, h, _) = WindowRun.ReadPng(file);
        Assert.Equal((1280, 720), (w, h));
        Assert.True(engine.Log.Contains("Screenshot saved: " + file));
    }

    [Fact]
    public void A_driver_that_stops_the_run_ends_the_window_loop_with_its_exit_code()
    {
        using var engine = Showcase.NewEngine();
        engine.Drivers.Add(new StopAt(4, 5));
        var run = WindowRun.Start(engine, new HostOptions());
        Assert.Equal(5, run.ExitCode);
        Assert.Equal(3, engine.Time.FrameCount);
    }

    [Fact]
    public void The_game_quitting_closes_the_window_after_that_frame()
    {
        using var engine = Showcase.NewEngine();
        engine.Drivers.Add(new QuitAt(3));
        var run = WindowRun.Start(engine, new HostOptions());
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(3, engine.Time.FrameCount);
    }

    [Fact]
    public void Every_step_is_a_sixtieth_a_stall_runs_at_most_four_with_one_line_and_a_slow_load_runs_no_catch_up()
    {
        double now = 0;
        using var engine = new Engine();
        engine.Scenes.Register("first", _ => { });
        // a load as slow as the game's level scene in the window: a quarter second of real time
        engine.Scenes.Register("slow", _ => now += 0.25);
        engine.Scenes.LoadNow(0);
        var steps = new List<(float Seconds, string Scene, long DrawnFrame)>();
        long drawn = 0;
        engine.FrameEnded += () => steps.Add((engine.Time.UnscaledDelta, engine.Scenes.Active.Name, drawn));

        var run = WindowRun.Start(engine, new HostOptions { Frames = 30 }, clock: () => now, afterDraw: frame =>
        {
            drawn = frame + 1;
            now += 1.0 / 60;
            if (frame == 5) engine.Scenes.Load(1);
            if (frame == 12) now += 0.3;     // a stall
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.All(steps, s => Assert.Equal(HostLoop.StepSeconds, s.Seconds));
        int StepsOf(long frame) => steps.Count(s => s.DrawnFrame == frame);
        // frame 6's step loads the scene; the new scene's first drawn frame is its first step
        Assert.Equal("slow", steps.First(s => s.DrawnFrame == 7).Scene);
        Assert.Equal(1, StepsOf(7));
        Assert.Equal(StepPacer.MaxStepsPerFrame, StepsOf(13));
        Assert.Equal(1, StepsOf(14));
        var behind = engine.Log.Lines.Where(l => l.Contains("behind real time")).ToList();
        Assert.Single(behind);
    }

    sealed class StopAt(int frame, int code) : IFrameDriver
    {
        int seen;
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++seen == frame) run.Stop(code, "stopped"); }
    }

    sealed class QuitAt(int frame) : IFrameDriver
    {
        int seen;
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++seen == frame) engine.Device.Quit(); }
    }
}
