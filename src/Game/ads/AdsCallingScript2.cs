using System.Globalization;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Ads;

/// <summary>More button entry points, with a count of the rewards that came and the ones that failed.</summary>
public class AdsCallingScript2 : Component
{
    public int success = 0;
    public int fails = 0;
    public Text? successCount;
    public Text? failCOunt;

    static MobAdsNetwork Facade => MobAdsNetwork.instance!;

    /// <summary>Starts the ads and clears what the counts read (the counts themselves go on).</summary>
    public void InitializeAds()
    {
        Facade.InitializeAds();
        successCount!.Value = "0";
        failCOunt!.Value = "0";
    }

    public void ShowIntersitial() => Facade.ShowInterstitial();
    public void ShowBanner() => Facade.ShowBanner();
    public void HideBanner() => Facade.HideBanner();
    public void ShowRewardedAd() { }

    public void RewardSuccessfull()
    {
        success++;
        successCount!.Value = success.ToString(CultureInfo.InvariantCulture);
    }

    public void RewardFailed()
    {
        fails++;
        failCOunt!.Value = fails.ToString(CultureInfo.InvariantCulture);
    }
}
