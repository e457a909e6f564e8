/*
 * Checks how the ad facade comes to life: with and without a connection, with formats switched
 * off, after the menu is loaded again and after the consent question. A run is booted with an
 * altered facade, a connection state or a given preference store, then stepped until a log line or
 * flag shows how far start-up has come. What was requested is read from the mobile network's
 * record of calls and loads. The facade is a static instance that outlives its scene, so the
 * reload test compares object identity and not just values.
 */
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The facade's start: the offline retry, the start-up requests, the one-facade rule and the consent question.</summary>
public class StartupTests
{
    [Fact]
    public void Offline_at_start_it_asks_nothing_and_retries_once_however_often_it_is_called()
    {
        using var ads = new AdsRun(online: false).Boot();
        ads.Facade.InitializeAds();
        ads.Facade.InitializeAds();
        // 12 s is longer than two retry periods of 5 s, so the facade has had its chance to ask
        // the network while offline and must not have done so.
        ads.Seconds(12);
        Assert.Equal(0, ads.Mobile.InitializeCalls);
        Assert.DoesNotContain(ads.Mobile.Loads, l => l.Format == AdFormat.Banner);
        // The flag stays up while a retry is pending, which is how the repeated calls above are
        // kept from adding retries of their own; it drops once the retry gets through.
        Assert.True(ads.Facade.initializedCalled);

        ads.Online = true;
        // the pending retry comes within 5 s of real time, and it is the only one
        ads.Seconds(MobAdsNetwork.OfflineRetrySeconds + 0.1f);
        // Three starts were asked for, one by the boot and two by hand, yet a single
        // initialisation results.
        Assert.Equal(1, ads.Mobile.InitializeCalls);
        Assert.False(ads.Facade.initializedCalled);

        ads.Until(() => ads.Facade.bannerView is { OnScreen: true }, what: "the top banner did not come up");
        Assert.Equal(1, ads.Mobile.InitializeCalls);
        Assert.Equal(AdPosition.Top, ads.Facade.bannerView!.Position);
    }

    [Fact]
    public void The_retry_waits_on_real_time_so_a_frozen_game_still_starts_its_ads()
    {
        using var ads = new AdsRun(online: false).Boot();
        // With the scale at 0 no game time passes, so a retry counted in game time would never
        // fire. The limit of 6 s leaves one second beyond the 5 s retry.
        ads.Engine.Time.Scale = 0;
        ads.Online = true;
        ads.Until(() => ads.Facade.initialized, seconds: 6, what: "initialisation waited for game time");
    }

    [Fact]
    public void One_completion_with_every_switch_on_requests_the_seven_formats_in_order()
    {
        // The custom banner is switched on here explicitly, so that its request joins the others.
        using var ads = new AdsRun(alter: m => m.customBannerUsed = true).Boot();
        ads.UntilLog("Test ads (mobile): initialised");
        long frame = ads.FrameOf("Test ads (mobile): initialised");

        // Only loads made in the frame of the completion are compared, which keeps later reloads
        // out of the list. The order matters as well as the content.
        var startUp = ads.Mobile.Loads.Where(l => l.Frame == frame).Select(l => (l.Format, l.UnitId)).ToList();
        var f = ads.Facade;
        Assert.Equal(
        [
            (AdFormat.Banner, f.BannerID), (AdFormat.Banner, f.CustomBannerID), (AdFormat.Interstitial, f.InterstitialIds[0]),
            (AdFormat.Rewarded, f.RewardedVideoId), (AdFormat.RewardedInterstitial, f.RewardedInterstitialId),
            (AdFormat.AppOpen, f.AppOpenId), (AdFormat.Native, f.NativeId),
        ], startUp);
        Assert.True(f.initialized);
    }

