using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>F10 in the window: the recording so far, beside the pictures, for a bug report.</summary>
public class WindowReplaySaveTests
{
    /// <summary>Plays into the level selection with real clicks, presses F10 with a real key, and ends once the save is logged.</summary>
    sealed class Reporter : IFrameDriver
    {
        readonly List<Platform.Ui.ClickableButton> buttons = new();
        int steps, wait = 30;
        bool pressed;

        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            if (++steps > 60 * 60) { run.Stop(1, "F10 was never answered"); return; }
            if (engine.Log.Contains("Replay saved:") || engine.Log.Contains("Replay not saved:")) { run.Stop(0); return; }
            if (wait-- > 0) return;
            if (engine.Scenes.Active.Index == 1 && !pressed)
            {
                pressed = true;
                XDo.Run("key", "F10");
                return;
            }
            engine.Ui.VisibleButtons(buttons);
            foreach (var b in buttons)
            {
                if (b.Operation is not ("PolicyAcceptBtn" or "PlayBtn")) continue;
                XDo.Run("mousemove", ((int)b.Centre.X).ToString(), ((int)b.Centre.Y).ToString(), "click", "1");
                wait = 30;
                return;
            }
        }
    }

    [Fact]
    public void F10_saves_the_run_so_far_beside_the_pictures_and_it_replays_headless_to_that_moment()
    {
        var root = Path.Combine(WindowRun.OutputFolder("replay-save"), Guid.NewGuid().ToString("N"));
        var pictures = Path.Combine(root, "pictures");
        string? Env(string name) => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name);

        // a profile of its own: the player's file may be held by a game that is running
        var window = HostedGame.Run(new HostOptions { Frames = 60 * 60 * 2, PrefsPath = Path.Combine(root, "prefs.json") }, Env, e => e.Drivers.Add(new Reporter()));

        Assert.True(window.Code == 0, window.Err + string.Join("\n", window.Engine?.Log.Lines.TakeLast(20) ?? []));
        var saved = Assert.Single(Directory.GetFiles(pictures));
        Assert.Matches(@"^farmcart-\d{8}-\d{6}\.replay$", Path.GetFileName(saved));
        Assert.Contains($"Replay saved: {saved}", window.Engine!.Log.Lines);

        var replay = HostedGame.Run(new HostOptions { Headless = true, ReplayPath = saved });
        Assert.True(replay.Code == 0, replay.Err);
        Assert.Contains("ended in the recorded state", replay.Out);
        Assert.Equal(1, replay.Engine!.Scenes.Active.Index);

        // and in the window, at real speed, with the devices left out
        var watched = HostedGame.Run(new HostOptions { ReplayPath = saved }, Env);
        Assert.True(watched.Code == 0, watched.Err);
        Assert.Contains("ended in the recorded state", watched.Out);
    }
}
