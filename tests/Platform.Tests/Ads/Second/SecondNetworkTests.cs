/*
 * Drives the second ad network through an AdsWorld and checks what its listeners hear, and in
 * which order. A Reports listener turns each callback into a line in w.Heard; a test makes its
 * calls, moves the world on with Seconds or Frames, and compares the list. A unit must go through
 * Initialize, Load and Show in that order, and Initialised does the first step for the tests that
 * start later. The banner takes callbacks in option objects instead of a listener, and the test
 * writes them to the same list.
 */
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Tests.Ads;

namespace FarmCart.Platform.Tests.Ads.Second;

public class SecondNetworkTests
{
    /// <summary>Hears every listener report as one line, as the game's manager would log it.</summary>
    sealed class Reports(AdsWorld w) : ISecondAdsInitializationListener, ISecondAdsLoadListener, ISecondAdsShowListener
    {
        public void OnInitializationComplete() => w.Hear("init complete");
        public void OnInitializationFailed(SecondInitializationError error, string message) => w.Hear($"init failed {error}");
        public void OnAdLoaded(string unitId) => w.Hear($"loaded {unitId}");
        public void OnAdFailedToLoad(string unitId, SecondLoadError error, string message) => w.Hear($"load failed {unitId} {error}");
        public void OnShowFailure(string unitId, SecondShowError error, string message) => w.Hear($"show failed {unitId} {error}");
        public void OnShowStart(string unitId) => w.Hear($"start {unitId}");
        public void OnShowClick(string unitId) => w.Hear($"click {unitId}");
        public void OnShowComplete(string unitId, SecondShowCompletionState state) => w.Hear($"complete {unitId} {state}");
    }

    /// <summary>
    /// Gives a world whose second network is already up under the profile, with nothing in Heard. A
    /// profile that fails initialisation cannot be used here, as the assert would trip. The caller
    /// must dispose the world.
    /// </summary>
    static (AdsWorld, Reports) Initialised(string profile = "fill")
    {
        var w = new AdsWorld(AdProfileSet.Parse($"second:{profile}"));
        var r = new Reports(w);
        w.Second.Initialize("1234567", true, r);
        w.Seconds(1);
        Assert.True(w.Second.IsInitialized);
        // Drops the "init complete" line, so callers can compare the whole list with just their
        // own reports.
        w.Heard.Clear();
        return (w, r);
    }

    [Fact]
    public void Initialisation_waits_for_the_network_and_keeps_the_game_identifier_and_test_flag()
    {
        using var w = new AdsWorld(online: false);
        var r = new Reports(w);
        w.Second.Initialize("1234567", true, r);
        // A load asked for while initialisation is still waiting fails with Initializing; it is
        // not kept for later.
        w.Second.Load("Interstitial_Android", r);
        w.Seconds(3);
        // Three seconds offline bring neither success nor failure of the initialisation itself,
        // only the refused load.
        Assert.Equal(["load failed Interstitial_Android Initializing"], w.Heard);
        Assert.False(w.Second.IsInitialized);

        // Coming online is enough to finish the pending initialisation; Initialize is not called a
        // second time.
        w.Online = true;
        w.Seconds(1);
        Assert.Equal("init complete", w.Heard[^1]);
        Assert.Equal(("1234567", true), (w.Second.GameId, w.Second.TestMode));
        Assert.Empty(w.OutOfPlace);
    }

