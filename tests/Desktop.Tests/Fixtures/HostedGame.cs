using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>
/// The game run from its options as the executable runs it (preferences, recording, state
/// file, exit code), in this process, in the window on the virtual screen or headless, with
/// drivers of the test's own beside the game's.
/// </summary>
internal static class HostedGame
{
    public sealed record Outcome(int Code, string Out, string Err, Engine? Engine);

    public static Outcome Run(HostOptions options, Func<string, string?>? env = null, Action<Engine>? boot = null, bool realTime = true)
    {
        GameStatics.Reset();
        // a fresh preferences file of its own (a replay opens none): the player's, and its lock, are left alone
        if (options.ReplayPath is null && options.PrefsPath is null)
        {
            options = options.Copy();
            options.PrefsPath = Path.Combine(WindowRun.OutputFolder("hosted-game"), Guid.NewGuid().ToString("N"), "prefs.json");
        }
        Engine? seen = null;
        var settings = new DesktopSettings
        {
            Width = 1280, Height = 720, TargetFps = 60, Sound = false,
            Title = GameBoot.App.DisplayName,
            Clock = realTime ? null : DesktopSettings.OneStepPerFrame(),
            Environment = env ?? Environment.GetEnvironmentVariable,
        };
        var hooks = new HostHooks
        {
            RegisterScenes = GameScenes.Register,
            App = GameBoot.App,
            OpenPrefs = path => Preferences.Open(path!),
            Boot = (engine, o) =>
            {
                seen = engine;
                GameBoot.Start(engine, o);
                boot?.Invoke(engine);
            },
            Desktop = (engine, o) => WindowThread.Run(() => DesktopHost.Run(engine, o, settings)),
        };
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = HostRunner.Run(options, hooks, stdout, stderr);
        GameStatics.Reset();
        return new Outcome(code, stdout.ToString(), stderr.ToString(), seen);
    }
}
