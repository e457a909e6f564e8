/*
 * Plays short scripts through ScriptRunner on the headless host and checks the exit code, the
 * message and the exact number of frames used. Play builds a bare engine whose Ticker logs at
 * known frames and records a key, which makes timing visible; the button tests use a UiFixture and
 * listen for the calls its buttons make. A runner is added to the engine's drivers before the host
 * starts, and a run without a frame limit ends with its script. Frame counts are part of what is
 * promised here, so a change in when a command looks or waits will show.
 */
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Tests.Ui;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Hosting;

public class ScriptRunnerTests
{
    /// <summary>Logs "tick N" every tenth frame and records whether W was down in each frame.</summary>
    sealed class Ticker : Component
    {
        /// <summary>
        /// Gets one entry for each step, so its length is the number of frames and an index is a
        /// frame.
        /// </summary>
        public readonly List<bool> WDown = new();
        int frames;
        protected internal override void Step()
        {
            // Raised before it is used, so the first step is frame 1 and "tick 10" is logged
            // during the tenth.
            frames++;
            WDown.Add(Input.IsDown(Key.W));
            if (frames % 10 == 0) Log.Debug($"tick {frames}");
        }
    }

    sealed class Run
    {
        public required Engine Engine;
        public required Ticker Ticker;
        public int Exit;
        public long Frames => Engine.Time.FrameCount;
        /// <summary>
        /// Null after a run in which no driver reported a failure.
        /// </summary>
        public string? Message => Engine.Drivers.Message;
    }

    static Run Play(string script, int? frameLimit = null)
    {
        var engine = new Engine();
        // Filled in by the register callback, which runs during LoadNow, so it is set by the time
        // Run is built.
        Ticker ticker = null!;
        engine.Scenes.Register("S", s => ticker = s.Create("Ticker").AddComponent<Ticker>());
        engine.Scenes.LoadNow(0);
        // The name given here is what the expected messages begin with, as in "t.txt:2:"; tests
        // that leave it out see "script" instead.
        engine.Drivers.Add(new ScriptRunner(ScriptParser.Parse(script, "t.txt")));
        int exit = HeadlessHost.Run(engine, new HostOptions { Headless = true, Frames = frameLimit });
        return new Run { Engine = engine, Ticker = ticker, Exit = exit };
    }

    /// <summary>
    /// Each waitlog continues after the line the one before it matched, and lines already logged
    /// count. After 25 frames, ticks 10 and 20 satisfy two of them at once, while a third has to
    /// wait for tick 30. Two from the start need ticks 10 and 20, hence 20 frames.
    /// </summary>
    [Theory]
    [InlineData("wait 3", 3)]
    [InlineData("wait 0", 0)]
    [InlineData("wait 2\nwait 5", 7)]
    [InlineData("key W tap", 1)]
    [InlineData("waitlog \"tick 10\"", 10)]
    [InlineData("waitlog tick\nwaitlog tick", 20)]
    [InlineData("wait 25\nwaitlog tick", 25)]
    [InlineData("wait 25\nwaitlog tick\nwaitlog tick", 25)]
    [InlineData("wait 25\nwaitlog tick\nwaitlog tick\nwaitlog tick", 30)]
    public void Commands_let_exactly_the_frames_they_need_run_and_the_end_of_the_script_ends_the_run(string script, int frames)
    {
        var r = Play(script);
        Assert.Equal(0, r.Exit);
        Assert.Equal(frames, r.Frames);
    }

    [Fact]
    public void A_key_tap_is_down_for_one_frame_and_down_up_last_until_changed()
    {
        var r = Play("key W tap\nwait 2\nkey W down\nwait 2\nkey W up\nwait 1");
        // The tap takes the first frame itself; the two waits show the key up again. Down and up
        // take no frame of their own, so the next two entries are true and the last is false.
        Assert.Equal(new[] { true, false, false, true, true, false }, r.Ticker.WDown);
    }

