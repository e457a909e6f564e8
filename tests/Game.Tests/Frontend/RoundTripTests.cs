using FarmCart.Game.Audio;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Frontend;

public class RoundTripTests
{
    /// <summary>The player closes each full-screen ad (loading and pause offer one) as soon as it lets them.</summary>
    static GameRun PastTheAd(GameRun run)
    {
        bool Up() => run.Engine.Ads.Screen?.Format is not null;
        for (int f = 0; f < 600 && Up(); f++) run.Frames(1);
        Assert.False(Up(), "the ad stays up");
        return run.Frames(2);
    }

    /// <summary>The loading panel's 2 s, the interstitial it shows (the loading stands still under it), then the rest of the wait.</summary>
    static GameRun ThroughTheLoading(GameRun run) => PastTheAd(run.Seconds(2.1f)).Seconds(4.1f).Frames(2);

    [Fact]
    public void From_the_menu_into_a_level_and_through_pause_and_menu_back_again()
    {
        var prefs = FarmCart.Platform.Prefs.Preferences.InMemory();
        prefs.SetInt(PrefKeys.LevelUnlocked, 1);
        using var run = new GameRun(prefs);
        for (int i = 0; i < 3; i++) run.Engine.Ads.Choices.Push(FarmCart.Platform.Ads.AdPlayerChoice.Skip);
        run.ReadyMenu().Click(nameof(M_Controller.PlayBtn))
           .Click(nameof(SelectionController.levelSetting), "2").Click(nameof(SelectionController.NextSceneBtn));
        ThroughTheLoading(run);
        Assert.Equal(GameScenes.GameplayName, run.Engine.Scenes.Active.Name);
        Assert.Equal(2, GameManager.Instance.i_CurrentLevel);
        var sounds = run.Sounds();
        Assert.True(sounds.GamePlayMusic.IsPlaying);

        run.Ok().PanelOut().Click("PauseBtnUp").Seconds(1);
        // the ad came up with the pause; the pause dialog slides in (and freezes the game) once it is gone
        PastTheAd(run).Seconds(0.6f);
        Assert.Equal(0f, run.Engine.Time.Scale);
        run.Click("MenuBtnUp");
        Assert.NotNull(run.Find("LoadingPanel"));
        ThroughTheLoading(run);

        Assert.Equal(GameScenes.MainMenuName, run.Engine.Scenes.Active.Name);
        Assert.True(M_Controller.Exists);
        Assert.True(run.Menu().isMainMenu, "the policy was accepted before, so the menu is plain");
        Assert.Equal(1f, run.Engine.Time.Scale);
        Assert.Same(sounds, SoundsManager.instance);
        Assert.Equal(1, run.KeptAlive("SoundsManager"));
        Assert.Same(sounds.MainMenuMusic, sounds.MusicSource);
        Assert.True(sounds.MainMenuMusic.IsPlaying);
        Assert.False(sounds.GamePlayMusic.IsPlaying || sounds.CowBells.IsPlaying);
        Assert.True(run.Engine.Ui.Click(nameof(M_Controller.PlayBtn)), "the menu takes the player out again");
        Assert.Equal(0, run.Engine.Errors);
    }
}
