/*
 * Checks how the mobile network answers initialisation and loads: after how long, with which event
 * or error, and in what state the ad is left. A test sets up the connection and profile it needs
 * in an AdsWorld, makes the request, steps simulated time and reads Heard. Where Heard is compared
 * as a whole, a missing, doubled or extra report fails the test. Profile and Online can also
 * change in mid-test, to show which moment of a request they affect.
 */
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Ads;

namespace FarmCart.Platform.Tests.Ads.Mobile;

public class MobileLoadTests
{
    [Fact]
    public void Initialising_offline_waits_for_the_network_then_reports_once_per_call()
    {
        using var w = new AdsWorld(online: false);
        w.Mobile.Initialize(_ => w.Hear("init 1"));
        w.Mobile.Initialize(_ => w.Hear("init 2"));
        // Being offline brings no failure report either; both calls stay pending until the network
        // returns.
        w.Seconds(3);
        Assert.Empty(w.Heard);
        Assert.False(w.Mobile.IsInitialized);

        w.Online = true;
        w.Seconds(1);
        // The pending callbacks run in the order of their calls, once each.
        Assert.Equal(["init 1", "init 2"], w.Heard);
        Assert.True(w.Mobile.IsInitialized);

        // a call after completion is answered again, as the game's repeated start-up expects
        w.Mobile.Initialize(_ => w.Hear("init 3"));
        w.Seconds(1);
        Assert.Equal(["init 1", "init 2", "init 3"], w.Heard);
        Assert.Equal(3, w.Mobile.InitializeCalls);
        Assert.Empty(w.OutOfPlace);
    }

    [Fact]
    public void A_profile_that_never_initialises_never_reports()
    {
        // The first profile is the one the mobile network follows here. InitFail leaves the
        // callback uncalled instead of handing it an error.
        using var w = new AdsWorld(new AdProfileSet(AdProfile.InitFail, AdProfile.Fill));
        w.Mobile.Initialize(_ => w.Hear("init"));
        w.Seconds(10);
        Assert.Empty(w.Heard);
        Assert.False(w.Mobile.IsInitialized);
    }