    /// <summary>
    /// The second row uses the fill profile, so its failure comes from the empty game identifier
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("initfail", "1234567", "init failed InternalError")]
    [InlineData("fill", "", "init failed InvalidArgument")]
    public void Initialisation_failures_reach_the_listener(string profile, string gameId, string report)
    {
        using var w = new AdsWorld(AdProfileSet.Parse($"second:{profile}"));
        var r = new Reports(w);
        w.Second.Initialize(gameId, false, r);
        w.Seconds(1);
        Assert.Equal([report], w.Heard);
        w.Heard.Clear();
        // After a failed initialisation a show is refused as NotInitialized, before it matters
        // that nothing was loaded.
        w.Second.Show("Rewarded_Android", r);
        w.Frames(1);
        Assert.Equal(["show failed Rewarded_Android NotInitialized"], w.Heard);
    }

    [Theory]
    [InlineData("fill", "loaded Rewarded_Android")]
    [InlineData("nofill", "load failed Rewarded_Android NoFill")]
    public void A_load_reports_to_its_listener(string profile, string report)
    {
        var (w, r) = Initialised(profile);
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the world at the end of the test.
        using var _ = w;
        w.Second.Load("Rewarded_Android", r);
        w.Seconds(1);
        Assert.Equal([report], w.Heard);
        // Readiness must agree with the report: true after "loaded", false after "load failed".
        Assert.Equal(report.StartsWith("loaded"), w.Second.IsReady("Rewarded_Android"));
    }

    /// <summary>
    /// Unit, what the player does, and the expected last report. A null choice pushes nothing, and
    /// the ad then runs to its end and counts as Completed, just as with Watch.
    /// </summary>
    public static TheoryData<string, AdPlayerChoice?, string> Shows => new()
    {
        { "Rewarded_Android", null, "complete Rewarded_Android Completed" },
        { "Rewarded_Android", AdPlayerChoice.Watch, "complete Rewarded_Android Completed" },
        { "Rewarded_Android", AdPlayerChoice.Skip, "complete Rewarded_Android Skipped" },
        { "Interstitial_Android", null, "complete Interstitial_Android Completed" },
        { "Interstitial_Android", AdPlayerChoice.Skip, "complete Interstitial_Android Skipped" },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_show_starts_then_completes_with_how_it_ended(string unit, AdPlayerChoice? choice, string completion)
    {
        var (w, r) = Initialised();
        using var _ = w;
        w.Second.Load(unit, r);
        w.Seconds(1);
        w.Heard.Clear();
        // The choice has to be in place before the show that is to use it.
        if (choice is { } c) w.Engine.Ads.Choices.Push(c);
        w.Second.Show(unit, r);
        w.Frames(1);
        var body = w.Ads.Screen!.Owner.Child("TestAdFull")!.Child("TestAdBody")!;
        Assert.Equal($"second ads · {(unit.StartsWith("Rewarded") ? "rewarded" : "interstitial")}", body.Child("TestAdInfo")!.GetComponent<Text>()!.Value);
        Assert.Equal(unit, body.Child("TestAdUnit")!.GetComponent<Text>()!.Value);
        // Runs half a second past the ad's length, so the completion has arrived when the list is
        // read.
        w.Seconds(w.Ads.AdSeconds + 0.5f);

        // The whole list is compared, so a stray click, failure or second start would fail the
        // test too.
        Assert.Equal([$"start {unit}", completion], w.Heard);
        Assert.False(w.Second.IsReady(unit));   // one show per load
        Assert.Empty(w.OutOfPlace);
    }

    [Fact]
    public void A_unit_reloaded_while_on_screen_is_ready_again_after_the_show()
    {
        var (w, r) = Initialised();
        using var _ = w;
        w.Second.Load("Rewarded_Android", r);
        w.Seconds(1);
        w.Second.Show("Rewarded_Android", r);
        w.Frames(1);
        // The running show uses up the first load. This second load must outlive the end of that
        // show, or the unit would not be ready below.
        w.Second.Load("Rewarded_Android", r);     // the game reloads as the show starts
        w.Seconds(w.Ads.AdSeconds + 0.5f);
        Assert.True(w.Second.IsReady("Rewarded_Android"));
        // The reload finishes while the ad is still up, so its "loaded" line falls between start
        // and complete.
        Assert.Equal(["loaded Rewarded_Android", "start Rewarded_Android", "loaded Rewarded_Android", "complete Rewarded_Android Completed"], w.Heard);
    }

    [Theory]
    [InlineData("not loaded", "show failed Rewarded_Android NotReady")]
    [InlineData("player fails", "show failed Rewarded_Android VideoPlayerError")]
    [InlineData("showfail profile", "show failed Rewarded_Android VideoPlayerError")]
    [InlineData("mobile ad up", "show failed Rewarded_Android AlreadyShowing")]
    public void A_show_that_cannot_happen_reports_a_show_failure(string situation, string report)
    {
        // Only one situation changes the profile. The others run under fill, so their failure
        // comes from the situation itself.
        var (w, r) = Initialised(situation == "showfail profile" ? "showfail" : "fill");
        using var _ = w;
        // Every situation but "not loaded" loads the unit first; otherwise NotReady could hide the
        // error under test.
        if (situation != "not loaded") { w.Second.Load("Rewarded_Android", r); w.Seconds(1); w.Heard.Clear(); }
        if (situation == "player fails") w.Engine.Ads.Choices.Push(AdPlayerChoice.Fail);
        if (situation == "mobile ad up")
        {
            // An ad of the other network is enough to block this one, so full-screen ads exclude
            // each other across networks.
            var ad = w.Mobile.CreateInterstitial("unit-i");
            ad.Load(new AdRequest());
            w.Seconds(1);
            w.Heard.Clear();
            ad.Show();
        }
        w.Second.Show("Rewarded_Android", r);
        w.Frames(1);
        Assert.Equal([report], w.Heard);
    }

    [Fact]
    public void The_banner_loads_shows_and_hides_with_its_callbacks()
    {
        var (w, _) = Initialised();
        using var __ = w;
        w.Second.Banner.Load("Banner_Android", new SecondBannerLoadOptions { LoadCallback = () => w.Hear("banner loaded"), ErrorCallback = m => w.Hear("banner error " + m) });
        w.Seconds(1);
        var shown = new SecondBannerShowOptions { ShowCallback = () => w.Hear("shown"), HideCallback = () => w.Hear("hidden"), ClickCallback = () => w.Hear("clicked") };
        w.Second.Banner.Show("Banner_Android", shown);
        var board = w.Engine.Find(TestBannerBoard.ObjectName)!.GetComponent<TestBannerBoard>()!;
        var (min, size) = Assert.Single(board.OnScreen()).GetComponent<UiRect>()!.ReferenceRect();
        // Position first, then size: the banner covers x from 480 to 800 and y from 670 to 720 in
        // reference units.
        Assert.Equal((new System.Numerics.Vector2(480, 670), new System.Numerics.Vector2(320, 50)), (min, size));
        w.Second.Banner.Click();
        w.Second.Banner.Hide();
        w.Frames(1);
        Assert.Empty(board.OnScreen());
        // Hiding takes the banner off the board but does not unload it.
        Assert.True(w.Second.Banner.IsLoaded);
        Assert.Equal(["banner loaded", "shown", "clicked", "hidden"], w.Heard);

        // The profile can be changed on a network that is already running, and the next banner
        // load follows it.
        w.Second.Profile = AdProfile.NoFill;
        w.Second.Banner.Load("Banner_Android", new SecondBannerLoadOptions { ErrorCallback = m => w.Hear("banner error " + m) });
        w.Seconds(1);
        // Only the last line is read, because the list still holds the reports checked above.
        Assert.Equal("banner error no fill for this unit", w.Heard[^1]);
    }
}
