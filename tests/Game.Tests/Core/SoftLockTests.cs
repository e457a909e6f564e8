using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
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

    [Theory]
    [InlineData(nameof(GameController.ReplayBtnUp), GameScenes.Gameplay, "hazard")]
    [InlineData(nameof(GameController.MenuBtnUp), GameScenes.MainMenu, "hazard")]
    [InlineData(nameof(GameController.ReplayBtnUp), GameScenes.Gameplay, "goal")]
    [InlineData(nameof(GameController.MenuBtnUp), GameScenes.MainMenu, "goal")]
    public void What_the_cart_meets_while_the_lost_level_waits_to_leave_does_not_freeze_the_loading_screen(string button, int next, string meets)
    {
        using var run = Outcome.Playing(1);
        var truck = run.Get("Cement_Truck1");
        var at = new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z);
        run.CartTo(at, 1).Seconds(1);
        Assert.True(run.Frozen());
        Assert.Equal(1, run.Lines("Game over: 1"));

        // the level runs again under the loading panel, and the cart meets the truck once more
        run.Click(button).CartAway(1);
        if (meets == "hazard") run.CartTo(at, 1);
        else run.CartOnto(LevelTable.Of(1)!.GoalName, 1);
        run.Seconds(8);

        Assert.Equal(1, run.Lines("Game over: 1"));
        Assert.Equal(0, run.Lines("Level complete: 1"));
        Assert.True(run.Engine.Errors == 0, string.Join("\n", run.Log.Lines.TakeLast(10)));
        Assert.Equal(next, run.Engine.Scenes.Active.Index);
        Assert.Equal(2, run.Lines("Scene loaded: "));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void A_second_OK_on_the_leaving_mission_panel_starts_play_once(int level)
    {
        using var run = Play.Level(level);
        var panel = GameManager.Instance.go_Mission!.Transform;
        for (int f = 0; f < 60 && panel.LocalPosition != GameController.MissionShown; f++) run.Frames(1);
        Assert.True(run.Engine.Ui.Click(nameof(GameController.okbtn)));
        run.Frames(4);
        Assert.True(run.Engine.Ui.Click(nameof(GameController.okbtn)), "the panel has only begun to leave");

        // paused the moment play begins, before the second slide-out has ended
        for (int f = 0; f < 60 && run.Lines("Disable Dialog") == 0; f++) run.Frames(1);
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(1);

        Assert.Equal(1, run.Lines("Disable Dialog"));
        Assert.True(run.Engine.Errors == 0, string.Join("\n", run.Log.Lines.TakeLast(10)));
        Assert.Null(run.Find("speed"));     // the pause keeps the driving buttons away
    }
}
