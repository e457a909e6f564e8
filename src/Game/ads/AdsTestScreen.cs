using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Ads;

/// <summary>
/// The ads test screen of the main menu, opened from the settings panel: a button for every ad
/// operation, so each format can be tried by hand. It stands in the middle of the screen, and the
/// panel it was opened from steps aside until it closes; while the native panel shows at the
/// right edge, the card moves left to stand beside it. Closing it also takes the native panel down.
/// </summary>
public class AdsTestScreen : Component
{
    public const string ObjectName = "AdsTestScreen";

    public SceneObject? panel;
    /// <summary>Counts the rewards of the counted rewarded button.</summary>
    public AdsCallingScript2? counter;
    /// <summary>The card with the buttons, which makes room for the facade's native panel.</summary>
    public UiRect? card;
    /// <summary>Where the card stands alone and beside the native panel (reference pixels from the centre).</summary>
    public Vector2 Centred, BesideNative;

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

    protected override void LateStep()
    {
        if (card is null || panel is not { ActiveInScene: true }) return;
        var native = MobAdsNetwork.Exists ? MobAdsNetwork.instance!.nativeAdCanvas : null;
        var at = native is { IsActiveAndEnabled: true } ? BesideNative : Centred;
        if (card.AnchoredPosition != at) card.AnchoredPosition = at;
    }

    /// <summary>A rewarded request whose outcome shows in the counts.</summary>
    public void ShowCountedRewardedAd()
    {
        var counts = counter!;
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowRewardedAd(counts.RewardSuccessfull, counts.RewardFailed);
    }
}
