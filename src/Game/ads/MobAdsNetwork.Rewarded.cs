using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

// The rewarded ad, whose outcome reaches the caller through a success and a fail action, and
// the rewarded interstitial, which only logs its reward. With no rewarded ad loaded the request
// goes to the second network, which grants the gameplay reward itself.
public partial class MobAdsNetwork
{
    public void CreateAndLoadRewardedAd()
    {
        rewardedAd = Mobile.CreateRewarded(RewardedVideoId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.Opened += HandleRewardedAdOpening;
        rewardedAd.FailedToOpen += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += OnSuccess;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(CreateAdRequest());
    }

    /// <summary>Shows the loaded rewarded ad with the actions of the last rewarded request.</summary>
    public void ShowRewardedVideo()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded) rewardedAd.Show();
    }

    /// <summary>
    /// <paramref name="Success"/> runs when the player earns the reward, <paramref name="Fail"/> when
    /// the ad fails to show; closing it early runs neither. With nothing loaded neither runs here:
    /// the second network is asked, and grants the reward itself.
    /// </summary>
    public void ShowRewardedAd(Action? Success, Action? Fail)
    {
        successAction = Success;
        failAction = Fail;
        if (rewardedAd is not null && rewardedAd.IsLoaded)
        {
            rewardedAd.Show();
            return;
        }
        bool hadOne = rewardedAd is not null;
        if (Online && initialized && rewardedAdUsed) CreateAndLoadRewardedAd();
        if (hadOne) Log.Debug("Rewarded ad is not ready yet");
        var game = GameController.Exists ? GameController.instance : null;
        Fallback?.ShowRewardedAd(game is null ? null : game.RewardSuccessfull, game is null ? null : game.RewardFailed);
    }

    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Debug("RewardedAdLoaded event received");

    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Debug("RewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(object? sender, AdErrorEventArgs args)
    {
        failAction?.Invoke();
        Log.Debug("RewardedAdFailedToShow event received with message: " + args.AdError.Message);
    }

    public void OnSuccess(object? sender, Reward reward) => successAction?.Invoke();

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        RemoveRewardedEvents();
        CreateAndLoadRewardedAd();
        Log.Debug("RewardedAdClosed event received");
    }

    void RemoveRewardedEvents()
    {
        if (rewardedAd is null) return;
        rewardedAd.Loaded -= HandleRewardedAdLoaded;
        rewardedAd.Opened -= HandleRewardedAdOpening;
        rewardedAd.FailedToOpen -= HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward -= OnSuccess;
        rewardedAd.Closed -= HandleRewardedAdClosed;
    }

    void CreateAndLoadRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
        {
            rewardedInterstitialAd.Destroy();
            rewardedInterstitialAd = null;
        }
        Mobile.LoadRewardedInterstitial(RewardedInterstitialId, CreateAdRequest(), adLoadCallback);
    }

    void adLoadCallback(RewardedInterstitialAd? ad, LoadAdError? error)
    {
        if (error is not null || ad is null)
        {
            Log.Debug("Rewarded Interstitial Ad Not Loaded");
            return;
        }
        rewardedInterstitialAd = ad;
        ad.FailedToOpen += HandleAdFailedToPresent;
        ad.Opened += HandleAdDidPresent;
        ad.Closed += HandleAdDidDismiss;
        ad.Paid += HandlePaidEvent;
    }

    /// <summary>Shows the stored rewarded interstitial; with none stored, starts loading one.</summary>
    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null)
        {
            rewardedInterstitialAd.Show(UserEarnedRewardCallback);
            return;
        }
        Log.Debug("Rewarded Interstitial ad is not ready yet");
        CreateAndLoadRewardedInterstitialAd();
    }

    void UserEarnedRewardCallback(Reward reward) => Log.Debug("Reward Interstitial");

    void HandleAdFailedToPresent(object? sender, AdErrorEventArgs args)
    {
        RemoveRewardedInterstitialEvents();
        Log.Debug("Rewarded interstitial ad has failed to present.");
    }

    void HandleAdDidPresent(object? sender, EventArgs args) => Log.Debug("Rewarded interstitial ad has presented.");

    void HandleAdDidDismiss(object? sender, EventArgs args)
    {
        RemoveRewardedInterstitialEvents();
        CreateAndLoadRewardedInterstitialAd();
        Log.Debug("Rewarded interstitial ad has dismissed presentation.");
    }

    void HandlePaidEvent(object? sender, AdValueEventArgs args) => Log.Debug("Rewarded interstitial ad has received a paid event.");

    void RemoveRewardedInterstitialEvents()
    {
        if (rewardedInterstitialAd is null) return;
        rewardedInterstitialAd.FailedToOpen -= HandleAdFailedToPresent;
        rewardedInterstitialAd.Opened -= HandleAdDidPresent;
        rewardedInterstitialAd.Closed -= HandleAdDidDismiss;
        rewardedInterstitialAd.Paid -= HandlePaidEvent;
    }
}
