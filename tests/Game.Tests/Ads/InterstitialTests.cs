/*
 * Runs the facade's interstitial requests against a scripted mobile network and judges them by log
 * lines, the ordered list of loads and the second network's shows. AdsRun boots the game with the
 * chosen profiles. Each test then brings the stored interstitial to a known state, calls
 * ShowInterstitial or LoadInterstitial, and advances frames until the expected event. Counts and
 * ad references must be taken before a request, because the request or the later close can replace
 * the stored ad.
 */
using FarmCart.Game.Tests.Core;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The interstitial waterfall over the first three units, and what a show request does when nothing is loaded.</summary>
public class InterstitialTests
{
    /// <summary>
    /// The second network gets no fill here, so what the waterfall tests see comes from the mobile
    /// network alone.
    /// </summary>
    static AdProfileSet Mobile(AdProfile mobile) => new(mobile, AdProfile.NoFill);

    /// <summary>
    /// Units of <c>InterstitialIds</c> (one letter each), what each load in turn does (F fails,
    /// S fills), and the units loaded in order. A filled interstitial is shown and closed, which
    /// loads the next; after a failure the next show request loads.
    /// </summary>
    [Theory]
    [InlineData("ABCD", "FFFF", "ABCA")]
    [InlineData("ABCD", "FSS", "ABA")]
    [InlineData("ABCD", "SS", "AA")]
    [InlineData("A", "FF", "AA")]
    [InlineData("AB", "FFF", "ABA")]
    public void The_waterfall_moves_down_on_failure_and_back_to_the_first_on_success(string units, string outcomes, string loaded)
    {
        // Any letter but S counts as a failure.
        AdProfile Outcome(int i) => outcomes[i] == 'S' ? AdProfile.Fill : AdProfile.NoFill;
        // The first outcome goes in at construction because booting starts the first load.
        using var ads = new AdsRun(profiles: Mobile(Outcome(0)),
            alter: AdsRun.Only(interstitial: true, more: m => m.InterstitialIds = units.Select(c => c.ToString()).ToList()));
        // Counts a load as answered whether it filled or failed, so load number i (from zero) is
        // settled when this reaches i + 1.
        int Answers() => ads.Count("HandleInterstitialLoaded event received") + ads.Count("HandleInterstitialFailedToLoad event received");

        ads.Boot().Until(() => Answers() == 1);
        for (int i = 1; i < outcomes.Length; i++)
        {
            bool filled = ads.Facade.interstitial!.IsLoaded;
            // Must be set before the show request: that request, or the close it leads to, starts
            // load i. With "FSS", A fails, the request loads B, B fills, and its close loads A
            // again.
            ads.Mobile.Profile = Outcome(i);
            int closes = ads.Count("HandleInterstitialClosed event received");
            ads.Facade.ShowInterstitial();
            // a shown interstitial loads the next when it closes
            if (filled) ads.Until(() => ads.Count("HandleInterstitialClosed event received") == closes + 1);
            ads.Until(() => Answers() == i + 1);
        }
        Assert.Equal(loaded.Select(c => c.ToString()).ToList(), ads.Loads(AdFormat.Interstitial));
        // Holds even with four units: in "ABCD" with "FFFF" the third failure leads back to A, and
        // D is not requested.
        Assert.InRange(ads.Facade.interstitialCounter, 0, 2);
    }

    [Fact]
    public void A_failure_with_one_unit_points_past_the_end_and_the_next_load_takes_the_first()
    {
        // The failed boot load moves the counter from 0 to 1, an index the one-unit list does not
        // have. The next load must bring it back to 0 before picking a unit.
        using var ads = new AdsRun(profiles: Mobile(AdProfile.NoFill), alter: AdsRun.Only(interstitial: true, more: m => m.InterstitialIds = ["only"])).BootReady();
        Assert.Equal(1, ads.Facade.interstitialCounter);
        ads.Facade.LoadInterstitial();
        Assert.Equal(0, ads.Facade.interstitialCounter);
        Assert.Equal(["only", "only"], ads.Loads(AdFormat.Interstitial));
    }

    public static TheoryData<string, bool> Unready => new()
    {
        { "not initialised", false },
        { "offline", false },
        { "still loading", true },
    };

    [Theory]
    [MemberData(nameof(Unready))]
    public void With_nothing_loaded_the_second_network_is_asked_and_the_mobile_one_loads_only_when_it_can(string state, bool loadsAgain)
    {
        // The offline case boots with a connection and no fill, so its first load has already
        // failed when the connection is cut below.
        var mobile = state switch { "not initialised" => AdProfile.InitFail, "offline" => AdProfile.NoFill, _ => AdProfile.Slow };
        using var ads = new AdsRun(profiles: new AdProfileSet(mobile, AdProfile.Fill), alter: AdsRun.Only(interstitial: true)).Boot();
        ads.Until(() => ads.Second.Engine.Ads.Second.IsReady(ads.Second._interstitialAdUnitId), what: "the second network's interstitial did not load");
        // Waiting for initialisation would time out in the case where it fails. The extra second
        // gives the no-fill answer time to arrive, while the slow load stays pending.
        if (state != "not initialised") ads.Until(() => ads.Facade.initialized).Seconds(1);
        if (state == "offline") ads.Online = false;
        var before = ads.Facade.interstitial;
        int loadsBefore = ads.Loads(AdFormat.Interstitial).Count;

        ads.Facade.ShowInterstitial();

        Assert.Equal(loadsBefore + (loadsAgain ? 1 : 0), ads.Loads(AdFormat.Interstitial).Count);
        // The load still under way is destroyed when the new one takes its place.
        if (loadsAgain) Assert.True(before!.IsDestroyed);
        Assert.Equal([ads.Second._interstitialAdUnitId], ads.Engine.Ads.Second.Shows);
    }

    [Fact]
    public void A_loaded_interstitial_shows_and_its_close_loads_the_next_at_once()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady();
        Assert.True(ads.Facade.interstitial!.IsLoaded);
        ads.Facade.ShowInterstitial();
        Assert.Equal(AdFormat.Interstitial, ads.Engine.Ads.Screen!.Format);
        ads.UntilLog("HandleInterstitialClosed event received");

        Assert.Equal(1, ads.Count("HandleInterstitialOpened event received"));
        // One load from boot and one from the close; no frame is run after the close is logged.
        Assert.Equal(2, ads.Loads(AdFormat.Interstitial).Count);
        Assert.Empty(ads.Engine.Ads.Second.Shows);
        Assert.Equal(1f, ads.Engine.Time.Scale);
    }

    [Fact]
    public void A_second_request_while_the_interstitial_is_up_leaves_it_up_and_asks_no_one_else()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady();
        // With the second network ready, the empty show list below cannot be put down to it having
        // nothing to show.
        ads.Until(() => ads.Engine.Ads.Second.IsReady(ads.Second._interstitialAdUnitId));
        var shown = ads.Facade.interstitial!;
        ads.Facade.ShowInterstitial();
        ads.Facade.ShowInterstitial();

        // Unlike an ad still loading, one on screen must survive another request.
        Assert.False(shown.IsDestroyed);
        Assert.Equal(AdProfileSet.MobileName, ads.Engine.Ads.Screen!.Network);
        Assert.Empty(ads.Engine.Ads.Second.Shows);
        ads.UntilLog("HandleInterstitialClosed event received");
        // Boot and close account for both loads; a third would mean the repeated request had
        // started its own.
        Assert.Equal(2, ads.Loads(AdFormat.Interstitial).Count);
    }
}