    /// <summary>
    /// Each row brackets the latency: "fill" must answer between 0.3 and 0.7 s, "slow" between 9.5
    /// and 10.5 s. The "showfail" profile loads normally, since it fails only when the ad is shown.
    /// </summary>
    public static TheoryData<string, float, float, string> Loads => new()
    {
        // profile, seconds when still loading, seconds when answered, answer
        { "fill", 0.3f, 0.7f, "loaded" },
        { "nofill", 0.3f, 0.7f, "failed NoFill" },
        { "slow", 9.5f, 10.5f, "loaded" },
        { "showfail", 0.3f, 0.7f, "loaded" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void Load_answers_after_the_profiles_latency(string profile, float stillLoading, float answered, string answer)
    {
        using var w = new AdsWorld(AdProfileSet.Parse(profile));
        var ad = w.Mobile.CreateInterstitial("unit-a");
        ad.Loaded += w.On<EventArgs>("loaded");
        ad.FailedToLoad += (_, e) => w.Hear($"failed {e.LoadError.Code}");
        w.Engine.Time.Scale = 0;     // ads load in real time, whatever the game's time does
        ad.Load(new AdRequest());
        Assert.Equal(AdState.Loading, ad.State);

        w.Seconds(stillLoading);
        Assert.Empty(w.Heard);
        // Steps just the remainder, so the total is the answered time: for "fill", 18 frames and
        // then 24 more make 0.7 s.
        w.Seconds(answered - stillLoading);
        Assert.Equal([answer], w.Heard);
        Assert.Equal(answer == "loaded", ad.IsLoaded);
        Assert.Empty(w.OutOfPlace);
    }

    [Fact]
    public void Offline_loads_and_empty_units_fail_at_the_next_frame_start()
    {
        using var w = new AdsWorld(online: false);
        var offline = w.Mobile.CreateRewarded("unit-r");
        offline.FailedToLoad += (_, e) => w.Hear($"offline {e.LoadError.Code}");
        offline.Load(new AdRequest());
        // The network is back before any frame runs, yet the first ad still fails, so the
        // connection counts at the moment of Load. The second ad is asked for online, which leaves
        // its empty unit id as the only cause of failure.
        w.Online = true;
        var empty = w.Mobile.CreateInterstitial("");
        empty.FailedToLoad += (_, e) => w.Hear($"empty {e.LoadError.Code}");
        empty.Load(new AdRequest());
        Assert.Empty(w.Heard);

        // A single frame suffices because these refusals skip the load latency.
        w.Frames(1);
        Assert.Equal(["offline NetworkError", "empty InvalidRequest"], w.Heard);
    }

    [Fact]
    public void Going_offline_during_a_load_fails_it()
    {
        using var w = new AdsWorld();
        var ad = w.Mobile.CreateInterstitial("unit-a");
        ad.FailedToLoad += (_, e) => w.Hear($"failed {e.LoadError.Code}");
        ad.Load(new AdRequest());
        // Stops short of the answer, which is still outstanding at 0.3 s in the table above, so
        // the connection drops in mid-load.
        w.Seconds(0.2f);
        w.Online = false;
        w.Seconds(0.5f);
        Assert.Equal(["failed NetworkError"], w.Heard);
        Assert.Equal(AdState.FailedToLoad, ad.State);
    }

    [Fact]
    public void Callback_loads_hand_over_the_ad_or_the_error()
    {
        using var w = new AdsWorld(AdProfileSet.Parse("mobile:fill"));
        RewardedInterstitialAd? got = null;
        // One callback serves both outcomes: a null error is noted as "ok", otherwise its code is
        // noted.
        w.Mobile.LoadRewardedInterstitial("unit-ri", new AdRequest(), (ad, error) => { got = ad; w.Hear($"ri {error?.Code.ToString() ?? "ok"}"); });
        w.Seconds(1);
        // Swapping the profile on the running network affects loads started from here on; the ad
        // already received stays loaded.
        w.Mobile.Profile = AdProfile.NoFill;
        w.Mobile.LoadAppOpen("unit-ao", ScreenOrientation.Portrait, new AdRequest(), (ad, error) => w.Hear($"ao {(ad is null ? "none" : "ad")} {error?.Code}"));
        w.Seconds(1);

        Assert.Equal(["ri ok", "ao none NoFill"], w.Heard);
        Assert.NotNull(got);
        Assert.True(got.IsLoaded);
        // Loads records requests in order and keeps the failed one too.
        Assert.Equal([AdFormat.RewardedInterstitial, AdFormat.AppOpen], w.Mobile.Loads.Select(l => l.Format));
    }

    [Fact]
    public void A_destroyed_ad_reports_nothing_more()
    {
        using var w = new AdsWorld();
        var ad = w.Mobile.CreateInterstitial("unit-a");
        ad.Loaded += w.On<EventArgs>("loaded");
        ad.Load(new AdRequest());
        w.Seconds(0.2f);
        ad.Destroy();
        // Runs well past the moment the load would have answered, so a late report would be
        // caught.
        w.Seconds(1);
        Assert.Empty(w.Heard);
        Assert.Equal(AdState.Destroyed, ad.State);
    }

    [Fact]
    public void A_native_load_brings_assets_for_the_games_panel_and_counts_the_impression_on_registering()
    {
        using var w = new AdsWorld();
        var loader = w.Mobile.CreateNativeAdLoader("unit-n");
        NativeAd? native = null;
        // Keeps the ad for the steps below, since it is handed over only through this event.
        loader.NativeAdLoaded += (_, e) => { native = e.NativeAd; w.Hear("native"); };
        loader.Load(new AdRequest());
        w.Seconds(1);
        Assert.Equal(["native"], w.Heard);
        Assert.NotNull(native);
        // Only the start of the headline is pinned; whatever follows the # may vary.
        Assert.StartsWith($"Test Ad: {w.Engine.App.TestAdSubject} #", native.GetHeadlineText());
        Assert.False(string.IsNullOrEmpty(native.GetCallToActionText()));
        Assert.False(string.IsNullOrEmpty(native.GetBodyText()));
        Assert.Equal((64, 64), (native.GetIconTexture().Width, native.GetIconTexture().Height));
        // Compares a pixel on the left edge with one in the middle, so an icon of one flat colour
        // fails.
        Assert.NotEqual(native.GetIconTexture().GetPixel(0, 32), native.GetIconTexture().GetPixel(32, 32));

        // Subscribed before any view is registered. Nothing has been counted by the load itself;
        // the impression follows from the registering and the frames after it.
        native.Impression += w.On<EventArgs>("impression");
        var headline = w.Engine.Scenes.Active.Create("headline");
        Assert.True(native.RegisterHeadline(headline));
        Assert.True(native.RegisterIconImage(w.Engine.Scenes.Active.Create("icon")));
        w.Frames(2);
        Assert.Equal(["native", "impression"], w.Heard);
        Assert.Same(headline, native.RegisteredViews[NativeAsset.Headline]);

        w.Mobile.Profile = AdProfile.NoFill;
        loader.FailedToLoad += (_, e) => w.Hear($"native failed {e.LoadError.Code}");
        loader.Load(new AdRequest());
        w.Seconds(1);
        // Only the last entry is compared, because Heard still holds the earlier load and
        // impression.
        Assert.Equal("native failed NoFill", w.Heard[^1]);
    }
}
