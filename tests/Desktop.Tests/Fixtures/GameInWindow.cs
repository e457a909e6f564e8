using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>The game as a new process boots it (privacy note already read), for a player that drives it through the real window.</summary>
internal static class GameInWindow
{
    /// <summary>A booted game with <paramref name="player"/> among its drivers, closing its own ads as in the window; the engine is the caller's to dispose.</summary>
    public static Engine Boot(IFrameDriver player, int frames, out HostOptions options)
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        var engine = new Engine(new EngineOptions { App = GameBoot.App, Prefs = prefs });
        GameScenes.Register(engine);
        options = new HostOptions { Frames = frames };
        GameBoot.Start(engine, options);
        // as in the game's window: the player closes each ad
        engine.Ads.PlayerDecides = true;
        engine.Drivers.Add(player);
        return engine;
    }

    /// <summary>What a failure message tells: the player's last clicks and the log's last lines.</summary>
    public static string Story(IEnumerable<string> clicks, Engine engine, int lastClicks) =>
        string.Join("\n", clicks.TakeLast(lastClicks)) + "\n--- log\n" + string.Join("\n", engine.Log.Lines.TakeLast(40));
}
