/*
 * Lets seeded random input play the game for thousands of steps and checks that it neither throws
 * nor gets stuck, that it reaches the scenes and kinds of input expected, and that a seed repeats
 * itself. The tests go through Play, which hands RandomPlay.Run the seed, the step count and an
 * optional boot callback, and then judge the returned result. That callback is how a test gets its
 * own code into the run: PointerWatch as a frame driver, Saboteur as a component that breaks the
 * game on purpose. The fault test also feeds the recording of the failed run to HostRunner and
 * expects the same fault again.
 */
using System.Numerics;
using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;
using Xunit.Abstractions;

namespace FarmCart.Game.Tests.Autoplay;

public class RandomPlayTests(ITestOutputHelper output)
{
    const int Steps = 10_000;

    /// <summary>
    /// One folder shared by all the tests here; the recordings in it are told apart by the seed in
    /// their names, with a number after it where needed.
    /// </summary>
    static readonly string Replays = Path.Combine(Path.GetTempPath(), "farmcart-random-play-tests");

    static RandomPlayResult Play(int seed, int steps, Action<Engine>? boot = null, RandomHands hands = RandomHands.All) =>
        RandomPlay.Run(seed, steps, boot, Replays, hands);

    /// <summary>
    /// The message for a failed assertion: the failure if the run has one, otherwise its trimmed
    /// output, followed by the last log lines.
    /// </summary>
    static string Story(RandomPlayResult r) =>
        $"{r.Start}: exit {r.ExitCode} after {r.StepsRun} steps: {r.Failure ?? r.Output.Trim()}\n  " + string.Join("\n  ", r.LastLines);

