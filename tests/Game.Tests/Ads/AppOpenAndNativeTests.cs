/*
 * Tests when app-open and native ads show, reload or give up, on headless runs built with AdsRun.
 * App-open ads have two owners, the MobAdsNetwork facade and AppOpenAdManager, and several tests
 * run the same case through both with a path argument. WithClock replaces both clocks with the
 * test's own, so hours pass by changing a variable. Native tests watch the log line of the ad's
 * report to catch the state between the report and the frame step that fills the panel.
 */
using FarmCart.Game.Ads;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Ads;

/// <summary>App-open ads within their four-hour life, on the facade and on the stand-alone manager; native ads on the game's panel.</summary>
public class AppOpenAndNativeTests
{
    static readonly DateTime Loaded = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>A run whose app-open clocks read <paramref name="now"/>; only the facade's app-open ad (or none) is requested.</summary>
    static AdsRun WithClock(Func<DateTime> now, bool facadeAppOpen)
    {
        // The order matters: the facade gets its clock before it wakes, the manager once Boot has
        // created it, and both before the wait in which the loads come back, because the load time
        // is read from that clock.
        var ads = new AdsRun(alter: AdsRun.Only(appOpen: facadeAppOpen, more: m => m.UtcNow = now)).Boot();
        AppOpenAdManager.Instance.UtcNow = now;
        return ads.BootReadyWait();
    }

    /// <summary>
    /// The limit itself is already too late: 239 minutes after the load the ad shows, at 240 it
    /// does not.
    /// </summary>
    [Theory]
    [InlineData("facade", 3 * 60 + 59, true)]
    [InlineData("facade", 4 * 60, false)]
    [InlineData("manager", 3 * 60 + 59, true)]
    [InlineData("manager", 4 * 60, false)]
    public void An_app_open_ad_shows_until_four_hours_after_its_load(string path, int minutesLater, bool shows)
    {
        var now = Loaded;
        using var ads = WithClock(() => now, facadeAppOpen: path == "facade");
        Assert.Equal(Loaded, path == "facade" ? ads.Facade.loadTime : AppOpenAdManager.Instance.loadTime);

        // The clocks hold a lambda over this variable, so assigning it moves the time for the
        // facade and the manager at once.
        now = Loaded.AddMinutes(minutesLater);
        if (path == "facade") ads.Facade.ShowAppOpenAd();
        else ads.Run.Get("OpenAppDemoScript").SendMessage(nameof(OpenAppDemoScript.ShowOpenAppAd));
        ads.Frames(2);

        Assert.Equal(shows, ads.Engine.Ads.FullScreenShowing);
        Assert.Equal(shows ? 1 : 0, ads.Count("Displayed app open ad"));
        Assert.Equal(shows ? 1 : 0, ads.Count("Recorded ad impression"));
    }

    [Fact]
    public void A_second_show_while_one_is_up_does_nothing_and_the_dismissal_loads_the_next_at_once()
    {
        using var ads = WithClock(() => Loaded, facadeAppOpen: true);
        ads.Facade.ShowAppOpenAd();
        ads.Frames(2);
        Assert.True(ads.Facade.isShowingAd);
        ads.Facade.ShowAppOpenAd();
        ads.Frames(2);
        Assert.Equal(1, ads.Count("Displayed app open ad"));
        Assert.Equal(0, ads.Count("Failed to present the ad"));

        // Counted before the ad is closed, so that the one extra load can be put down to the
        // dismissal.
        int loads = ads.Loads(AdFormat.AppOpen).Count;
        ads.UntilLog("Closed app open ad");
        Assert.False(ads.Facade.isShowingAd);
        Assert.Equal(loads + 1, ads.Loads(AdFormat.AppOpen).Count);
    }

