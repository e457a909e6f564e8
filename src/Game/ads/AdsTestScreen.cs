using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>
/// The ads test screen of the main menu, opened from the settings panel: a button for every ad
/// operation, so each format can be tried by hand. The panel it was opened from steps aside until
/// it closes. Its card keeps one place, clear of the native panel and the 300x250 box, so a button
/// never moves under the pointer when they come and go. Closing it also takes the native panel down.
/// </summary>
public class AdsTestScreen : Component
{
    public const string ObjectName = "AdsTestScreen";

    public SceneObject? panel;
    /// <summary>Counts the rewards of the counted rewarded button.</summary>
    public AdsCallingScript2? counter;

    /// <summary>The panel the screen was opened from, put away while it is open.</summary>
    SceneObject? openedFrom;

    public void OpenAdsTest() => OpenAdsTestFrom(null);

    public void OpenAdsTestFrom(SceneObject? from)
    {
        if (from is { ActiveSelf: true })
        {
            openedFrom = from;
            from.SetActive(false);
        }
        panel!.SetActive(true);
    }

    public void CloseAdsTest()
    {
        panel!.SetActive(false);
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.HideNativeAd();
        if (openedFrom is { IsDestroyed: false }) openedFrom.SetActive(true);
        openedFrom = null;
    }

    /// <summary>A rewarded request whose outcome shows in the counts.</summary>
    public void ShowCountedRewardedAd()
    {
        var counts = counter!;
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowRewardedAd(counts.RewardSuccessfull, counts.RewardFailed);
    }
}
