namespace FarmCart.Platform.Ads.Presentation;

/// <summary>One full-screen ad on its way to the screen: what to draw, what the player does, and whom to tell.</summary>
internal sealed class AdShowing
{
    public required string Network { get; init; }
    public required AdFormat Format { get; init; }
    public required string UnitId { get; init; }
    /// <summary>Closing before the end is a skip and pays nothing.</summary>
    public required bool Rewarded { get; init; }
    /// <summary>Watch or Skip; null when the player (or, headless, the end of the countdown) decides.</summary>
    public AdPlayerChoice? Choice { get; init; }

    public Action? Opened { get; init; }
    public Action? Clicked { get; init; }
    /// <summary>The countdown ran out with the ad still up: a rewarded ad pays here.</summary>
    public Action? Watched { get; init; }
    /// <summary>The ad went away; true when it had been watched to the end.</summary>
    public Action<bool>? Closed { get; init; }

    public static string FormatName(AdFormat f) => f switch
    {
        AdFormat.RewardedInterstitial => "rewarded interstitial",
        AdFormat.AppOpen => "app open",
        _ => f.ToString().ToLowerInvariant(),
    };
}

/// <summary>How a banner is drawn: whose it is, its unit, size and place.</summary>
internal readonly record struct BannerLook(string Network, string UnitId, AdSize Size, AdPosition Position);
