using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Game;

/// <summary>
/// The game's boot hook: the executable calls it once the engine is built and the scenes are
/// registered, just before the host loop. Registers the game's drivers and opens the first scene.
/// </summary>
public static class GameBoot
{
    /// <summary>The game's names and texts as the engine shows them.</summary>
    public static readonly AppDescription App = new()
    {
        DisplayName = "Farm Cart",
        ApplicationId = "com.farmcart.game",
        DataFolder = "farmcart",
        CommandName = "FarmCart",
        TestAdSubject = "Farm Supplies",
        Version = VersionOf(typeof(GameBoot).Assembly),
    };

    // the version the build was given, without the source revision some builds add after a '+'
    static string VersionOf(System.Reflection.Assembly a)
    {
        var v = a.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion
            ?? a.GetName().Version?.ToString() ?? "0";
        int plus = v.IndexOf('+');
        return plus >= 0 ? v[..plus] : v;
    }

    public static void Start(Engine engine, HostOptions options)
    {
        engine.Drivers.Autoplay = new Autoplay.AutoplayDriver();
        if (engine.Scenes.Count == 0)
        {
            engine.Log.Debug("No scenes in the build order");
            return;
        }
        GameSnapshot.Register(engine);
        engine.Scenes.LoadNow(GameScenes.MainMenu);
        if (options.Level is int level)
        {
            if (engine.Scenes.Count <= GameScenes.Gameplay)
            {
                engine.Log.Error($"--level {level}: this build has no gameplay scene");
                return;
            }
            // the main menu's keep-alive objects wake first, then the first frame end takes us in
            GameManager.Instance.i_CurrentLevel = level;
            engine.Scenes.Load(GameScenes.Gameplay);
            // with no loading panel before it, the level's unseen first build starts here, beside the window opening
            Loading.RehearseAhead(engine, GameScenes.Gameplay);
        }
    }
}
