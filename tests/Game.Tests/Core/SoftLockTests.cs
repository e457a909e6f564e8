using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Tests.Core;

/// <summary>Ways random play found to leave the game frozen with nothing to press, each played on purpose.</summary>
public class SoftLockTests
{
    static GameRun OnlineMenu()
    {
        var device = new Device();
        device.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        var run = new GameRun(device: device);
        run.Prefs.SetInt(PrefKeys.Privacy, 1);
        return run.Load(GameScenes.MainMenu).Seconds(1);
    }

    [Theory]
    [InlineData(GameScenes.MainMenuName)]
    [InlineData(GameScenes.LevelSelectionName)]
    [InlineData(GameScenes.GameplayName)]
    public void Leaving_the_menu_from_under_the_rate_us_prompt_leaves_the_game_running(string scene)
    {
        using var run = OnlineMenu();
        run.Click(nameof(M_Controller.MainToSettings)).Seconds(1);
        RateUsScript.instance!.ShowRateUsPopUp();
        run.Seconds(1);
        Assert.Equal(0f, run.Engine.Time.Scale);   // the prompt is up and has stopped the game

        // the settings panel sits above the prompt; its ads test screen changes the scene
        run.Click(nameof(AdsTestLink.OpenAdsTest)).Click(nameof(AdsCallingScript.ChangeScene), scene).Seconds(1);

        Assert.Equal(scene, run.Engine.Scenes.Active.Name);
        Assert.Equal(1f, run.Engine.Time.Scale);
        run.Seconds(4);
        Assert.Equal(0, run.Engine.Errors);
    }
}
