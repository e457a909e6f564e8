/*
 * Start schedules the creation of a single ad, whose events are then only logged, and
 * ShowRewardedAd displays it once it has loaded. The ad, its unit id and the once-only flag are
 * static, so a component that did not create the ad can still show it.
 */
using FarmCart.Game.Frontend;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>
/// A rewarded video of its own, without the facade: one ad shared by every such component of the
/// process, loaded once by the first to start and not reloaded after it has been shown. The
/// reward only says, in the log, on which screen it was earned.
/// </summary>
public class RewardedVideo : Component
{
    public enum ActiveScene { MainMenu = 0, Selection = 1, Level = 2, Gameplay = 3 }

    public const string DefaultRewardedVideoID = "test-unit/rewarded";

    public static string KorvoRewardedVideoID = DefaultRewardedVideoID;
    public static string? RewardedInterstitialFinal;
    public static string? adUnitId;
    public static RewardedAd? rewardedAd;
    /// <summary>
    /// Set by the first Start and not cleared here, so later components skip loading and use the
    /// shared ad.
    /// </summary>
    public static bool FirstTimeFlag = false;
    public ActiveScene activeScene = ActiveScene.MainMenu;

    protected override void Start()
    {
        if (FirstTimeFlag) return;
        // Raised before the delayed call, so another component starting during the wait does not
        // schedule a second load.
        FirstTimeFlag = true;
        // The id is copied here, so a change to KorvoRewardedVideoID has to come before the first
        // Start.
        RewardedInterstitialFinal = KorvoRewardedVideoID;
        Invoke(nameof(CreateAndLoadRewardedAd), 1);
    }

    AdRequest CreateAdRequest()
    {
        var request = new AdRequest();
        request.Keywords.Add("game");
        return request;
    }

    public void CreateAndLoadRewardedAd()
    {
        adUnitId = RewardedInterstitialFinal;
        rewardedAd = Engine.Ads.Mobile.CreateRewarded(adUnitId ?? "");
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.Opened += HandleRewardedAdOpening;
        rewardedAd.FailedToOpen += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += OnSuccess;
        rewardedAd.Closed += HandleRewardedAdClosed;
        // Loading comes last, so the handlers are already attached when its events arrive.
        rewardedAd.Load(CreateAdRequest());
    }

    public void ShowRewardedAd()
    {
        // The ad is null until the delayed creation has run; that case and an unfinished load both
        // only log.
        if (rewardedAd is not null && rewardedAd.IsLoaded) rewardedAd.Show();
        else Log.Debug("Rewarded ad is not ready yet");
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Debug("RewardedAdLoaded event received");

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Debug("RewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args) =>
        Log.Debug("RewardedAdFailedToShow event received with message: " + args.AdError.Message);

    public void HandleRewardedAdClosed(object? sender, EventArgs args) => Log.Debug("RewardedAdClosed event received");

    /// <summary>
    /// The subscribed handler belongs to the component that created the ad, so its activeScene
    /// picks the text: Level logs LS, while Gameplay falls to the default, GP.
    /// </summary>
    public void OnSuccess(object? sender, Reward reward) => Log.Debug(activeScene switch
    {
        ActiveScene.MainMenu => "onSuccess: MM",
        ActiveScene.Selection => "onSuccess: SS",
        ActiveScene.Level => "onSuccess: LS",
        _ => "onSuccess: GP",
    });
}
