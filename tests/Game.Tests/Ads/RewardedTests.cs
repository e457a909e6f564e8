/*
 * Checks how the facade's rewarded requests end, by counting runs of the success and fail actions,
 * log lines and loads. AdsRun boots with chosen formats loaded, the player's choice is set before
 * the show, and time is advanced past the video so that callbacks and reloads can happen.
 * Comparing the stored ad with a reference taken earlier tells whether it was replaced: a close or
 * dismissal replaces it, a failed show leaves it in place.
 */
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The rewarded request's outcome paths, and the rewarded interstitial, which rewards nothing.</summary>
public class RewardedTests
{
    /// <summary>
    /// What the player does with a loaded rewarded ad; how many times the success and the fail
    /// action run; whether the close loads a new ad.
    /// </summary>
    [Theory]
    [InlineData(AdPlayerChoice.Watch, 1, 0, true)]
    [InlineData(AdPlayerChoice.Skip, 0, 0, true)]
    [InlineData(AdPlayerChoice.Fail, 0, 1, false)]
    public void A_loaded_rewarded_ad_reports_its_outcome_through_the_actions(AdPlayerChoice choice, int successes, int failures, bool reloads)
    {
        using var ads = new AdsRun(alter: AdsRun.Only(rewarded: true)).BootReady();
        var first = ads.Facade.rewardedAd!;
        Assert.True(first.IsLoaded);
        // The -1 means the success action has not run. It becomes 0 if the shown ad is still the
        // stored one at that moment, or 1 if a new ad has already replaced it.
        int success = 0, fail = 0, reloadedBeforeSuccess = -1;
        ads.Player(choice);
        ads.Facade.ShowRewardedAd(() => { success++; reloadedBeforeSuccess = ads.Facade.rewardedAd == first ? 0 : 1; }, () => fail++);
        // The second beyond the ad's length leaves room for the reward, the close and the reload
        // it starts.
        ads.Seconds(ads.Engine.Ads.AdSeconds + 1);

        Assert.Equal(successes, success);
        Assert.Equal(failures, fail);
        Assert.Equal(reloads, ads.Facade.rewardedAd != first);
        // A failed show logs no close, and so starts no load: the same ad stays stored.
        Assert.Equal(reloads ? 1 : 0, ads.Count("RewardedAdClosed event received"));
        Assert.Equal(failures, ads.Count("RewardedAdFailedToShow event received with message: The ad failed to show."));
        // the reward comes before the close that loads the next ad
        if (successes > 0) Assert.Equal(0, reloadedBeforeSuccess);
        // A failed show does not fall back to the second network, since the mobile ad was loaded
        // when asked.
        Assert.Empty(ads.Engine.Ads.Second.Shows);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_none_loaded_the_second_network_is_asked_and_a_new_load_starts_when_online(bool online, bool loadsAgain)
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill,second:fill"), alter: AdsRun.Only(rewarded: true)).BootReady();
        ads.Until(() => ads.Engine.Ads.Second.IsReady(ads.Second._rewardedAdUnitId));
        // Cut only after boot and the second network's load, so both cases start alike with one
        // failed mobile load. Online the request makes it two; offline it stays at one.
        ads.Online = online;
        int success = 0, fail = 0;

        ads.Facade.ShowRewardedAd(() => success++, () => fail++);

        Assert.Equal(loadsAgain ? 2 : 1, ads.Loads(AdFormat.Rewarded).Count(u => u == ads.Facade.RewardedVideoId));
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet"));
        Assert.Equal([ads.Second._rewardedAdUnitId], ads.Engine.Ads.Second.Shows);
        // Lets the second network's video play out first, so that a zero below means the actions
        // were not run rather than not run yet.
        ads.Seconds(ads.Engine.Ads.AdSeconds + 1);
        // the second network's watched ad is its own affair: the facade's actions stay unrun
        Assert.Equal(0, success + fail);
    }

    [Fact]
    public void The_entry_point_shows_the_loaded_ad_with_the_actions_the_last_request_left()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(rewarded: true)).BootReady();
        int success = 0;
        ads.Facade.ShowRewardedAd(() => success++, null);
        // The extra time covers the close and also the loading of the next ad, which the second
        // show needs.
        ads.Seconds(ads.Engine.Ads.AdSeconds + 1.5f);
        Assert.Equal(1, success);
        Assert.True(ads.Facade.rewardedAd!.IsLoaded);

        // Takes no actions of its own, so success going from 1 to 2 proves that the stored action
        // ran again.
        ads.Facade.ShowRewardedVideo();
        ads.Seconds(ads.Engine.Ads.AdSeconds + 1.5f);
        Assert.Equal(2, success);
    }

    [Fact]
    public void The_rewarded_interstitial_logs_its_reward_and_is_replaced_when_dismissed()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(rewardedInterstitial: true)).BootReady();
        var first = ads.Facade.rewardedInterstitialAd!;
        ads.Facade.ShowRewardedInterstitialAd();
        // Dismissal is the last step awaited; the presented, paid and reward lines must have been
        // logged by then, once each.
        ads.UntilLog("Rewarded interstitial ad has dismissed presentation.");

        Assert.Equal(1, ads.Count("Rewarded interstitial ad has presented."));
        Assert.Equal(1, ads.Count("Rewarded interstitial ad has received a paid event."));
        Assert.Equal(1, ads.Count("Reward Interstitial"));
        Assert.True(first.IsDestroyed);
        Assert.Equal(2, ads.Loads(AdFormat.RewardedInterstitial).Count);
    }

    [Fact]
    public void Two_requests_before_any_is_stored_start_two_loads_and_the_last_to_arrive_is_kept()
    {
        // No format is switched on, so boot loads no rewarded interstitial and both loads counted
        // below come from the requests.
        using var ads = new AdsRun(alter: AdsRun.Only()).BootReady();
        ads.Facade.ShowRewardedInterstitialAd();
        // No frame runs between the requests, so the first load has not been stored and the second
        // request also finds nothing ready.
        ads.Facade.ShowRewardedInterstitialAd();
        Assert.Equal(2, ads.Count("Rewarded Interstitial ad is not ready yet"));
        Assert.Equal(2, ads.Loads(AdFormat.RewardedInterstitial).Count);
        ads.Seconds(1);
        var kept = ads.Facade.rewardedInterstitialAd;
        Assert.NotNull(kept);
        Assert.True(kept.IsLoaded);
    }

    [Fact]
    public void A_rewarded_interstitial_that_fails_to_present_stays_stored_and_rewards_nothing()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(rewardedInterstitial: true)).BootReady();
        var first = ads.Facade.rewardedInterstitialAd;
        ads.Player(AdPlayerChoice.Fail);
        ads.Facade.ShowRewardedInterstitialAd();
        // The failure is reported on a later frame, not inside the show call.
        ads.Frames(2);
        Assert.Equal(1, ads.Count("Rewarded interstitial ad has failed to present."));
        // With no dismissal there is no replacement, so the very same ad remains stored.
        Assert.Same(first, ads.Facade.rewardedInterstitialAd);
        Assert.Equal(0, ads.Count("Reward Interstitial"));
    }
}
