using FarmCart.Platform.Ads;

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
