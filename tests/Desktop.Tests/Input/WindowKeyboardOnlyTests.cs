using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// A new player at the real keyboard (xdotool's key events, read by the window's devices) who
/// never touches the mouse: Enter on whatever has the focus, from the privacy note of a first
/// start into level 1 with its clock running (each ad closed the same way); then Escape pauses
/// the level and Escape again resumes it.
/// </summary>
public class WindowKeyboardOnlyTests
{
    const int Settle = 30;

    sealed class KeyboardPlayer : IFrameDriver
    {
        int wait = 60;
        public string Phase { get; private set; } = "to level 1";
        public List<string> Keys { get; } = new();

        void Tap(Engine engine, string key)
        {
            Keys.Add($"step {engine.Time.FrameCount}: {key} on {engine.Focus.Focused?.Owner.Name ?? "nothing focused"} ({Phase})");
            XDo.Run("key", key);
            wait = Settle;
        }

        static bool Running(Engine engine) =>
            engine.Scenes.Active.Index == GameScenes.Gameplay && GameManager.Instance.b_IsTimeEnable && engine.Time.Scale == 1
            && !engine.Ads.FullScreenShowing;

        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            if (wait-- > 0) return;
            string? focused = engine.Focus.Focused?.Owner.Name;
            switch (Phase)
            {
                case "to level 1":
                    if (Running(engine)) { Phase = "pause"; wait = 90; return; }
                    if (focused is not null) Tap(engine, "Return");
                    return;
                case "pause":
                    Tap(engine, "Escape");
                    Phase = "paused";
                    return;
                case "paused":
                    // the pause shows its ad first: Enter closes it, as on any other screen
                    if (focused == "TestAdClose") { Tap(engine, "Return"); return; }
                    if (focused == "PauseResume" && engine.Time.Scale == 0) { Phase = "resume"; wait = 30; }
                    return;
                case "resume":
                    Tap(engine, "Escape");
                    Phase = "resumed";
                    return;
                case "resumed":
                    if (Running(engine)) { Phase = "done"; run.Stop(0); }
                    return;
            }
        }
    }

    [Fact]
    public void Enter_alone_takes_a_first_start_into_level_1_and_Escape_pauses_and_resumes_it()
    {
        var player = new KeyboardPlayer();
        var engine = new Engine(new EngineOptions { App = GameBoot.App, Prefs = Preferences.InMemory() });
        using var _ = engine;
        GameScenes.Register(engine);
        var options = new HostOptions { Frames = 60 * 60 * 3 };
        GameBoot.Start(engine, options);
        engine.Ads.PlayerDecides = true;   // as in the game's window: the player closes each ad
        engine.Drivers.Add(player);

        var run = WindowRun.Start(engine, options, fps: 60, realTime: true);

        var story = string.Join("\n", player.Keys.TakeLast(20)) + "\n--- log\n" + string.Join("\n", engine.Log.Lines.TakeLast(30));
        Assert.True(run.ExitCode == 0 && player.Phase == "done", $"exit {run.ExitCode} in phase '{player.Phase}'\n{run.Errors}\n{story}");
        Assert.Equal(1, GameManager.Instance.i_CurrentLevel);
        Assert.Equal(0, engine.Errors);
    }
}
