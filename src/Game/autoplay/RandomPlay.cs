using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// Where a random-play run of a seed begins: the main menu or one of the levels, the ad profile
/// of each network and whether the device starts online. Every seed picks all of them, so a
/// spread of seeds covers every screen and every profile.
/// </summary>
public sealed record RandomPlayStart(int Seed, int? Level, AdProfileSet Ads, bool Online)
{
    public static RandomPlayStart For(int seed)
    {
        var rng = new Random(seed ^ 0x5eed);
        var named = AdProfile.Named;
        // the mobile network's profile follows the seed itself, so six seeds in a row try all six
        var mobile = named[(int)((uint)seed % (uint)named.Count)];
        var second = named[rng.Next(named.Count)];
        int start = rng.Next(AutoplayDriver.LastLevel + 2);     // 0 and 1: the main menu; else a level
        int? level = start <= 1 ? null : start - 1;
        return new RandomPlayStart(seed, level, new AdProfileSet(mobile, second), rng.Next(4) != 0);
    }

    public override string ToString() =>
        $"seed {Seed} from {(Level is int n ? "level " + n : "the main menu")}, ads {Ads}, {(Online ? "online" : "offline")}";
}

/// <summary>How one random-play run ended.</summary>
public sealed record RandomPlayResult(RandomPlayStart Start, int ExitCode, int StepsRun, string? Failure, bool Stuck, RandomPlayCounts Counts, string Output, IReadOnlyList<string> LastLines);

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
