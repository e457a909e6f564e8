/*
 * Drives the ads test screen the way a player does and checks what its buttons do to the ads, the
 * panels and the counts. Most tests start an AdsRun with the facade's own start-up requests
 * switched off, so a facade ad that appears comes from the button pressed. Those that need the
 * settings panel go on to the main menu scene and open the test screen from there; the others work
 * on the ad objects directly. Boxes measures the card's buttons for the layout test.
 */
using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The ads test screen's buttons, its counts, and the stand-alone rewarded video.</summary>
public class EntryPointTests
{
    [Fact]
    public void The_settings_panel_opens_the_ads_test_screen_and_its_buttons_reach_the_facade()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        using var ads = new AdsRun(prefs: prefs, alter: AdsRun.Only()).BootReady();
        // the menu scene is the one with the settings panel: open it there
        ads.Engine.Scenes.Load(GameScenes.MainMenu);
        ads.Frames(2);
        ads.Run.Click(nameof(M_Controller.MainToSettings));
        ads.Run.Click(nameof(AdsTestLink.OpenAdsTest));
        Assert.NotNull(ads.Run.Find("AdsTestPanel"));

        ads.Run.Click(nameof(AdsCallingScript.ShowCustomBanner));
        ads.Seconds(1);
        Assert.True(ads.Facade.customBannerView is { OnScreen: true });
        ads.Run.Click(nameof(AdsCallingScript.ShowNativeAd));
        Assert.True(ads.Facade.nativeAdCanvas!.Enabled);
        ads.Run.Click(nameof(AdsTestScreen.CloseAdsTest));
        Assert.Null(ads.Run.Find("AdsTestPanel"));
        Assert.False(ads.Facade.nativeAdCanvas.Enabled);
    }

    [Fact]
    public void The_ads_test_stands_clear_of_the_native_panel_with_the_settings_panel_put_away_until_it_closes()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        using var ads = new AdsRun(prefs: prefs, alter: AdsRun.Only()).BootReady();
        ads.Engine.Scenes.Load(GameScenes.MainMenu);
        ads.Frames(2);
        ads.Run.Click(nameof(M_Controller.MainToSettings));
        // Taken while the panel is up, since the same object is checked again after it has been
        // put away and brought back.
        var settings = FarmCart.Game.Audio.SoundsManager.instance!.Settings;
        Assert.True(settings.ActiveInScene);
        ads.Run.Click(nameof(AdsTestLink.OpenAdsTest));
        ads.Frames(1);
        var (min, size) = ads.Run.Get("AdsTestCard").GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        Assert.False(settings.ActiveInScene, "the settings panel shows behind the ads test");
        // from the start it leaves room at the right for the native panel, and stays on the screen
        var (shownMin, shownSize) = (min, size);
        var (nativeAt, _) = ads.Facade.adNativePanel!.GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        // The native panel is not shown yet, but its place is known. The card's right edge must
        // already stop at that panel's left edge, so that nothing has to move when it appears.
        Assert.True(min.X >= 0 && min.Y >= 0 && min.X + size.X <= nativeAt.X && min.Y + size.Y <= 720, $"the card stands at {min}+{size}");

        // the native panel at the right edge: the card stays where it was, clear of it
        ads.Run.Click(nameof(AdsCallingScript.ShowNativeAd));
        ads.Frames(1);
        (min, size) = ads.Run.Get("AdsTestCard").GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        var (nativeMin, _) = ads.Facade.adNativePanel!.GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        Assert.True(min.X >= 0 && min.X + size.X <= nativeMin.X, $"the card {min.X}..{min.X + size.X} runs into the native panel at {nativeMin.X}");
        Assert.Equal((shownMin, shownSize), (min, size));

        ads.Run.Click(nameof(AdsTestScreen.CloseAdsTest));
        Assert.True(settings.ActiveInScene, "closing the ads test goes back to the settings panel");
    }

    [Fact]
    public void The_ads_test_buttons_keep_their_places_while_the_native_panel_and_the_box_come_and_go()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        // A native ad is requested at start-up here, because the panel becomes active only once it
        // has an ad to show.
        using var ads = new AdsRun(prefs: prefs, alter: AdsRun.Only(native: true)).BootReady();
        ads.Engine.Scenes.Load(GameScenes.MainMenu);
        ads.Frames(2);
        ads.Run.Click(nameof(M_Controller.MainToSettings));
        ads.Run.Click(nameof(AdsTestLink.OpenAdsTest));
        ads.Frames(1);
        var card = ads.Run.Get("AdsTestCard");
        // Places before any ad is shown, by button name; each later step is compared with these
        // rather than with the step before, so small drifts cannot add up.
        var first = Boxes(card);
        // An empty or short list would let the loops below pass without checking much.
        Assert.True(first.Count > 20, $"only {first.Count} buttons on the card");

        // each step as a player clicks it; a step's own button is where it was before the click
        (string Operation, string Shows)[] steps =
        [
            (nameof(AdsCallingScript.ShowNativeAd), "native panel"),
            (nameof(AdsCallingScript.ShowCustomBanner), "native panel and box"),
            (nameof(AdsCallingScript.HideNativeAd), "box"),
            (nameof(AdsCallingScript.HideCustomBanner), "nothing"),
        ];
        foreach (var (operation, shows) in steps)
        {
            ads.Run.Click(operation);
            ads.Seconds(1);
            var now = Boxes(card);
            foreach (var (name, box) in first)
                Assert.True(now[name] == box, $"with {shows} up, {name} moved from {box} to {now[name]}");
            // the native panel and the box only cover what is not the card's
            var covers = new List<(Vector2 Min, Vector2 Size)>();
            // The panel is visible only with both its canvas and its own active state on.
            if (ads.Facade.nativeAdCanvas!.Enabled && ads.Facade.adNativePanel!.ActiveSelf)
                covers.Add(ads.Facade.adNativePanel.GetComponent<UiRect>()!.ReferenceRect());
            // The box is 300 by 250 in the bottom left corner and y grows downwards, so its top is
            // the screen height less 250.
            if (ads.Facade.customBannerView is { OnScreen: true })
                covers.Add((new Vector2(0, Screen.ReferenceHeight - 250), new Vector2(300, 250)));
            // The step's text gives the expected count: 0 for nothing, 2 when it names both, else
            // 1. This also proves that the click took effect before positions are judged against
            // the covers.
            Assert.Equal(shows == "nothing" ? 0 : shows.Contains(" and ") ? 2 : 1, covers.Count);
            foreach (var (name, (min, size)) in now)
            {
                Assert.True(min.X >= 0 && min.Y >= 0 && min.X + size.X <= Screen.ReferenceWidth && min.Y + size.Y <= Screen.ReferenceHeight, $"{name} runs off the screen");
                // Two rectangles overlap only when they do so on both axes. The comparisons are
                // strict, so a button starting at x = 300 beside a box from 0 to 300 merely
                // touches it and passes.
                foreach (var (cMin, cSize) in covers)
                    Assert.False(min.X < cMin.X + cSize.X && cMin.X < min.X + size.X && min.Y < cMin.Y + cSize.Y && cMin.Y < min.Y + size.Y,
                        $"with {shows} up, {name} at {min} lies under {cMin}+{cSize}");
            }
        }
    }

    static Dictionary<string, (Vector2 Min, Vector2 Size)> Boxes(SceneObject card)
    {
        var buttons = new List<FarmCart.Platform.Ui.Button>();
        card.GetComponentsInChildren(buttons);
        // ToDictionary throws on a repeated key, so each button on the card needs a name of its
        // own, and a UiRect.
        return buttons.ToDictionary(b => b.Owner.Name, b => b.Owner.GetComponent<UiRect>()!.ReferenceRect());
    }

    [Fact]
    public void A_scene_button_loads_the_named_scene_and_closes_the_screen()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        // The menu with its settings panel is not loaded here, so the screen is opened by a
        // message to its object.
        ads.Run.Get(AdsTestScreen.ObjectName).SendMessage(nameof(AdsTestScreen.OpenAdsTest));
        ads.Frames(1);
        ads.Run.Click(nameof(AdsCallingScript.ChangeScene), GameScenes.LevelSelectionName);
        Assert.Equal(GameScenes.LevelSelection, ads.Engine.Scenes.Active.Index);
    }

    [Fact]
    public void The_counts_read_0_after_starting_the_ads_but_count_on_from_where_they_were()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        var counts = ads.Run.Get("AdsCallingScript2").GetComponent<AdsCallingScript2>()!;
        for (int i = 0; i < 3; i++) counts.RewardSuccessfull();
        counts.RewardFailed();
        // Resets the texts only. The counters behind them keep 3 and 1, so the next success reads
        // 4 and the next failure 2.
        counts.InitializeAds();
        Assert.Equal(("0", "0"), (counts.successCount!.Value, counts.failCOunt!.Value));
        counts.RewardSuccessfull();
        Assert.Equal("4", counts.successCount.Value);
        counts.RewardFailed();
        Assert.Equal("2", counts.failCOunt.Value);
    }

    [Theory]
    [InlineData(AdPlayerChoice.Watch, "1", "0")]
    [InlineData(AdPlayerChoice.Fail, "0", "1")]
    public void The_counted_rewarded_button_counts_its_outcome(AdPlayerChoice choice, string successes, string failures)
    {
        using var ads = new AdsRun(alter: AdsRun.Only(rewarded: true)).BootReady();
        ads.Player(choice);
        ads.Run.Get(AdsTestScreen.ObjectName).SendMessage(nameof(AdsTestScreen.ShowCountedRewardedAd));
        // The ad's full length plus a second, so a watched ad has run out and its reward has been
        // counted.
        ads.Seconds(ads.Engine.Ads.AdSeconds + 1);
        var counts = ads.Run.Get("AdsCallingScript2").GetComponent<AdsCallingScript2>()!;
        Assert.Equal((successes, failures), (counts.successCount!.Value, counts.failCOunt!.Value));
    }

    [Fact]
    public void The_stand_alone_video_loads_once_for_the_first_to_start_and_is_not_reloaded_after_its_show()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        // a second component on another screen of the same process
        var other = ads.Engine.Scenes.Active.Create("GameplayVideo").AddComponent<RewardedVideo>(v => v.activeScene = RewardedVideo.ActiveScene.Gameplay);
        ads.Seconds(2);
        // The keyword marks the stand-alone video's requests, which keeps them apart from the
        // facade's.
        var own = ads.Mobile.Loads.Where(l => l.Request is { Keywords: ["game"] }).ToList();
        Assert.Equal(RewardedVideo.DefaultRewardedVideoID, Assert.Single(own).UnitId);
        Assert.Equal(1, ads.Count("RewardedAdLoaded event received"));

        // the other one loads again by its button: from now on its handlers answer
        other.CreateAndLoadRewardedAd();
        ads.Seconds(1);
        other.ShowRewardedAd();
        ads.UntilLog("RewardedAdClosed event received");
        Assert.Equal(1, ads.Count("onSuccess: GP"));
        Assert.True(ads.Engine.Log.IndexOf("onSuccess: GP") < ads.Engine.Log.IndexOf("RewardedAdClosed event received"));
        Assert.Equal(0, ads.Count("onSuccess: MM"));

        // The first component never showed a video, yet finds none ready: the ad shown through the
        // other one was shared between them, and showing it used it up.
        ads.Run.Get("RewardedVideo").SendMessage(nameof(RewardedVideo.ShowRewardedAd));
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet"));
        // One load at the start and one by the button; neither the show nor the refused press
        // asked for another.
        Assert.Equal(2, ads.Mobile.Loads.Count(l => l.Request is { Keywords: ["game"] }));
    }

    [Fact]
    public void Before_its_load_the_stand_alone_video_is_not_ready()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        // No frames pass after Boot, so the load is still on its way when the show is asked for.
        ads.Run.Get("RewardedVideo").SendMessage(nameof(RewardedVideo.ShowRewardedAd));
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet"));
    }
}