    // six seeds in a row give the mobile network each of its profiles, and start from the menu and from levels
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)]
    public void Random_play_meets_no_exception_and_no_stuck_screen(int seed)
    {
        var result = Play(seed, Steps);
        output.WriteLine($"{result.Start}: {result.Counts}");
        Assert.True(result.ExitCode == 0, Story(result));
        // Exit code 0 alone would also pass a run that ended early, so the full number of steps is
        // required as well.
        Assert.Equal(Steps, result.StepsRun);
    }

    [Fact]
    public void Random_play_gets_from_the_menu_into_every_scene_and_uses_every_kind_of_input_and_desktop_event()
    {
        // (seed 4 did until the random Escape went back out of screens)
        var result = Play(19, Steps);
        // Level is null when a run begins at the main menu. The test claims a way from the menu,
        // so a seed that starts in a level would prove nothing here.
        Assert.Null(result.Start.Level);
        Assert.True(result.ExitCode == 0, Story(result));
        var c = result.Counts;
        Assert.Equal(["CrackYard", "Gameplay", "LevelSelection", "MainMenu"], c.Scenes);
        Assert.All(new[] { c.Clicks, c.Holds, c.KeyTaps, c.NetworkFlips, c.AdChoices, c.FocusLosses, c.Hides, c.Resizes, c.FullscreenToggles, c.DesktopWhileLoading },
            n => Assert.True(n > 0, c.ToString()));
    }

    /// <summary>Counts the steps where anything of the pointer came in.</summary>
    sealed class PointerWatch : IFrameDriver
    {
        /// <summary>
        /// One step can add several, since each pending pointer event counts and so does a pointer
        /// that is down or present. Only zero or not zero carries meaning.
        /// </summary>
        public int Touched;
        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            foreach (var e in engine.Events.Pending)
                if (e.Kind is FarmCart.Platform.Input.InputEventKind.PointerDown or FarmCart.Platform.Input.InputEventKind.PointerUp or FarmCart.Platform.Input.InputEventKind.PointerMove) Touched++;
            // The input state is looked at besides the queue, so a pointer that is there without a
            // pending event is noticed too.
            if (engine.Input.PointerDown || engine.Input.PointerPresent) Touched++;
        }
    }

    // keyboard-only and pad-only seeds, one from the main menu, one from a level
    [Theory]
    [InlineData(RandomHands.KeyboardOnly, 4)]
    [InlineData(RandomHands.GamepadOnly, 3)]
    public void Random_play_without_the_pointer_gets_into_every_scene_and_out_of_each_again(RandomHands hands, int seed)
    {
        var watch = new PointerWatch();
        var result = Play(seed, Steps, e => e.Drivers.Add(watch), hands);
        Assert.True(result.ExitCode == 0, Story(result));
        var c = result.Counts;
        string[] all = ["CrackYard", "Gameplay", "LevelSelection", "MainMenu"];
        Assert.Equal(all, c.Scenes);
        // Left must hold the same four scenes as Scenes: reaching a screen without the pointer is
        // not enough if there is no way out of it.
        Assert.Equal(all, c.Left);
        Assert.True(c.MenuReturns > 0 && c.Clicks == 0 && c.Holds == 0, c.ToString());
        // The device under test must have been used and the other one left alone, or the run would
        // not show that this device is enough by itself.
        Assert.True(hands == RandomHands.KeyboardOnly ? c.KeyTaps > 0 && c.PadPresses == 0 : c.PadPresses > 0 && c.StickPushes > 0 && c.KeyTaps == 0, c.ToString());
        Assert.Equal(0, watch.Touched);
    }

    [Fact]
    public void A_seed_plays_the_same_every_time()
    {
        var first = Play(11, 3000);
        var second = Play(11, 3000);
        // The counts are compared as text, so a difference in any printed number fails the test.
        Assert.Equal(first.Counts.ToString(), second.Counts.ToString());
        Assert.Equal(first.LastLines, second.LastLines);
    }

    /// <summary>A fault planted in the game at a given frame: an exception, or the game frozen under a curtain.</summary>
    sealed class Saboteur : Component
    {
        public long AtFrame;
        public bool Freeze;
        SceneObject? curtain;

        protected internal override void Start()
        {
            // The curtain is built only here, so Freeze has to be set before Start runs; the
            // callers do that in the AddComponent callback.
            if (!Freeze) return;
            curtain = Owner.Scene.Create("curtain", Owner, active: false);
            curtain.AddComponent<Canvas>(c => c.SortOrder = 32000);
            // Anchors at the parent's opposite corners with no extra size stretch the rectangle
            // over the whole parent.
            curtain.AddComponent<UiRect>(r => { r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Size = Vector2.Zero; });
            curtain.AddComponent<Image>();
        }

        protected internal override void Step()
        {
            // Compared for equality, so the fault strikes on that one frame and not again on later
            // ones.
            if (Time.FrameCount != AtFrame) return;
            if (!Freeze) throw new InvalidOperationException("planted fault");
            // With game time at a standstill and the curtain over the buttons, neither waiting nor
            // pressing gets the game on, which is the state the stuck check has to report.
            curtain!.SetActive(true);
            Time.Scale = 0;
        }
    }

    [Theory]
    [InlineData(false, "Exception during frame step in Saboteur")]
    [InlineData(true, "Stuck: game time has stood still")]
    public void A_fault_stops_the_run_with_exit_1_naming_the_seed_and_the_step(bool freeze, string reason)
    {
        // Planted in the keep-alive scene so that it is still there at frame 500, whichever scene
        // is loaded by then. Two seconds at 60 steps a second are 120 steps, hence a stuck report
        // from step 620 on.
        var result = Play(7, Steps, engine =>
            engine.Scenes.KeepAliveScene.Create("saboteur").AddComponent<Saboteur>(s => { s.AtFrame = 500; s.Freeze = freeze; }));
        Assert.Equal(1, result.ExitCode);
        Assert.Equal(freeze, result.Stuck);
        Assert.NotNull(result.Failure);
        Assert.StartsWith($"random play seed 7: failed at step {result.StepsRun}: {reason}", result.Failure);
        // the exception is seen the step after it; the stuck screen 2 s of steps after the freeze
        Assert.InRange(result.StepsRun, freeze ? 620 : 500, freeze ? 625 : 503);

        // the failure line names the run's recording, which plays the same game to the same fault
        Assert.EndsWith($" (replay: {result.ReplayPath})", result.Failure);
        Assert.Matches(@"random-play-seed-7(-\d+)?\.replay$", result.ReplayPath);
        GameStatics.Reset();
        var output = new StringWriter();
        // The recording does not bring the saboteur with it, so the boot hook plants it again with
        // the same frame and kind of fault. The hook also copies error lines to the output, where
        // the reason is looked for.
        var hooks = new HostHooks
        {
            App = GameBoot.App,
            RegisterScenes = GameScenes.Register,
            Boot = (engine, o) =>
            {
                GameBoot.Start(engine, o);
                engine.Scenes.KeepAliveScene.Create("saboteur").AddComponent<Saboteur>(s => { s.AtFrame = 500; s.Freeze = freeze; });
                engine.Log.LineWritten += (level, text) => { if (level == LogLevel.Error) output.WriteLine($"[{engine.Time.FrameCount}] {text}"); };
            },
        };
        int code = HostRunner.Run(new HostOptions { Headless = true, ReplayPath = result.ReplayPath }, hooks, output, output);
        // The replay has to fail like the run it repeats; the last check adds that it also ended
        // in the recorded state.
        Assert.Equal(1, code);
        Assert.Contains(reason, output.ToString());
        Assert.Contains("ended in the recorded state", output.ToString());
    }
}
