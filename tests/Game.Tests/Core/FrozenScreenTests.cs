using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Tests.Core;

/// <summary>The screens that stop the game on purpose always leave something to press.</summary>
public class FrozenScreenTests
{
    static Device Online()
    {
        var device = new Device();
        device.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        return device;
    }

    /// <summary>Brings the frozen screen up in a level being played.</summary>
    public static TheoryData<string> InPlay => new() { "pause dialog", "reward question", "reward video", "game over dialog", "level complete dialog" };

    [Theory]
    [MemberData(nameof(InPlay))]
    public void A_frozen_screen_of_play_is_no_stuck_state_however_long_it_stays(string screen)
    {
        // from the menu, which places the ad objects the reward video needs
        using var run = new GameRun(device: Online());
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        run.Load(GameScenes.MainMenu).Seconds(2);
        GameManager.Instance.i_CurrentLevel = 2;
        run.Load(GameScenes.Gameplay).Ok().PanelOut();
        var gc = Play.Controller;
        switch (screen)
        {
            case "pause dialog": run.Click(nameof(GameController.PauseBtnUp)); break;
            case "reward question": run.Click(nameof(GameController.WatchVideo)); break;
            case "reward video": run.Click(nameof(GameController.WatchVideo)).Click(nameof(GameController.WatchVideo_yes)); break;
            case "game over dialog": gc.ShowGameOverDialog(); break;
            case "level complete dialog": gc.ShowLevelCompleteDialog(); break;
        }
        // the dialogs bring an interstitial over them, and the game stands still under it until it
        // is gone: only then does the dialog finish sliding in and freeze the game
        if (screen != "reward video")
            for (int f = 0; f < 600 && run.Engine.Ads.FullScreenShowing; f++) run.Frames(1);
        run.Seconds(1);
        Assert.Equal(0f, run.Engine.Time.Scale);
        // the video is up over the question
        if (screen == "reward video") Assert.True(run.Engine.Ads.FullScreenShowing);
        run.Seconds(20);
        Assert.True(run.Engine.Errors == 0, string.Join("\n", run.Log.Lines.TakeLast(30)));
        Assert.NotEmpty(run.Engine.Ui.VisibleButtons());
    }

    [Fact]
    public void The_rate_us_prompt_is_no_stuck_state_however_long_it_stays()
    {
        using var run = new GameRun(device: Online());
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        run.Load(GameScenes.MainMenu).Seconds(1);
        RateUsScript.instance!.ShowRateUsPopUp();
        run.Seconds(1);
        Assert.Equal(0f, run.Engine.Time.Scale);
        run.Seconds(20);
        Assert.Equal(0, run.Engine.Errors);
    }
}
