namespace FarmCart.Platform.Ads.Second;

/// <summary>Callbacks of a banner load.</summary>
public sealed class SecondBannerLoadOptions
{
    public Action? LoadCallback { get; set; }
    public Action<string>? ErrorCallback { get; set; }
}
