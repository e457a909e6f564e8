/*
 * Plays the game with the mobile network set to give no ads, so that a full-screen ad can only
 * come from the second one, and checks what that ad does to the game around it. A helper boots the
 * game, waits for both full-screen units and enters play; the tests then call the manager's show
 * methods and step frames. Results are read from the engine's time scale, the network's record of
 * loads, the log and the game's static instances. Those instances are shared state, so a run has
 * to be disposed before another one starts.
 */
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The second network: it freezes the game while its ad is up, rewards a watched video itself, and starts the timed interstitial over.</summary>
public class SecondNetworkTests
{
    /// <summary>
    /// Waiting for both units comes before entering play, so a test can ask for either format at
    /// once without meeting a unit that is still loading. Passing other profiles replaces the
    /// default set, but the wait still needs a second network that fills.
    /// </summary>
    static AdsRun PlayingWithSecondReady(AdProfileSet? profiles = null)
    {
        var ads = new AdsRun(profiles: profiles ?? AdProfileSet.Parse("mobile:nofill,second:fill"), alter: AdsRun.Only()).BootReady();
        var second = ads.Engine.Ads.Second;
        ads.Until(() => second.IsReady(ads.Second._rewardedAdUnitId) && second.IsReady(ads.Second._interstitialAdUnitId));
        return ads.Playing();
    }

    [Theory]
    [InlineData(true, AdPlayerChoice.Watch, 1)]
    [InlineData(true, AdPlayerChoice.Skip, 0)]
    [InlineData(false, AdPlayerChoice.Watch, 0)]
    public void Its_ad_freezes_the_game_reloads_its_unit_and_at_the_end_unfreezes_and_starts_the_count_over(bool rewarded, AdPlayerChoice choice, int rewards)
    {
        using var ads = PlayingWithSecondReady();
        var manager = ads.Second;
        string unit = rewarded ? manager._rewardedAdUnitId : manager._interstitialAdUnitId;
        // The unit was already loaded once during start-up, so the reload is measured as a
        // difference and not as a total.
        int loadsBefore = ads.Engine.Ads.Second.Loads.Count(l => l.UnitId == unit);
        float minutes = GameManager.Instance.f_Munites;
        // 20 is far below a full interval, so a value near the interval at the end can only come
        // from the count starting over.
        TimeCount.instance!.timeRemaining = 20;

        ads.Player(choice);
        if (rewarded) manager.ShowRewardedAd(null, null);
        else manager.ShowInterstitial();
        ads.Frames(2);
        Assert.Equal(0f, ads.Engine.Time.Scale);
        // The replacement is requested while the ad is still up, not after it closes.
        Assert.Equal(loadsBefore + 1, ads.Engine.Ads.Second.Loads.Count(l => l.UnitId == unit));
        // frozen: the count stands while the ad is up
        float standing = TimeCount.instance.timeRemaining;
        ads.Frames(30);
        Assert.True(ads.Engine.Ads.FullScreenShowing);
        Assert.Equal(standing, TimeCount.instance.timeRemaining);

        ads.Until(() => !ads.Engine.Ads.FullScreenShowing).Frames(2);
        Assert.Equal(1f, ads.Engine.Time.Scale);
        Assert.Equal(rewards, ads.Count("Tavren Ads Ad Completed"));
        // The gain is rounded to a whole number, so a drift smaller than a half counts as no
        // reward.
        Assert.Equal(rewards, (int)MathF.Round(GameManager.Instance.f_Munites - minutes));
        Assert.Equal(rewards == 1, ads.Run.Find("youAreRewarded") is not null);
        // The two frames since the ad closed take about 0.03 s off a fresh count, which the 0.2 s
        // allowance covers.
        Assert.True(TimeCount.instance.timeRemaining > TimeCount.Interval - 0.2f);
    }

