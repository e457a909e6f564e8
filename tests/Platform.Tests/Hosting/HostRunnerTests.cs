/*
 * Runs HostRunner.Run inside the test process and judges it by its exit code, by what it writes to
 * two string writers and by the files it leaves. Hooks stand in for the game: RegisterScenes and
 * Boot set up the engine, and Desktop takes the place of a window when a run is not headless.
 * Tests of refused options also set a flag in Boot to show that the game was never reached. xUnit
 * makes a new instance for each test case, so the folder and the writers start out empty every
 * time.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Hosting;

public class HostRunnerTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("farmcart-host-");
    /// <summary>
    /// Two runs in one test write to the same writers, so text from the first is still there when
    /// the second is checked.
    /// </summary>
    readonly StringWriter stdout = new(), stderr = new();

    public void Dispose() => dir.Delete(true);

    string PathOf(string name) => Path.Combine(dir.FullName, name);

    sealed class Thrower : Component
    {
        /// <summary>
        /// Throws in each step, so the number of logged errors equals the number of frames run.
        /// </summary>
        protected internal override void Step() => throw new InvalidOperationException("bad step");
    }

    sealed class Quitter : Component
    {
        int frames;
        /// <summary>
        /// Counts up before comparing, so it quits in the fifth step.
        /// </summary>
        protected internal override void Step() { if (++frames == 5) Device.Quit(); }
    }

    sealed class Autoplay : IAutoplayDriver
    {
        public int Frames;
        /// <summary>
        /// The fifth call stops the run with code 0. Frames would go past 5 if the driver were
        /// called again after that.
        /// </summary>
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++Frames > 4) run.Stop(0, "autoplay: all levels played"); }
    }

    /// <summary>
    /// Without a boot argument, scene 0 is loaded. A caller that passes its own boot replaces that
    /// step and must load the scene itself if the test needs one. App is left unset, so these runs
    /// do not carry the Orchard names.
    /// </summary>
    static HostHooks Scenes(Action<Scene> build, Action<Engine, HostOptions>? boot = null) => new()
    {
        RegisterScenes = e => e.Scenes.Register("MainMenu", build),
        Boot = boot ?? ((e, _) => e.Scenes.LoadNow(0)),
    };

    static readonly AppDescription Orchard = new()
    {
        DisplayName = "Orchard Run",
        ApplicationId = "com.example.orchard",
        DataFolder = "orchard",
        CommandName = "orchard",
        TestAdSubject = "Ladders",
    };

    /// <summary>
    /// Messages begin with "orchard: " because the default hooks carry Orchard's command name. A
    /// test that passes its own hooks must set App to get the same prefix.
    /// </summary>
    int Run(HostOptions o, HostHooks? hooks = null) => HostRunner.Run(o, hooks ?? new HostHooks { App = Orchard }, stdout, stderr);

    [Fact]
    public void The_engine_speaks_of_the_game_only_in_the_names_the_hooks_hand_it()
    {
        Engine? seen = null;
        string? id = null;
        // The id is read inside Boot, which shows that the device has the game's name by the time
        // the game starts.
        Assert.Equal(0, Run(new HostOptions { Headless = true, Frames = 1 }, new HostHooks { App = Orchard, Boot = (e, _) => { seen = e; id = e.Device.ApplicationId; } }));
        Assert.Same(Orchard, seen!.App);
        Assert.Equal("com.example.orchard", id);

        using var unnamed = new Engine();
        Assert.Equal(AppDescription.Unnamed.ApplicationId, unnamed.Device.ApplicationId);
        // An id already set on the device wins over the one in App.
        var own = new Device { ApplicationId = "com.example.own" };
        using var kept = new Engine(new EngineOptions { App = Orchard, Device = own });
        Assert.Equal("com.example.own", kept.Device.ApplicationId);
    }

    /// <summary>
    /// A bare profile name applies to both ad services, while "second:nofill" changes the second
    /// and leaves mobile at the default "fill".
    /// </summary>
    [Theory]
    [InlineData(null, "fill", "fill")]
    [InlineData("second:nofill", "fill", "nofill")]
    [InlineData("slow", "slow", "slow")]
    public void The_ads_profile_reaches_the_engine_and_headless_runs_watch_ads_through(string? ads, string mobile, string second)
    {
        Engine? seen = null;
        Assert.Equal(0, Run(new HostOptions { Headless = true, Frames = 1, AdsProfile = ads }, new HostHooks { Boot = (e, _) => seen = e }));
        Assert.Equal((mobile, second, false), (seen!.Ads.Mobile.Profile.Name, seen.Ads.Second.Profile.Name, seen.Ads.PlayerDecides));
    }

    /// <summary>
    /// PlayerDecides is true only when there is neither headless mode nor a script; either one is
    /// enough to turn it off.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]    // the person at the window closes test ads
    [InlineData(false, true, false)]    // a script in the window watches them through, as it does headless
    public void Who_closes_a_test_ad_that_was_watched_through(bool headless, bool scripted, bool playerDecides)
    {
        File.WriteAllText(PathOf("s.txt"), "wait 1\n");
        bool? seen = null;
        // Boot reads the setting, so it has to be in place before Boot runs. Desktop drives the
        // loop itself and is needed for the two cases that are not headless.
        var hooks = new HostHooks
        {
            Boot = (e, _) => seen = e.Ads.PlayerDecides,
            Desktop = (e, o) => { var loop = new HostLoop(e, o); while (loop.NextFrame()) e.Step(1 / 60f); return loop.Finish(); },
        };
        var options = new HostOptions { Headless = headless, Frames = 2, ScriptPath = scripted ? PathOf("s.txt") : null };
        Assert.Equal(0, Run(options, hooks));
        Assert.Equal(playerDecides, seen);
    }

    [Fact]
    public void A_headless_run_with_an_empty_build_order_steps_its_frames_and_exits_0()
    {
        long frames = -1;
        // Each frame end overwrites the value, so what remains is the engine's frame count at the
        // last frame.
        var hooks = new HostHooks { Boot = (e, _) => e.FrameEnded += () => frames = e.Time.FrameCount };
        Assert.Equal(0, Run(new HostOptions { Headless = true, Frames = 60 }, hooks));
        Assert.Equal(60, frames);
        Assert.Equal("", stderr.ToString());
    }

    /// <summary>
    /// The fifth case has no bad option: it fails because the default hooks have no Desktop. In the
    /// last case the expected text is only the start of the line.
    /// </summary>
    [Theory]
    [InlineData(-1, null, null, null, true, "orchard: --frames must be 0 or more, not -1 (see --help)")]
    [InlineData(null, "maybe", null, null, true, "orchard: --network must be online or offline, not 'maybe' (see --help)")]
    [InlineData(null, null, "shot.png", null, true, "orchard: --screenshot needs the window; run without --headless (see --help)")]
    [InlineData(null, null, null, "out.wav", false, "orchard: --wav captures the headless mixer; add --headless (see --help)")]
    [InlineData(null, null, null, null, false, "this build has no window; run with --headless")]
    [InlineData(null, null, null, null, true, "orchard: --ads names an unknown profile 'never' for mobile", "mobile:never")]
    public void Options_that_cannot_work_together_exit_2_with_one_line(int? frames, string? network, string? shot, string? wav, bool headless, string message, string? ads = null)
    {
        int code = Run(new HostOptions { Headless = headless, Frames = frames, Network = network, ScreenshotPath = shot, WavPath = wav, AdsProfile = ads });
        Assert.Equal(HostRunner.Usage, code);
        // Single throws when there is more than one line, which holds the runner to one line per
        // mistake.
        var line = stderr.ToString().Trim().Split('\n').Single();
        // The line is cut to the length of the expected text, so a message may go on after it.
        // Math.Min keeps a shorter line from throwing here, so the assert can show the difference.
        Assert.Equal(message, line[..Math.Min(message.Length, line.Length)]);
        // Only messages with the command name must point to --help; the one about the missing
        // window does not.
        if (message.StartsWith("orchard: ")) Assert.EndsWith(" (see --help)", line);
    }

    [Fact]
    public void A_missing_or_bad_script_exits_2_before_the_game_boots()
    {
        bool booted = false;
        var hooks = new HostHooks { App = Orchard, Boot = (_, _) => booted = true };
        Assert.Equal(2, Run(new HostOptions { Headless = true, ScriptPath = PathOf("none.txt") }, hooks));
        // one line in the words of the other option mistakes, as --replay says a missing recording
        Assert.Equal($"orchard: --script: no file {PathOf("none.txt")} (see --help)", stderr.ToString().TrimEnd());

        // The misspelt command is on the second line, hence "bad.txt:2". This check uses Contains
        // because stderr still holds the message of the first run.
        File.WriteAllText(PathOf("bad.txt"), "wait 1\nwiat 2\n");
        Assert.Equal(2, Run(new HostOptions { Headless = true, ScriptPath = PathOf("bad.txt") }, hooks));
        Assert.Contains("bad.txt:2: unknown command 'wiat'", stderr.ToString());
        Assert.False(booted);
    }

    // each output option against what a player or a script might name instead of a file
    [Theory]
    [InlineData("--state", "the root", "is a folder")]
    [InlineData("--state", "a pipe", "not a regular file")]
    [InlineData("--log", "a device", "not a regular file")]
    [InlineData("--log", "a folder", "is a folder")]
    [InlineData("--wav", "an endless device", "not a regular file")]
    [InlineData("--wav", "a file on the way", "is not a folder")]
    [InlineData("--stats", "a pipe", "not a regular file")]
    [InlineData("--stats", "empty", "empty")]
    [InlineData("--screenshot", "a folder, named with a slash", "is a folder")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_output_path_that_is_not_a_file_exits_2_with_one_line_before_anything_runs(string option, string what, string why)
    {
        using var folder = new Prefs.TempFolder();
        var path = OutputFileTests.Plant(folder, what);
        // Names are taken after planting and compared again at the end, so a run that leaves a
        // file behind or removes the planted one fails.
        var before = folder.Names();
        bool booted = false;
        // --screenshot is refused in a headless run for that reason alone, so its case must run
        // with a window to reach the path check.
        var o = new HostOptions { Headless = option != "--screenshot", Frames = 3 };
        switch (option)
        {
            case "--state": o.StatePath = path; break;
            case "--log": o.LogPath = path; break;
            case "--wav": o.WavPath = path; break;
            case "--stats": o.StatsPath = path; break;
            default: o.ScreenshotPath = path; break;
        }

        // Both hooks set the flag, since the screenshot case would enter the game's side through
        // Desktop as well.
        int code = Run(o, new HostHooks { App = Orchard, Boot = (_, _) => booted = true, Desktop = (_, _) => { booted = true; return 0; } });

        Assert.Equal(HostRunner.Usage, code);
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"orchard: {option} ", line);
        Assert.Contains(why, line);
        Assert.False(booted);
        Assert.Equal(before, folder.Names());
    }

    /// <summary>
    /// Two of the cases spell one path in two ways, "sub/../same.wav" and "./s.json", so comparing
    /// the plain strings would not catch them. The --prefs case shows that the preferences file is
    /// included in the check.
    /// </summary>
    [Theory]
    [InlineData("--log", "out.txt", "--state", "out.txt")]
    [InlineData("--wav", "sub/../same.wav", "--log", "same.wav")]
    [InlineData("--state", "prefs.json", "--prefs", "prefs.json")]
    [InlineData("--stats", "./s.json", "--state", "s.json")]
    public void Two_outputs_at_one_path_exit_2_before_anything_runs(string option, string path, string other, string otherPath)
    {
        using var folder = new Prefs.TempFolder();
        var o = new HostOptions { Headless = true, Frames = 3 };
        void Set(string name, string p)
        {
            // Paths are joined to the test folder without being tidied, so the "./" and "../"
            // parts reach the runner as written.
            p = Path.Combine(folder.Path, p);
            switch (name)
            {
                case "--state": o.StatePath = p; break;
                case "--log": o.LogPath = p; break;
                case "--wav": o.WavPath = p; break;
                case "--stats": o.StatsPath = p; break;
                default: o.PrefsPath = p; break;
            }
        }
        Set(other, otherPath);
        Set(option, path);
        bool booted = false;

        int code = Run(o, new HostHooks { App = Orchard, Boot = (_, _) => booted = true });

        Assert.Equal(HostRunner.Usage, code);
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("names the same file as", line);
        Assert.Contains(option, line);
        Assert.Contains(other, line);
        Assert.False(booted);
        // The folder must still be empty: neither output may be created before the clash is found.
        Assert.Empty(folder.Names());
    }

    [Theory]
    [InlineData("a pipe", "not a regular file")]
    [InlineData("an endless device", "not a regular file")]
    [InlineData("a folder", "is a folder")]
    [InlineData("too large", "larger than 1 MB")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_script_that_is_not_a_script_file_exits_2_with_one_line_without_waiting_or_reading_it_all(string what, string why)
    {
        using var folder = new Prefs.TempFolder();
        string path = what == "too large" ? folder.File("huge.txt") : OutputFileTests.Plant(folder, what);
        if (what == "too large")
        {
            // comment lines only: it would parse, were it not far too big to be one of ours
            using var w = new StreamWriter(path);
            // Each line is 1023 characters and a line break, 1024 bytes. 1025 of them make
            // 1,049,600 bytes, 1024 more than the 1,048,576 in 1 MB.
            var line = new string('#', 1023);
            for (int i = 0; i < 1025; i++) w.WriteLine(line);
        }
        bool booted = false;

        // a pipe nobody writes to used to hang here
        int code = Run(new HostOptions { Headless = true, ScriptPath = path }, new HostHooks { Boot = (_, _) => booted = true });

        Assert.Equal(HostRunner.Usage, code);
        var only = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(why, only);
        Assert.False(booted);
    }

    [Fact]
    public void A_script_runs_in_the_host_loop_and_its_failure_is_the_exit_code_and_the_last_line()
    {
        // The first line is met by the log line of the scene loading; the second fails at once
        // because nothing logs that text. No frame limit is set, so the failing script is what
        // ends the run.
        File.WriteAllText(PathOf("s.txt"), "waitlog \"Scene loaded\" 10\nexpect \"the cart moved\"\n");
        int code = Run(new HostOptions { Headless = true, ScriptPath = PathOf("s.txt") }, Scenes(_ => { }));
        Assert.Equal(1, code);
        // The message names the script by its file name alone, without the folder, and gives the
        // line of the failed command.
        Assert.Equal("s.txt:2: expect \"the cart moved\": no log line so far contains \"the cart moved\"", stderr.ToString().Trim());
    }

    sealed class QuietFinisher : IAutoplayDriver
    {
        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            engine.Log.Debug("autoplay: 3 levels complete");   // a debug line the quiet console does not show
            run.Stop(0, "autoplay: 3 levels complete");
        }
    }

    [Fact]
    public void A_drivers_last_word_is_printed_when_the_console_did_not_show_it_as_a_log_line()
    {
        // Console logging is on, yet the debug line is not shown there, so the text passed to Stop
        // has to be printed separately.
        var hooks = new HostHooks { LogToConsole = true, Boot = (e, _) => e.Drivers.Autoplay = new QuietFinisher() };

        Assert.Equal(0, Run(new HostOptions { Headless = true, Autoplay = true, Frames = 10 }, hooks));

        // Comparing the whole output also shows that the text appears once and not twice.
        Assert.Equal("autoplay: 3 levels complete", stdout.ToString().Trim());
    }

    [Fact]
    public void Autoplay_needs_a_driver_from_the_game_and_runs_the_one_registered()
    {
        // Asking for autoplay when Boot has set no driver ends the run with 2.
        Assert.Equal(2, Run(new HostOptions { Headless = true, Autoplay = true }, Scenes(_ => { })));
        Assert.Equal("no autoplay driver in this build", stderr.ToString().Trim());

        var driver = new Autoplay();
        var hooks = Scenes(_ => { }, (e, _) => e.Drivers.Autoplay = driver);
        // The limit of 100 frames is never reached, because the driver stops the run at its fifth
        // call.
        Assert.Equal(0, Run(new HostOptions { Headless = true, Autoplay = true, Frames = 100 }, hooks));
        Assert.Equal(5, driver.Frames);
        Assert.Equal("autoplay: all levels played", stdout.ToString().Trim());
    }

    [Fact]
    public void Errors_in_game_callbacks_turn_a_clean_end_into_1_and_the_log_file_has_them()
    {
        // The logs folder does not exist yet, so the run has to create it. A throwing step does
        // not stop the engine: all three frames run, and only the exit code changes at the end.
        int code = Run(new HostOptions { Headless = true, Frames = 3, LogPath = PathOf("logs/run.log") }, Scenes(s => s.Create("Cart").AddComponent<Thrower>()));
        Assert.Equal(1, code);
        Assert.Equal("3 errors in game callbacks, see the log", stderr.ToString().Trim());
        var log = File.ReadAllText(PathOf("logs/run.log"));
        // The log has one line per error, and that line holds both the component with its object
        // and the exception's message.
        Assert.Equal(3, log.Split('\n').Count(l => l.Contains("ERROR Exception during frame step in Thrower on 'Cart'") && l.Contains("bad step")));
    }

    [Fact]
    public void An_unhandled_exception_exits_3_with_its_stack_in_the_log()
    {
        // An exception from Boot is not counted as a callback error as one from Step is; it ends
        // the run with its own code.
        int code = Run(new HostOptions { Headless = true, LogPath = PathOf("run.log") }, new HostHooks { Boot = (_, _) => throw new FormatException("level table broken") });
        Assert.Equal(HostRunner.Crashed, code);
        Assert.EndsWith("the game stopped on an unhandled FormatException: level table broken", stderr.ToString().Trim());
        var log = File.ReadAllText(PathOf("run.log"));
        Assert.Contains("Unhandled exception: System.FormatException: level table broken", log);
        // The throwing lambda belongs to this class, so finding the class name after "at" shows
        // that the stack trace was written too.
        Assert.Contains("at FarmCart.Platform.Tests.Hosting.HostRunnerTests", log);
    }

    [Fact]
    public void The_game_quitting_ends_the_run_normally_and_the_state_is_written_at_exit()
    {
        // Starts as true, so the false checked below can come only from Boot, which shows that
        // --network offline is applied before Boot runs.
        bool onlineAtBoot = true;
        var hooks = Scenes(s => s.Create("Menu").AddComponent<Quitter>(), (e, _) => { onlineAtBoot = e.Device.IsOnline; e.Scenes.LoadNow(0); });
        // Quitter ends the run in its fifth step, far below the limit of 600, and the exit code is
        // still 0.
        int code = Run(new HostOptions { Headless = true, Frames = 600, Network = "offline", StatePath = PathOf("state.json") }, hooks);
        Assert.Equal(0, code);
        Assert.False(onlineAtBoot);
        // The state file names the object made in the scene, so it was written while the scene's
        // contents could still be read.
        Assert.Contains("\"Menu\"", File.ReadAllText(PathOf("state.json")));
    }

    [Fact]
    public void Wav_captures_the_headless_mix_to_a_file_closed_at_the_end()
    {
        Assert.Equal(0, Run(new HostOptions { Headless = true, Frames = 60, WavPath = PathOf("out/run.wav") }));
        var bytes = File.ReadAllBytes(PathOf("out/run.wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The size field of a RIFF file leaves out the first 8 bytes, the tag and the field
        // itself. It can match the file's length only if it was filled in after the last samples.
        Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));   // the header was finished
        // A plain WAV header takes 44 bytes, so a longer file holds sound data as well.
        Assert.True(bytes.Length > 44);
    }

    [Fact]
    public void Without_headless_the_desktop_host_gets_the_engine_and_its_exit_code_stands()
    {
        HostOptions? seen = null;
        // Finish gives 0 here, so adding 7 makes a code that can only have come from this hook.
        var hooks = new HostHooks
        {
            Desktop = (e, o) => { seen = o; var loop = new HostLoop(e, o); while (loop.NextFrame()) e.Step(1 / 60f); return loop.Finish() + 7; },
        };
        var options = new HostOptions { Frames = 2, ScreenshotPath = PathOf("last.png") };
        Assert.Equal(7, Run(options, hooks));
        // The hook receives the same options object that was passed to Run, not a copy.
        Assert.Same(options, seen);
    }
}