    [Fact]
    public void Network_and_ad_choices_reach_the_device_and_the_ad_queue()
    {
        // No line here needs a frame, so the choices can be taken from the queue in script order
        // after the run.
        var r = Play("network offline\nad watch\nad fail");
        Assert.False(r.Engine.Device.IsOnline);
        Assert.True(r.Engine.Ads.Choices.TryTake(out var first));
        Assert.True(r.Engine.Ads.Choices.TryTake(out var second));
        Assert.Equal((AdPlayerChoice.Watch, AdPlayerChoice.Fail), (first, second));
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Play("network offline\nnetwork online").Engine.Device.Reachability);
    }

    /// <summary>
    /// The fixture's receiver notes each call by name, so the list heard proves both that the
    /// buttons fired and in which order.
    /// </summary>
    [Fact]
    public void Clicks_and_holds_go_through_the_real_pointer_path_and_take_their_frames()
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        ui.Button(canvas, "OkBtn", 900, 600, "Clicked");
        ui.Widget<HoldButton>(canvas, "speed", 200, 600, init: h =>
        {
            h.Down = new Binding(ui.Receiver, "Down");
            h.Up = new Binding(ui.Receiver, "Up");
        });
        ui.Engine.Drivers.Add(new ScriptRunner(ScriptParser.Parse("click Clicked\nhold speed 3")));
        // The limit only stops a run that hangs; the script should end long before 100 frames.
        int exit = HeadlessHost.Run(ui.Engine, new HostOptions { Headless = true, Frames = 100 });
        Assert.Equal(0, exit);
        Assert.Equal(new[] { "Clicked OkBtn", "Down", "Up" }, ui.Calls.Heard);
        // the scene's first frame, then the click's press and release, the hold, its release
        Assert.Equal(1 + 2 + 3 + 1, ui.Engine.Time.FrameCount);
    }

    /// <summary>Shows its panel from its start, as a menu does with a first-run notice.</summary>
    sealed class ShowOnStart : Component
    {
        /// <summary>
        /// Set by the test through AddComponent's callback, before Start reads it.
        /// </summary>
        public SceneObject? Panel;
        protected internal override void Start() => Panel!.SetActive(true);
    }

    /// <summary>
    /// Each frame sum begins with 1, the frame in which the menu's Start shows the panel. Without
    /// that frame the first command would look while the button is still inactive and fail. A press
    /// and a release take one frame each, and a hold adds its 3 frames before its release.
    /// </summary>
    [Theory]
    [InlineData("click Clicked", new[] { "Clicked OkBtn" }, 1 + 2)]
    [InlineData("press speed\nrelease speed", new[] { "Down", "Up" }, 1 + 1 + 1)]
    [InlineData("hold speed 3", new[] { "Down", "Up" }, 1 + 3 + 1)]
    public void A_button_a_start_shows_can_be_used_from_the_first_line_of_a_script(string script, string[] heard, int frames)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        // Starts inactive, so that the buttons on it can be found only after Start has run.
        var panel = ui.Scene.Create("panel", canvas, active: false);
        ui.Button(panel, "OkBtn", 900, 600, "Clicked");
        ui.Widget<HoldButton>(panel, "speed", 200, 600, init: h =>
        {
            h.Down = new Binding(ui.Receiver, "Down");
            h.Up = new Binding(ui.Receiver, "Up");
        });
        ui.Scene.Create("menu").AddComponent<ShowOnStart>(m => m.Panel = panel);
        ui.Engine.Drivers.Add(new ScriptRunner(ScriptParser.Parse(script)));
        int exit = HeadlessHost.Run(ui.Engine, new HostOptions { Headless = true, Frames = 100 });
        // Compared as a pair so that a failing run shows its message and not just a wrong exit
        // code.
        Assert.Equal((0, null), (exit, ui.Engine.Drivers.Message));
        Assert.Equal(heard, ui.Calls.Heard);
        Assert.Equal(frames, ui.Engine.Time.FrameCount);
    }

    [Fact]
    public void A_button_a_start_covers_is_not_clicked_from_the_first_line_and_the_script_says_so()
    {
        // a first-run notice over the menu, shown by the menu's start: the player never sees Play uncovered
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        ui.Button(canvas, "Play", 900, 600, "Play");
        var notice = ui.Scene.Create("notice", canvas, active: false);
        // Centred at 960, 540 and 1920 by 1080 in size, the cover reaches over the button at 900,
        // 600.
        ui.Widget<Image>(notice, "cover", 960, 540, 1920, 1080);
        ui.Scene.Create("menu").AddComponent<ShowOnStart>(m => m.Panel = notice);
        ui.Engine.Drivers.Add(new ScriptRunner(ScriptParser.Parse("click Play")));

        int exit = HeadlessHost.Run(ui.Engine, new HostOptions { Headless = true, Frames = 100 });

        // The button is active and bound to Play, yet counts as not visible because something lies
        // over it; the message is the same as for a missing button.
        Assert.Equal((ScriptRunner.FailedExitCode, "script:1: click Play: no visible, interactable button bound to Play"), (exit, ui.Engine.Drivers.Message));
        Assert.Empty(ui.Calls.Heard);
    }

    /// <summary>
    /// The frames tell when each command gave up. In the first row 1 frame of waiting and 5 of
    /// searching make 6. After a wait of 1 the starts have already run, so a click fails without
    /// another frame. A release fails at frame 0, because nothing is held and there is no button to
    /// wait for.
    /// </summary>
    [Theory]
    [InlineData("wait 1\nwaitlog never 5", "t.txt:2: waitlog never 5: no log line containing \"never\" within 5 frames", 6)]
    [InlineData("waitlog \"tick 10\"\nexpect \"tick 20\"", "t.txt:2: expect \"tick 20\": no log line so far contains \"tick 20\"", 10)]
    // the ticker's start is still to run at first, so a button command lets that frame run before it looks
    [InlineData("click okbtn", "t.txt:1: click okbtn: no visible, interactable button bound to okbtn", 1)]
    [InlineData("click levelSetting 4", "t.txt:1: click levelSetting 4: no visible, interactable button bound to levelSetting with argument 4", 1)]
    [InlineData("wait 1\nclick okbtn", "t.txt:2: click okbtn: no visible, interactable button bound to okbtn", 1)]
    [InlineData("wait 2\nhold speed 30", "t.txt:2: hold speed 30: no visible hold button on an object named 'speed'", 2)]
    [InlineData("release \"left arrow\"", "t.txt:1: release \"left arrow\": 'left arrow' is not being held", 0)]
    public void A_failing_command_ends_the_run_with_1_naming_the_line_and_why(string script, string message, int frames)
    {
        var r = Play(script);
        Assert.Equal(ScriptRunner.FailedExitCode, r.Exit);
        Assert.Equal(message, r.Message);
        Assert.Equal(frames, r.Frames);
        // The failure must reach the engine's log as well, for those who read only that.
        Assert.Contains(r.Engine.Log.Lines, l => l == "Script failed: " + message);
    }

    /// <summary>
    /// In the first row the limit of 5 comes before the expect was ever tried, so the run cannot
    /// pass; a waitlog still searching fails likewise, as the first tick is logged at frame 10. An
    /// expect already met leaves just a wait, and cutting a wait short proves nothing wrong.
    /// </summary>
    [Theory]
    [InlineData("wait 10\nexpect tick", 5, 1)]
    [InlineData("waitlog tick 100", 5, 1)]
    [InlineData("expect Scene\nwait 100", 5, 0)]
    [InlineData("wait 100\nwait 100", 5, 0)]
    public void Reaching_the_frame_limit_fails_only_a_script_with_more_than_waits_left(string script, int limit, int exit)
    {
        var r = Play(script, limit);
        Assert.Equal(exit, r.Exit);
        // Holds for passing and failing rows alike: the limit stops the run at the same frame
        // either way.
        Assert.Equal(limit, r.Frames);
        if (exit != 0) Assert.Contains("before this command finished", r.Message);
    }

    [Fact]
    public void Snapshot_writes_the_state_at_that_moment()
    {
        using var dir = new Prefs.TempFolder();
        // The folder "sub" is not created here, so the snapshot has to make it before it can
        // write.
        var path = Path.Combine(dir.Path, "sub", "at10.json");
        var r = Play($"wait 10\nsnapshot \"{path}\"\nwait 5");
        Assert.Equal(0, r.Exit);
        Assert.Contains("\"Ticker\"", File.ReadAllText(path));
    }

    /// <summary>
    /// Borrows its obstacles from OutputFileTests.Plant, so the writer's reasons are checked once
    /// more as the script's user sees them.
    /// </summary>
    [Theory]
    [InlineData("a file on the way", "is not a folder")]
    [InlineData("a folder", "is a folder")]
    [InlineData("a pipe", "not a regular file")]
    [InlineData("a device", "not a regular file")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_snapshot_to_what_is_not_a_file_fails_the_step_with_the_reason_and_leaves_it_be(string what, string why)
    {
        using var dir = new Prefs.TempFolder();
        var path = OutputFileTests.Plant(dir, what);
        var before = dir.Names();

        var bad = Play($"wait 2\nsnapshot \"{path}\"\nwait 5");

        Assert.Equal(1, bad.Exit);
        Assert.StartsWith("t.txt:2: snapshot", bad.Message);
        Assert.Contains(why, bad.Message);
        Assert.Equal(before, dir.Names());
    }
}
