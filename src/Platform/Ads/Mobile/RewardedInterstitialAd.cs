namespace FarmCart.Platform.Ads.Mobile;

/// <summary>An interstitial that pays a reward when watched to the end; closed early it pays nothing.</summary>
public sealed class RewardedInterstitialAd : FullScreenAd
{
    internal RewardedInterstitialAd(MobileAds network, string unitId) : base(network, unitId, AdFormat.RewardedInterstitial) { }

    public void Show(Action<Reward> onReward) => ShowAd(onReward ?? (_ => { }));
}
