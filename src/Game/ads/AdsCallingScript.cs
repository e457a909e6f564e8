using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>Button entry points: each passes straight on to one operation of the ad facade.</summary>
public class AdsCallingScript : Component
{
    static MobAdsNetwork Facade => MobAdsNetwork.instance!;

    public void ChangeScene(string sceneName) => Scenes.Load(sceneName);
    public void ShowBanner() => Facade.ShowBanner();
    public void HideBanner() => Facade.HideBanner();
    public void ShowCustomBanner() => Facade.ShowCustomBanner();
    public void HideCustomBanner() => Facade.HideCustomBanner();
    public void ShowInterstitialAd() => Facade.ShowInterstitial();
    /// <summary>Shows a loaded rewarded ad with the actions the last rewarded request left behind.</summary>
    public void ShowRewardedAd() => Facade.ShowRewardedVideo();
    public void ShowRewawrdedInterstitialAd() => Facade.ShowRewardedInterstitialAd();
    public void ShowAppOpenAd() => Facade.ShowAppOpenAd();
    public void ShowNativeAd() => Facade.ShowNativeAd();
    public void HideNativeAd() => Facade.HideNativeAd();
}
