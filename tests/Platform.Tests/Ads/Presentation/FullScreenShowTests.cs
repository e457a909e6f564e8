/*
 * Shows full-screen test ads and checks their reports, their screen and the buttons a player can
 * reach. LoadedRewarded brings an ad to the loaded state and subscribes to its events, so Heard
 * begins with the show. How an ad ends depends on a queued choice, the network's profile or
 * PlayerDecides, which the tests set before Show. They then step the world by AdSeconds plus a
 * margin and compare the reports in order.
 */
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Tests.Ads;

namespace FarmCart.Platform.Tests.Ads.Presentation;

public class FullScreenShowTests
{
    /// <summary>
    /// Steps the whole world by one second, so anything else running in it moves on too. The
    /// handlers are added after the load, which keeps load reports out of Heard.
    /// </summary>
    static RewardedAd LoadedRewarded(AdsWorld w, string unit = "unit-r")
    {
        var ad = w.Mobile.CreateRewarded(unit);
        ad.Load(new AdRequest());
        w.Seconds(1);
        Assert.True(ad.IsLoaded);
        ad.Opened += w.On<EventArgs>("opened");
        ad.Impression += w.On<EventArgs>("impression");
        ad.Paid += (_, e) => w.Hear($"paid {e.AdValue.CurrencyCode}");
        ad.UserEarnedReward += (_, r) => w.Hear($"reward {r.Amount} {r.Type}");
        ad.FailedToOpen += (_, e) => w.Hear($"failed {e.AdError.Code}");
        ad.Closed += w.On<EventArgs>("closed");
        return ad;
    }

