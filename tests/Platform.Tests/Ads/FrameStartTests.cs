/*
 * Drives both ad networks through one AdsWorld and checks that no report arrives inside the call
 * that caused it. The local function Call wraps the requests, while Listener and the event
 * handlers write what they receive to the world's Heard list. Time moves only through Seconds and
 * Frames, and the whole order of Heard is compared at the end.
 */
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tests.Ads;

/// <summary>Every report reaches the game at the start of a frame, never inside the call that caused it.</summary>
public class FrameStartTests
{
    /// <summary>
    /// One listener serves initialisation, loads and shows alike, so the unit id in the text is
    /// what tells reports apart.
    /// </summary>
    sealed class Listener(AdsWorld w) : ISecondAdsInitializationListener, ISecondAdsLoadListener, ISecondAdsShowListener
    {
        public void OnInitializationComplete() => w.Hear("second init");
        public void OnInitializationFailed(SecondInitializationError error, string message) => w.Hear("second init failed");
        public void OnAdLoaded(string unitId) => w.Hear($"second loaded {unitId}");
        public void OnAdFailedToLoad(string unitId, SecondLoadError error, string message) => w.Hear($"second load failed {unitId}");
        public void OnShowFailure(string unitId, SecondShowError error, string message) => w.Hear($"second show failed {unitId}");
        public void OnShowStart(string unitId) => w.Hear($"second start {unitId}");
        public void OnShowClick(string unitId) => w.Hear($"second click {unitId}");
        public void OnShowComplete(string unitId, SecondShowCompletionState state) => w.Hear($"second complete {unitId}");
    }

    [Fact]
    public void No_report_runs_inside_the_call_that_caused_it_and_all_run_at_frame_start()
    {
        using var w = new AdsWorld();
        var listener = new Listener(w);

        // Compares counts, so any report during the call fails it, not just the call's own. When
        // nested in a report, the count is taken after that report was noted.
        void Call(Action call)
        {
            int before = w.Heard.Count;
            call();
            Assert.Equal(before, w.Heard.Count);
        }

        Call(() => w.Mobile.Initialize(_ =>
        {
            w.Hear("mobile init");
            // calls made from inside a report answer later too
            Call(() => w.Mobile.Initialize(_ => w.Hear("mobile init again")));
        }));
        Call(() => w.Second.Initialize("game-1", true, listener));
        w.Seconds(1);

        var interstitial = w.Mobile.CreateInterstitial("unit-i");
        // Shows the ad from inside its own Loaded report, so "opened" must still wait for a later
        // moment.
        interstitial.Loaded += (_, _) =>
        {
            w.Hear("loaded");
            Call(() => interstitial.Show());
        };
        interstitial.Opened += w.On<EventArgs>("opened");
        interstitial.Impression += w.On<EventArgs>("impression");
        interstitial.Paid += w.On<AdValueEventArgs>("paid");
        interstitial.Closed += w.On<EventArgs>("closed");
        Call(() => interstitial.Load(new AdRequest()));
        var banner = w.Mobile.CreateBannerView("unit-b", AdSize.SmartBanner, AdPosition.Top);
        banner.Loaded += w.On<EventArgs>("banner loaded");
        Call(() => banner.Load(new AdRequest()));
        Call(() => w.Second.Load("Rewarded_Test", listener));
        // The empty unit id leaves the expected entry "second load failed " ending in a space.
        Call(() => w.Second.Load("", listener));
        Call(() => interstitial.Show());        // not loaded yet: a failure, later
        // Subscribing after the refused Show still catches its failure, because the report has not
        // been sent yet.
        interstitial.FailedToOpen += w.On<AdErrorEventArgs>("failed to open");
        // Long enough for the load, the whole interstitial and its close, so the screen is free
        // for the next ad.
        w.Seconds(w.Ads.AdSeconds + 1.5f);

        Call(() => w.Second.Show("Rewarded_Test", listener));
        w.Frames(10);
        Call(() => Assert.True(w.Engine.Ui.Click("ClickAd")));
        w.Seconds(w.Ads.AdSeconds + 1);

        // The two refusals come before the loads although the loads were asked for first: only the
        // loads have a latency to wait out.
        Assert.Equal(
        [
            "mobile init", "second init", "mobile init again",
            "second load failed ", "failed to open", "loaded", "banner loaded", "second loaded Rewarded_Test",
            "opened", "impression", "paid", "closed",
            "second start Rewarded_Test", "second click Rewarded_Test", "second complete Rewarded_Test",
        ], w.Heard);
        Assert.Empty(w.OutOfPlace);
    }
}