    [Theory]
    [InlineData("facade", true, 0)]
    [InlineData("manager", false, 1)]
    public void A_failure_to_present_keeps_the_facades_ad_but_the_manager_forgets_and_reloads(string path, bool kept, int reloads)
    {
        using var ads = WithClock(() => Loaded, facadeAppOpen: path == "facade");
        var before = path == "facade" ? ads.Facade.OpenAppAd : AppOpenAdManager.Instance.ad;
        int loads = ads.Loads(AdFormat.AppOpen).Count;
        ads.Player(AdPlayerChoice.Fail);
        if (path == "facade") ads.Facade.ShowAppOpenAd();
        else AppOpenAdManager.Instance.ShowAdIfAvailable();
        ads.Frames(2);

        Assert.Equal(1, ads.Count("Failed to present the ad (reason: The ad failed to show.)"));
        var after = path == "facade" ? ads.Facade.OpenAppAd : AppOpenAdManager.Instance.ad;
        // Kept means the very same ad object. For the manager, either no ad or a newly loaded one
        // counts as forgotten.
        Assert.Equal(kept, after is not null && ReferenceEquals(after, before));
        Assert.Equal(loads + reloads, ads.Loads(AdFormat.AppOpen).Count);
    }

    [Fact]
    public void The_manager_logs_the_paid_event_of_its_shown_ad()
    {
        using var ads = WithClock(() => Loaded, facadeAppOpen: false);
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        ads.Frames(2);
        Assert.Equal(1, ads.Count("Received paid event. (currency: USD, value: 1000"));
    }

    [Fact]
    public void A_failed_app_open_load_is_one_line_and_no_retry()
    {
        // The five extra seconds give a retry time to appear; without them a delayed second
        // request would go unseen.
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill"), alter: AdsRun.Only(appOpen: true)).BootReady().Seconds(5);
        // the stand-alone manager's load fails too, with the same line
        Assert.Equal(2, ads.Count("Failed to load the ad. (reason: No fill.)"));
        Assert.Equal(2, ads.Loads(AdFormat.AppOpen).Count);
        Assert.Null(ads.Facade.OpenAppAd);
    }

    [Fact]
    public void The_store_link_carries_the_package_name()
    {
        using var ads = new AdsRun(alter: m => m.PackageName = "").Boot();
        ads.Facade.RateUs();
        Assert.Equal(["market://details?id="], ads.Engine.Device.OpenedAddresses);
    }