    [Fact]
    public void A_switch_that_is_off_leaves_its_format_out()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true, native: true)).BootReady();
        Assert.Empty(ads.Loads(AdFormat.Banner));
        // Comparing with a one-element list also proves that the interstitial was requested just
        // once.
        Assert.Equal([MenuAds.InterstitialUnits[0]], ads.Loads(AdFormat.Interstitial));
        Assert.Single(ads.Loads(AdFormat.Native));
        Assert.Empty(ads.Loads(AdFormat.RewardedInterstitial));
    }

    [Fact]
    public void The_package_name_is_checked_once_at_start()
    {
        using var named = new AdsRun().Boot();
        Assert.Equal(1, named.Count("Package Name IS :" + named.Engine.Device.ApplicationId));

        // An empty name takes the other branch, which logs a prompt and not the name.
        using var unnamed = new AdsRun(alter: m => m.PackageName = "").Boot();
        Assert.Equal(1, unnamed.Count("Enter a valid package name in inspector view!"));
    }

    [Fact]
    public void A_facade_met_again_in_a_reloaded_menu_removes_itself_and_the_first_keeps_its_state()
    {
        using var ads = new AdsRun().BootReady();
        var first = ads.Facade;
        var banner = first.bannerView;
        var second = ads.Second;
        var nativeCanvas = first.nativeAdCanvas;

        // Loading the menu scene again builds a second facade beside the one that was kept alive.
        ads.Engine.Scenes.Load(ads.SceneIndex);
        // The load happens at the end of the first frame and the new objects start in the second,
        // so the copy has had its start by the time of the checks.
        ads.Frames(2);

        Assert.Same(first, MobAdsNetwork.instance);
        Assert.Same(second, TavrenAdsManager.instance);
        Assert.False(first.IsDestroyed);
        Assert.Same(banner, first.bannerView);
        Assert.True(first.initialized);
        Assert.False(nativeCanvas!.IsDestroyed);
        // Exactly one object of this name may remain, so a copy that failed to remove itself would
        // show up here.
        Assert.Single(ads.Engine.Scenes.KeepAliveScene.Objects(), o => o.Name == "MobAdsNetwork");
        Assert.Single(ads.Engine.Scenes.KeepAliveScene.Objects(), o => o.Name == "NativeAdCanvas");
        Assert.Equal(0, ads.Engine.Errors);
    }

    [Theory]
    [InlineData(nameof(ConcentAndPolicy.Accept), 1)]
    [InlineData(nameof(ConcentAndPolicy.Decline), 0)]
    public void Either_answer_is_kept_starts_the_ads_and_the_question_does_not_come_back(string answer, int stored)
    {
        // Both runs share this store; it is the only thing that carries the answer from the first
        // to the second.
        var prefs = Preferences.InMemory();
        using (var first = new AdsRun(prefs: prefs).Boot())
        {
            Assert.True(first.Run.Get("consentPanel").ActiveInScene);
            first.Run.Click(answer);
            // The fallback of -1 tells a stored refusal, which is 0, from no answer at all.
            Assert.Equal(stored, prefs.GetInt(PrefKeys.ConsentSet, -1));
            Assert.Null(first.Run.Find("consentPanel"));
            // Declining starts the ads too, so the wait is the same for both answers.
            first.Until(() => first.Facade.initialized);
        }

        // The first run is disposed by the end of its block, before this one boots, because both
        // use the same static instances.
        using var again = new AdsRun(prefs: prefs).Boot();
        Assert.Null(again.Run.Find("consentPanel"));
        again.Until(() => again.Facade.initialized);
    }

    [Fact]
    public void The_privacy_text_opens_and_closes_from_the_question()
    {
        using var ads = new AdsRun().Boot();
        ads.Run.Click(nameof(ConcentAndPolicy.ShowPrivacy));
        Assert.NotNull(ads.Run.Find("privacyPanel"));
        ads.Run.Click(nameof(ConcentAndPolicy.PrivacyOkay));
        Assert.Null(ads.Run.Find("privacyPanel"));
        // Closing the text is not an answer, so the question must still be there.
        Assert.NotNull(ads.Run.Find("consentPanel"));
    }
}
