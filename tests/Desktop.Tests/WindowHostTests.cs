/*
 * Runs the window host from start to exit and checks what can be seen from outside: exit codes,
 * error lines, log lines, saved pictures and the engine's frame count. Each test builds an engine,
 * hands it to WindowRun.Start with scripted keys, environment or clock, and looks at the results
 * once the run has returned. Callbacks after each draw, and drivers before each step, let a test
 * act or take readings on a chosen frame. Pictures taken with F12 go to the folder named by
 * XDG_PICTURES_DIR, which the tests replace with one of their own.
 */
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Desktop.Tests;

public class WindowHostTests
{
    [Fact]
    public void Without_a_display_the_host_exits_2_with_one_line_that_points_to_headless()
    {
        using var engine = Showcase.NewEngine();
        // Only the two display variables are hidden; every other name still gets its real value.
        var run = WindowRun.Start(engine, new HostOptions { Frames = 1 }, env: name => name is "DISPLAY" or "WAYLAND_DISPLAY" ? null : Environment.GetEnvironmentVariable(name));

        Assert.Equal(DesktopHost.NoDisplay, run.ExitCode);
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains("no display", line);
        Assert.Contains("--headless", line);
        // The host has to give up before a single step has run.
        Assert.Equal(0, engine.Time.FrameCount);
    }

    [Fact]
    public void The_screenshot_of_the_last_frame_lands_at_the_asked_path_at_the_window_size()
    {
        // The new GUID and the three levels under it do not exist yet, so the run has to make the
        // whole path.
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
        // The picture must be alone in its folder, with no temporary file left beside it.
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_with_a_line_on_stderr()
    {
        // A plain file stands where the screenshot's folder would have to be, so the folder cannot
        // be made.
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
        // A folder name new to each run keeps earlier pictures out of the count below.
        var pictures = Path.Combine(WindowRun.OutputFolder("pictures"), Guid.NewGuid().ToString("N"));
        using var engine = Showcase.NewEngine();

        // two presses a few frames apart: within the same second, as often as not
        var run = WindowRun.Start(engine, new HostOptions { Frames = 8 },
            devices: (frame, d) => d.Keys[(int)Key.F12] = frame is 2 or 3 or 5,
            env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name));

        Assert.True(run.ExitCode == 0, run.Errors);
        var files = Directory.GetFiles(pictures).Order().ToArray();
        // The key is down on frames 2 and 3, which is one press, then up on 4 and down again on 5:
        // three frames with the key down, two pictures.
        Assert.Equal(2, files.Length);
        foreach (var file in files)
        {
            // The -2 ending is optional because the two presses may or may not fall within the
            // same second.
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
    public void F12_pictures_leave_out_the_F3_figures_panel_the_window_shows()
    {
        var pictures = Path.Combine(WindowRun.OutputFolder("pictures"), Guid.NewGuid().ToString("N"));
        using var engine = new Engine();
        engine.Scenes.Register("white", s => s.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.White; }));
        engine.Scenes.LoadNow(0);
        // inside the panel's box at the top left, clear of its text
        const int x = 12, y = 12;
        (byte R, byte G, byte B)? shown = null;

        var run = WindowRun.Start(engine, new HostOptions { Frames = 6 },
            devices: (frame, d) => { d.Keys[(int)Key.F3] = frame == 1; d.Keys[(int)Key.F12] = frame == 3; },
            env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name),
            afterDraw: frame =>
            {
                // F3 went down on frame 1, so the panel should be up by frame 3, the frame of the
                // F12 press. If the read fails, shown stays null and the check after the run
                // reports it.
                if (frame != 3 || Screenshots.Read(out var image) is not null) return;
                var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                // The image's pixels are native memory that the garbage collector does not free;
                // the colour has already been copied out.
                Raylib_cs.Raylib.UnloadImage(image);
                shown = (c.R, c.G, c.B);
            });