    /// <summary>
    /// No choice at all must end like Watch under the default profile. Skip loses only the reward,
    /// as the impression and payment come at the opening, while Fail never opens and so reports
    /// nothing else.
    /// </summary>
    public static TheoryData<AdPlayerChoice?, string[]> Choices => new()
    {
        { null, ["opened", "impression", "paid USD", "reward 10 Reward", "closed"] },
        { AdPlayerChoice.Watch, ["opened", "impression", "paid USD", "reward 10 Reward", "closed"] },
        { AdPlayerChoice.Skip, ["opened", "impression", "paid USD", "closed"] },
        { AdPlayerChoice.Fail, ["failed ShowFailed"] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_rewarded_ad_pays_only_when_watched_to_the_end(AdPlayerChoice? choice, string[] expected)
    {
        using var w = new AdsWorld();
        var ad = LoadedRewarded(w);
        // A null choice is not pushed, so the queue is empty and the profile decides.
        if (choice is { } c) w.Engine.Ads.Choices.Push(c);
        w.Engine.Time.Scale = 0;         // the game freezes under the ad; the countdown runs on real time
        ad.Show();
        w.Seconds(w.Ads.AdSeconds + 0.5f);

        Assert.Equal(expected, w.Heard);
        // Holds for the Fail row as well: a show that fails still uses up the ad.
        Assert.Equal(AdState.Used, ad.State);
        Assert.Null(w.Ads.Screen?.Network);
        // The show must have taken its choice from the queue, even when that choice was to fail.
        Assert.Equal(0, w.Engine.Ads.Choices.Count);
        Assert.Empty(w.OutOfPlace);
    }

    [Fact]
    public void Each_full_screen_ad_takes_one_queued_choice_in_order()
    {
        using var w = new AdsWorld();
        // Both choices wait in the queue while the ads load; it is the show that takes one, not
        // the load.
        w.Engine.Ads.Choices.Push(AdPlayerChoice.Skip);
        w.Engine.Ads.Choices.Push(AdPlayerChoice.Watch);
        var first = LoadedRewarded(w, "first");
        first.Show();
        w.Seconds(w.Ads.AdSeconds + 0.5f);
        var second = LoadedRewarded(w, "second");
        second.Show();
        w.Seconds(w.Ads.AdSeconds + 0.5f);

        Assert.Equal(1, w.Heard.Count(h => h.StartsWith("reward")));
        // Ties the single reward to the second ad: the first "closed" is entry 3 and the reward is
        // entry 7, counted from 0.
        Assert.True(w.Heard.IndexOf("reward 10 Reward") > w.Heard.IndexOf("closed"));
    }

    [Fact]
    public void In_the_window_the_player_closes_the_ad_with_its_button_and_an_early_close_is_a_skip()
    {
        using var w = new AdsWorld();
        // With this set, the end of the countdown does not close the ad; only the button does.
        w.Ads.PlayerDecides = true;
        var early = LoadedRewarded(w, "early");
        early.Show();
        w.Seconds(2);
        // Two seconds in, three are left, so this text ties the test to an ad length of about five
        // seconds.
        Assert.Equal("Reward in 3 s", w.Ads.Screen!.CountdownText);
        Assert.True(w.Engine.Ui.Click("CloseAd"));
        w.Frames(3);
        Assert.Equal(["opened", "impression", "paid USD", "closed"], w.Heard);

        // Emptied so that the second ad's reports can be compared on their own.
        w.Heard.Clear();
        var late = LoadedRewarded(w, "late");
        late.Show();
        w.Seconds(w.Ads.AdSeconds + 3);
        // the countdown is over and the reward paid, but the ad waits for the player
        Assert.Equal(["opened", "impression", "paid USD", "reward 10 Reward"], w.Heard);
        Assert.Equal("late", w.Ads.Screen!.UnitId);
        Assert.True(w.Engine.Ui.Click("CloseAd"));
        w.Frames(3);
        Assert.Equal("closed", w.Heard[^1]);
        Assert.Empty(w.OutOfPlace);
    }

    [Fact]
    public void The_test_ad_covers_the_game_and_says_what_it_is()
    {
        using var w = new AdsWorld();
        var canvas = w.Engine.Scenes.Active.Create("game ui");
        // A raised sort order makes the check stronger: the ad has to cover a canvas that is
        // itself drawn above the default.
        canvas.AddComponent<Canvas>(c => c.SortOrder = 10);
        canvas.AddComponent<UiRect>(r => { r.AnchorMin = System.Numerics.Vector2.Zero; r.AnchorMax = System.Numerics.Vector2.One; r.Size = System.Numerics.Vector2.Zero; });
        var button = w.Engine.Scenes.Active.Create("pause", canvas);
        button.AddComponent<UiRect>(r => r.Size = new System.Numerics.Vector2(120, 60));
        button.AddComponent<Button>(b => b.OnClick.Add(new Binding(canvas, "PauseGame")));
        var ad = w.Mobile.CreateInterstitial("unit-i");
        ad.Load(new AdRequest());
        w.Seconds(1);
        // Proves the button could be reached before the ad; otherwise its absence below would mean
        // nothing.
        Assert.Contains(w.Engine.Ui.VisibleButtons(), b => b.Operation == "PauseGame");

        ad.Show();
        // Read before any frame is stepped: the screen is up as soon as Show returns, while the
        // reports come later.
        var screen = w.Ads.Screen!;
        Assert.Equal(("mobile", AdFormat.Interstitial, "unit-i"), (screen.Network, screen.Format, screen.UnitId));
        var texts = new List<Text>();
        screen.Owner.GetComponentsInChildren(texts);
        Assert.Contains(texts, t => t.Value == "TEST AD");
        Assert.Contains(texts, t => t.Value.Contains("mobile") && t.Value.Contains("interstitial"));
        Assert.Contains(texts, t => t.Value == "unit-i");
        var reachable = w.Engine.Ui.VisibleButtons().Select(b => b.Operation).ToList();
        Assert.DoesNotContain("PauseGame", reachable);
        Assert.Contains("CloseAd", reachable);
        Assert.Contains("ClickAd", reachable);

        // Only Clicked is subscribed, so the opening and closing of this ad leave no entries in
        // Heard.
        ad.Clicked += w.On<EventArgs>("clicked");
        Assert.True(w.Engine.Ui.Click("ClickAd"));
        w.Frames(3);
        Assert.Equal(["clicked"], w.Heard);
        w.Seconds(w.Ads.AdSeconds);
        // The ad has run out and the game's button is reachable again, so the cover does not
        // outlast the ad.
        Assert.Contains(w.Engine.Ui.VisibleButtons(), b => b.Operation == "PauseGame");
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "not loaded", "failed NotReady" },
        { "shown before", "failed AlreadyUsed" },
        { "another up", "failed AlreadyShowing" },
        { "showfail profile", "failed ShowFailed" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_show_that_cannot_happen_reports_a_failure_event(string situation, string report)
    {
        using var w = new AdsWorld();
        var ad = w.Mobile.CreateInterstitial("unit-i");
        ad.FailedToOpen += (_, e) => w.Hear($"failed {e.AdError.Code}");
        ad.Opened += w.On<EventArgs>("opened");
        // Every case but the first needs a loaded ad, so that the refusal comes from the situation
        // under test and not from a missing load.
        if (situation != "not loaded") { ad.Load(new AdRequest()); w.Seconds(1); }
        switch (situation)
        {
            case "shown before":
                ad.Show();
                w.Seconds(w.Ads.AdSeconds + 0.5f);
                // Drops the "opened" of the first, successful show, leaving only the refusal to
                // compare.
                w.Heard.Clear();
                break;
            case "another up":
                // This ad has no handlers, so its own reports cannot mix with the refusal of the
                // first one.
                var other = w.Mobile.CreateRewarded("unit-r");
                other.Load(new AdRequest());
                w.Seconds(1);
                other.Show();
                break;
            case "showfail profile":
                // Changed only after the load has succeeded, which shows that the profile is
                // consulted again at the time of the show.
                w.Mobile.Profile = AdProfile.ShowFail;
                break;
        }
        ad.Show();
        // The refusal must not arrive inside Show; it comes with the next frame.
        Assert.Empty(w.Heard);
        w.Frames(1);
        Assert.Equal([report], w.Heard);
    }

    [Fact]
    public void Destroying_an_ad_on_screen_takes_it_down_without_a_close_report()
    {
        using var w = new AdsWorld();
        var ad = w.Mobile.CreateInterstitial("unit-i");
        ad.Load(new AdRequest());
        w.Seconds(1);
        // Closed is the only event subscribed, so an empty Heard below means exactly that no close
        // was reported.
        ad.Closed += w.On<EventArgs>("closed");
        ad.Show();
        w.Frames(5);
        ad.Destroy();
        // Steps beyond the ad's natural end, where a countdown left running would still report a
        // close.
        w.Seconds(w.Ads.AdSeconds + 1);
        Assert.Empty(w.Heard);
        Assert.False(w.Ads.FullScreenShowing);
    }

    [Fact]
    public void An_ad_on_screen_stays_up_through_a_scene_load()
    {
        using var w = new AdsWorld();
        w.Engine.Scenes.Register("next", _ => { });
        var ad = LoadedRewarded(w);
        ad.Show();
        w.Seconds(1);
        // Index 1 is the scene registered just above; AdsWorld has already registered its own as
        // 0.
        w.Engine.Scenes.Load(1);
        w.Seconds(w.Ads.AdSeconds);
        Assert.Equal("next", w.Engine.Scenes.Active.Name);
        // The complete sequence, reward included, shows that the countdown and the handlers
        // survive the change of scene.
        Assert.Equal(["opened", "impression", "paid USD", "reward 10 Reward", "closed"], w.Heard);
    }

    [Fact]
    public void The_skip_profile_closes_ads_early_unless_a_choice_is_queued()
    {
        using var w = new AdsWorld(AdProfileSet.Parse("mobile:skip"));
        var early = LoadedRewarded(w, "early");
        early.Show();
        // Waits only for the early close; the reward is missing because the ad ends before its
        // full length.
        w.Seconds(w.Ads.SkipAfterSeconds + 0.5f);
        Assert.Equal(["opened", "impression", "paid USD", "closed"], w.Heard);

        w.Heard.Clear();
        var watched = LoadedRewarded(w, "watched");
        // A queued choice outranks the profile, so the same network now plays this ad to the end
        // and pays the reward.
        w.Engine.Ads.Choices.Push(AdPlayerChoice.Watch);
        watched.Show();
        w.Seconds(w.Ads.AdSeconds + 0.5f);
        Assert.Equal(["opened", "impression", "paid USD", "reward 10 Reward", "closed"], w.Heard);
    }
}
