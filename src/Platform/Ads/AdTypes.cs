namespace FarmCart.Platform.Ads;

/// <summary>The kinds of ad the networks serve.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen, Native }

/// <summary>
/// Where an ad object is in its life: made, loading, loaded (ready to show), failed to load,
/// on screen, used (shown once; it never shows again), destroyed.
/// </summary>
public enum AdState { New, Loading, Loaded, FailedToLoad, Showing, Used, Destroyed }

/// <summary>The screen orientation an app-open ad is made for.</summary>
public enum ScreenOrientation { Portrait, Landscape }

/// <summary>Where a banner view sits on the screen.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }

/// <summary>A banner's size in reference pixels (1280x720 screen); a width of 0 spans the screen.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Screen-wide, 50 high.</summary>
    public static readonly AdSize SmartBanner = new(0, 50);
    public static readonly AdSize Banner = new(320, 50);
    /// <summary>The 300x250 medium rectangle.</summary>
    public static readonly AdSize MediumRectangle = new(300, 250);

    public bool FullWidth => Width == 0;
    public override string ToString() => FullWidth ? $"screen-wide x {Height}" : $"{Width}x{Height}";
}

/// <summary>What a request carries to the network; every load takes one.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
    public Dictionary<string, string> Extras { get; } = new();
}

/// <summary>What a rewarded ad pays when it has been watched to the end.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount) { Type = type; Amount = amount; }
    public string Type { get; }
    public double Amount { get; }
    public override string ToString() => $"{Amount} {Type}";
}

public enum AdValuePrecision { Unknown, Estimated, PublisherProvided, Precise }

/// <summary>What an ad earned, in millionths of the currency.</summary>
public sealed class AdValue
{
    public AdValue(string currencyCode, long value, AdValuePrecision precision)
    {
        CurrencyCode = currencyCode; Value = value; Precision = precision;
    }
    public string CurrencyCode { get; }
    public long Value { get; }
    public AdValuePrecision Precision { get; }
}

public sealed class AdValueEventArgs : EventArgs
{
    public AdValueEventArgs(AdValue value) { AdValue = value; }
    public AdValue AdValue { get; }
}

/// <summary>One load the game asked a network for (tests read these to see what the game requested, in order).</summary>
public sealed record AdLoadRecord(AdFormat Format, string UnitId, AdRequest? Request, long Frame);