        Assert.True(run.ExitCode == 0, run.Errors);
        // the window showed the panel on the frame of the press
        Assert.NotNull(shown);
        // The bare background is white, with red at 255, so a value under 150 means something dark
        // was drawn over it.
        Assert.True(shown.Value.R < 150, $"no panel in the window: {shown}");
        var file = Assert.Single(Directory.GetFiles(pictures, "*.png"));
        var (w, _, rgba) = WindowRun.ReadPng(file);
        // Four bytes a pixel, row by row: in a picture 1280 wide, (12 * 1280 + 12) * 4 = 61488.
        int at = (y * w + x) * 4;
        Assert.True((rgba[at], rgba[at + 1], rgba[at + 2]) == (255, 255, 255), $"{file} has the panel in it");
    }

    /// <summary>
    /// Both {0} and {1} are filled with the path of the same plain file. In the second case the
    /// reason must therefore name the parent that is in the way, not the folder that was asked for.
    /// </summary>
    public static TheoryData<string, string> UnusablePictureFolders => new()
    {
        // what the pictures folder is; the part of the reason that names what is wrong
        { "a file", "{0} is not a folder" },
        { "under a file", "{1} is not a folder" },
        { "the null device", "/dev/null is not a folder" },
    };

    [Theory]
    [MemberData(nameof(UnusablePictureFolders))]
    public void An_F12_picture_that_cannot_be_saved_is_one_error_line_with_the_real_reason(string what, string reason)
    {
        var root = Path.Combine(WindowRun.OutputFolder("pictures"), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        var file = Path.Combine(root, "taken");
        File.WriteAllText(file, "x");
        string folder = what switch { "a file" => file, "under a file" => Path.Combine(file, "Pictures"), _ => "/dev/null" };
        using var engine = Showcase.NewEngine();
        var errors = new List<string>();
        // Attached before the run starts, and keeps error lines only, so other log lines do not
        // disturb the count.
        engine.Log.LineWritten += (level, line) => { if (level == LogLevel.Error) errors.Add(line); };

        var run = WindowRun.Start(engine, new HostOptions { Frames = 4 },
            devices: (frame, d) => d.Keys[(int)Key.F12] = frame == 1,
            env: name => name == "XDG_PICTURES_DIR" ? folder : Environment.GetEnvironmentVariable(name));

        // A failed F12 picture does not fail the run, unlike a failed screenshot asked for in the
        // options.
        Assert.True(run.ExitCode == 0, run.Errors);
        var line = Assert.Single(errors);
        Assert.Equal($"Screenshot failed: cannot save into {folder}: {string.Format(reason, file, file)}", line);
        // The file in the way must keep its contents.
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void A_driver_that_stops_the_run_ends_the_window_loop_with_its_exit_code()
    {
        using var engine = Showcase.NewEngine();
        engine.Drivers.Add(new StopAt(4, 5));
        var run = WindowRun.Start(engine, new HostOptions());
        Assert.Equal(5, run.ExitCode);
        // The stop comes before the fourth step, so only three frames are counted.
        Assert.Equal(3, engine.Time.FrameCount);
    }

    [Fact]
    public void The_game_quitting_closes_the_window_after_that_frame()
    {
        using var engine = Showcase.NewEngine();
        engine.Drivers.Add(new QuitAt(3));
        var run = WindowRun.Start(engine, new HostOptions());
        Assert.Equal(0, run.ExitCode);
        // Unlike a driver's stop, a quit asked for before the third step lets that frame finish,
        // so it is counted.
        Assert.Equal(3, engine.Time.FrameCount);
    }

    [Fact]
    public void Every_step_is_a_sixtieth_a_stall_runs_at_most_four_with_one_line_and_a_slow_load_runs_no_catch_up()
    {
        // The host's clock reads this variable, so time passes only where the test adds to it and
        // the step counts do not depend on the machine.
        double now = 0;
        using var engine = new Engine();
        engine.Scenes.Register("first", _ => { });
        // a load as slow as the game's level scene in the window: a quarter second of real time
        engine.Scenes.Register("slow", _ => now += 0.25);
        engine.Scenes.LoadNow(0);
        var steps = new List<(float Seconds, string Scene, long DrawnFrame)>();
        long drawn = 0;
        // Each step is noted with the number of the frame it runs ahead of, since drawn holds the
        // count of frames drawn so far.
        engine.FrameEnded += () => steps.Add((engine.Time.UnscaledDelta, engine.Scenes.Active.Name, drawn));

        var run = WindowRun.Start(engine, new HostOptions { Frames = 30 }, clock: () => now, afterDraw: frame =>
        {
            drawn = frame + 1;
            // One step's worth of time for each frame, so an undisturbed frame is due one step.
            now += 1.0 / 60;
            // Asked for after frame 5 is drawn, so the load runs in frame 6's step. It costs 0.25
            // s, or 15 steps' worth, none of which may be caught up on frame 7.
            if (frame == 5) engine.Scenes.Load(1);
            // With the usual sixtieth, about 19 steps are due on frame 13. The cap cuts that
            // short, and frame 14 is back to one step, so the rest is dropped and not carried
            // over.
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
        /// <summary>
        /// Counts steps from 1; testing for equality makes the driver act once only.
        /// </summary>
        int seen;
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++seen == frame) run.Stop(code, "stopped"); }
    }

    sealed class QuitAt(int frame) : IFrameDriver
    {
        int seen;
        /// <summary>
        /// Goes through the engine's device, as the game's own quit would, and not through the
        /// driver's run.Stop.
        /// </summary>
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++seen == frame) engine.Device.Quit(); }
    }
}