    [Fact]
    public void An_ad_ending_while_the_game_was_paused_before_it_unfreezes_the_game_anyway()
    {
        using var ads = PlayingWithSecondReady();
        // The scale is already 0 before the ad, so a manager that put back the earlier value would
        // leave the game frozen; the test expects 1.
        ads.Engine.Time.Scale = 0;
        ads.Second.ShowInterstitial();
        // The first wait is needed because the second would be met at once if the ad were not up
        // yet.
        ads.Until(() => ads.Engine.Ads.FullScreenShowing).Until(() => !ads.Engine.Ads.FullScreenShowing).Frames(2);
        Assert.Equal(1f, ads.Engine.Time.Scale);
    }

    [Theory]
    [InlineData("Interstitial_Android")]
    [InlineData("Rewarded_Android")]
    public void A_unit_that_fails_to_load_during_play_grants_no_reward(string unit)
    {
        using var ads = PlayingWithSecondReady();
        float minutes = GameManager.Instance.f_Munites;
        // Both units are loaded by now, so the profile is switched first and a fresh load is
        // requested by hand to make one fail during play.
        ads.Engine.Ads.Second.Profile = AdProfile.NoFill;
        ads.Engine.Ads.Second.Load(unit, ads.Second);
        ads.UntilLog($"Error loading Ad Unit {unit}: NoFill - no fill for this unit");
        ads.Frames(2);

        Assert.Equal(minutes, GameManager.Instance.f_Munites);
        Assert.Null(ads.Run.Find("youAreRewarded"));
        Assert.Equal(1f, ads.Engine.Time.Scale);
    }

    [Fact]
    public void A_unit_that_failed_to_load_is_loaded_again_at_the_next_show_request()
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill,second:nofill"), alter: AdsRun.Only()).BootReady();
        var second = ads.Engine.Ads.Second;
        var unit = ads.Second._rewardedAdUnitId;
        ads.UntilLog($"Error loading Ad Unit {unit}: NoFill");
        // The network may fill again only after the first load has failed; switched earlier, the
        // unit could load at start-up and the test would prove nothing.
        second.Profile = AdProfile.Fill;

        // This request shows nothing, but it is what sets off the new load that the wait below
        // depends on.
        ads.Second.ShowRewardedAd(null, null);
        ads.UntilLog($"Error showing Ad Unit {unit}: NotReady - the unit is not loaded");
        ads.Until(() => second.IsReady(unit), what: "the unit was not loaded again");
        ads.Second.ShowRewardedAd(null, null);
        ads.Frames(2);
        Assert.True(ads.Engine.Ads.FullScreenShowing);
        Assert.Equal(AdProfileSet.SecondName, ads.Engine.Ads.Screen!.Network);
    }

    [Fact]
    public void A_failed_initialisation_is_logged_and_nothing_loads()
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("second:initfail"), alter: AdsRun.Only()).Boot();
        ads.UntilLog("Tavren Ads Initialization Failed: InternalError - initialisation failed (test profile)");
        // A further second of frames gives a late load the chance to appear before the list is
        // checked.
        ads.Seconds(1);
        Assert.Empty(ads.Engine.Ads.Second.Loads);
        ads.Second.ShowInterstitial();
        ads.UntilLog("Error showing Ad Unit Interstitial_Android: NotInitialized");
    }

    [Fact]
    public void It_starts_on_its_own_with_its_identifier_and_test_flag_and_preloads_its_three_formats()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        ads.UntilLog("Tavren Ads initialization complete.").Seconds(1);
        var second = ads.Engine.Ads.Second;
        Assert.Equal((MenuAds.SecondNetworkGameId, true), (second.GameId, second.TestMode));
        // The list holds only the two full-screen units, in this order; the banner is not in it
        // and is recognised by its log line below.
        Assert.Equal(["Interstitial_Android", "Rewarded_Android"], second.Loads.Select(l => l.UnitId));
        Assert.Equal(1, ads.Count("Banner loaded"));
        Assert.Equal(1, ads.Count("Ad Loaded: Rewarded_Android"));
    }
}
