using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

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
    public void The_ads_test_stands_in_the_middle_with_the_settings_panel_put_away_until_it_closes()
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);
        using var ads = new AdsRun(prefs: prefs, alter: AdsRun.Only()).BootReady();
        ads.Engine.Scenes.Load(GameScenes.MainMenu);
        ads.Frames(2);
        ads.Run.Click(nameof(M_Controller.MainToSettings));
        var settings = FarmCart.Game.Audio.SoundsManager.instance!.Settings;
        Assert.True(settings.ActiveInScene);
        ads.Run.Click(nameof(AdsTestLink.OpenAdsTest));
        ads.Frames(1);
        var (min, size) = ads.Run.Get("AdsTestCard").GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        Assert.False(settings.ActiveInScene, "the settings panel shows behind the ads test");
        Assert.Equal(640, min.X + size.X / 2, 1);

        // the native panel at the right edge: the card steps left beside it
        ads.Run.Click(nameof(AdsCallingScript.ShowNativeAd));
        ads.Frames(1);
        (min, size) = ads.Run.Get("AdsTestCard").GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        var (nativeMin, _) = ads.Facade.adNativePanel!.GetComponent<FarmCart.Platform.Ui.UiRect>()!.ReferenceRect();
        Assert.True(min.X >= 0 && min.X + size.X <= nativeMin.X, $"the card {min.X}..{min.X + size.X} runs into the native panel at {nativeMin.X}");

        ads.Run.Click(nameof(AdsTestScreen.CloseAdsTest));
        Assert.True(settings.ActiveInScene, "closing the ads test goes back to the settings panel");
    }

    [Fact]
    public void A_scene_button_loads_the_named_scene_and_closes_the_screen()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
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

        ads.Run.Get("RewardedVideo").SendMessage(nameof(RewardedVideo.ShowRewardedAd));
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet"));
        Assert.Equal(2, ads.Mobile.Loads.Count(l => l.Request is { Keywords: ["game"] }));
    }

    [Fact]
    public void Before_its_load_the_stand_alone_video_is_not_ready()
    {
        using var ads = new AdsRun(alter: AdsRun.Only()).Boot();
        ads.Run.Get("RewardedVideo").SendMessage(nameof(RewardedVideo.ShowRewardedAd));
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet"));
    }
}
