using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>
/// The ads test screen of the main menu, opened from the settings panel: a button for every ad
/// operation, so each format can be tried by hand. Closing it also takes the native panel down.
/// </summary>
public class AdsTestScreen : Component
{
    public const string ObjectName = "AdsTestScreen";

    public SceneObject? panel;
    /// <summary>Counts the rewards of the counted rewarded button.</summary>
    public AdsCallingScript2? counter;

    public void OpenAdsTest() => panel!.SetActive(true);

    public void CloseAdsTest()
    {
        panel!.SetActive(false);
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.HideNativeAd();
    }

    /// <summary>A rewarded request whose outcome shows in the counts.</summary>
    public void ShowCountedRewardedAd()
    {
        var counts = counter!;
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowRewardedAd(counts.RewardSuccessfull, counts.RewardFailed);
    }
}