    [Fact]
    public void A_native_ad_goes_on_the_panel_in_the_frame_step_after_its_report()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(native: true)).Boot();
        var f = ads.Facade;
        Assert.False(f.adNativePanel!.ActiveSelf);
        (bool PanelUp, string Headline)? atReport = null;
        // The listener runs inside the log call, so it sees the panel as it is at the report,
        // before the frame step fills it. Looking after UntilLog would be too late, since that
        // returns only after a whole frame.
        ads.Engine.Log.LineWritten += (_, text) =>
        {
            if (text == "Native ad loaded.") atReport = (f.adNativePanel.ActiveSelf, f.adHeadline!.Value);
        };
        ads.UntilLog("Native ad loaded.");

        Assert.Equal((false, ""), atReport);
        Assert.True(f.adNativePanel.ActiveSelf);
        var ad = f.nativeAd!;
        Assert.Equal(ad.GetHeadlineText(), f.adHeadline!.Value);
        Assert.Equal((ad.GetCallToActionText(), ad.GetAdvertiserText()), (f.adCallToAction!.Value, f.adAdvertiser!.Value));
        Assert.Same(ad.GetIconTexture(), f.adIcon!.Picture);
        Assert.Same(ad.GetAdChoicesLogoTexture(), f.adChoices!.Picture);
        Assert.Equal(
            [(NativeAsset.Icon, f.adIcon.Owner), (NativeAsset.AdChoicesLogo, f.adChoices.Owner), (NativeAsset.Headline, f.adHeadline.Owner),
             (NativeAsset.CallToAction, f.adCallToAction.Owner), (NativeAsset.Advertiser, f.adAdvertiser.Owner)],
            ad.RegisteredViews.OrderBy(v => v.Key).Select(v => (v.Key, v.Value)));
        Assert.False(f.nativeAdLoaded);
    }

    [Fact]
    public void The_panel_shows_only_while_its_canvas_is_on_and_hiding_keeps_the_panel_active()
    {
        // Two switches decide what is seen: the panel's active state, set when an ad is placed,
        // and the canvas, turned by ShowNativeAd and HideNativeAd. Only the second changes here.
        using var ads = new AdsRun(alter: AdsRun.Only(native: true)).BootReady();
        var f = ads.Facade;
        Assert.True(f.adNativePanel!.ActiveInScene);
        Assert.False(f.nativeAdCanvas!.Enabled);
        f.ShowNativeAd();
        Assert.True(f.nativeAdCanvas.IsActiveAndEnabled);
        f.HideNativeAd();
        Assert.False(f.nativeAdCanvas.Enabled);
        Assert.True(f.adNativePanel.ActiveInScene);
    }

    [Fact]
    public void Of_two_native_ads_reported_before_a_frame_step_only_the_second_goes_on_the_panel()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(native: true)).Boot();
        // two initialise calls before the answer: two start-ups, two native ads answered together
        ads.Facade.InitializeAds();
        // each report's line comes before it keeps its ad: the second line sees the first ad
        var keptBefore = new List<NativeAd?>();
        ads.Engine.Log.LineWritten += (_, text) => { if (text == "Native ad loaded.") keptBefore.Add(ads.Facade.nativeAd); };
        ads.Until(() => keptBefore.Count == 2).Frames(1);

        // The first and the last report carry the same frame number, which proves that no frame
        // step came between the two.
        Assert.Equal(ads.FrameOf("Native ad loaded."), ads.Lines.Last(l => l.Text == "Native ad loaded.").Frame);
        var first = keptBefore[1]!;
        var second = ads.Facade.nativeAd!;
        Assert.NotSame(first, second);
        Assert.Empty(first.RegisteredViews);
        Assert.Equal(5, second.RegisteredViews.Count);
    }

    [Fact]
    public void A_native_ad_that_fails_is_asked_for_again_after_a_pause_that_doubles_up_to_a_minute()
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill"), alter: AdsRun.Only(native: true)).BootReady();
        // The six pauses add up to 180 seconds and the loads between them take a little more, so
        // 190 covers them and ends before a seventh pause of 60 is over.
        ads.Seconds(190);

        var at = ads.Mobile.Loads.Where(l => l.Format == AdFormat.Native).Select(l => l.Frame / 60f).ToList();
        // From one request to the next lies the load time plus the pause, so the load time is
        // taken off. Doubling 32 would give 64, which is cut to 60.
        var pauses = at.Zip(at.Skip(1), (a, b) => b - a - AdProfile.DefaultLoadSeconds).ToList();
        Assert.Equal([4f, 8f, 16f, 32f, 60f, 60f], pauses.Select(p => MathF.Round(p)).ToList());
        Assert.Equal(at.Count, ads.Count("Native ad failed to load: No fill."));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Offline_a_failed_native_ad_is_not_asked_for_again(bool offlineBeforeTheAnswer)
    {
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill"), alter: AdsRun.Only(native: true)).Boot();
        ads.Until(() => ads.Facade.initialized);
        // Offline before the answer, the load itself fails with a network error. Otherwise it
        // fails for lack of an ad, and the network goes away during the pause before a retry.
        if (offlineBeforeTheAnswer) ads.Online = false;
        ads.UntilLog("Native ad failed to load: ");
        ads.Online = false;
        ads.Seconds(10);
        // Coming back online must not revive the retry: 120 seconds is far longer than the first
        // pause of 4.
        ads.Online = true;
        ads.Seconds(120);
        Assert.Single(ads.Mobile.Loads, l => l.Format == AdFormat.Native);
        Assert.Equal(offlineBeforeTheAnswer, ads.Engine.Log.Contains("Native ad failed to load: Network error"));
    }
}
