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
    public static RandomPlayResult Run(int seed, int steps, Action<Engine>? boot = null)
    {
        GameStatics.Reset();
        var start = RandomPlayStart.For(seed);
        var driver = new RandomPlayDriver(seed, steps);
        var options = new HostOptions
        {
            Headless = true,
            Level = start.Level,
            AdsProfile = start.Ads.ToString(),
            Network = start.Online ? "online" : "offline",
            Frames = steps + 1,
        };
        var hooks = new HostHooks
        {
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
        return new RandomPlayResult(start, code, driver.Step, driver.Failure, driver.FailedStuck, driver.Counts, output.ToString(), driver.LastLines.ToList());
    }
}
