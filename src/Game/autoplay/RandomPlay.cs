using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Game.Autoplay;

/// <summary>Random play run as the executable runs a headless game: the same boot, host loop and exit code.</summary>
public static class RandomPlay
{
    /// <summary>
    /// Plays <paramref name="steps"/> steps of the seed's run in this process, the game's statics
    /// first put back as a new process has them.
    /// </summary>
    /// <param name="boot">Runs after the game's boot, before the first step (a test's extra object).</param>
    /// <param name="replayFolder">Where a failing seed saves its recording; null for the system's temporary folder.</param>
    /// <param name="hands">Everything, or the keyboard alone, or a gamepad alone.</param>
    public static RandomPlayResult Run(int seed, int steps, Action<Engine>? boot = null, string? replayFolder = null, RandomHands hands = RandomHands.All)
    {
        GameStatics.Reset();
        var start = RandomPlayStart.For(seed);
        var driver = new RandomPlayDriver(seed, steps, hands) { ReplayFolder = replayFolder ?? DefaultReplayFolder };
        var options = new HostOptions
        {
            Seed = seed,
            Headless = true,
            Level = start.Level,
            AdsProfile = start.Ads.ToString(),
            Network = start.Online ? "online" : "offline",
            Frames = steps + 1,
        };
        var hooks = new HostHooks
        {
            // the game's own names, so a failing seed's recording plays in the game's executable
            App = GameBoot.App,
            RegisterScenes = GameScenes.Register,
            Boot = (engine, o) =>
            {
                GameBoot.Start(engine, o);
                boot?.Invoke(engine);
                engine.Drivers.Add(driver);
            },
        };
        var output = new StringWriter();
        int code = HostRunner.Run(options, hooks, output, output);
        return new RandomPlayResult(start, code, driver.Step, driver.Failure, driver.FailedStuck, driver.Counts, output.ToString(), driver.LastLines.ToList()) { ReplayPath = driver.ReplayPath };
    }

    /// <summary>Where failing seeds save their recordings unless told otherwise.</summary>
    public static string DefaultReplayFolder => Path.Combine(Path.GetTempPath(), "farmcart-random-play");
}
