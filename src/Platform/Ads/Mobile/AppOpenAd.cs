namespace FarmCart.Platform.Ads.Mobile;

/// <summary>A full-screen ad for the moment the app comes up; shown like an interstitial.</summary>
public sealed class AppOpenAd : FullScreenAd
{
    internal AppOpenAd(MobileAds network, string unitId, ScreenOrientation orientation) : base(network, unitId, AdFormat.AppOpen)
    {
        Orientation = orientation;
    }

    public ScreenOrientation Orientation { get; }

    public void Show() => ShowAd(null);
}
