namespace FarmCart.Platform.Ads.Mobile;

/// <summary>A full-screen ad between screens; the player may close it at any time.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(MobileAds network, string unitId) : base(network, unitId, AdFormat.Interstitial) { }

    public void Show() => ShowAd(null);
}
