using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The settings panel travels with the audio manager, but not onto a screen it was not opened on.</summary>
public class SettingsAcrossScenesTests
{
    [Theory]
    [InlineData(GameScenes.MainMenuName)]
    [InlineData(GameScenes.LevelSelectionName)]
    [InlineData(GameScenes.GameplayName)]
    public void A_scene_change_from_the_ads_test_closes_the_settings_it_was_opened_from(string scene)
    {
        using var run = new GameRun().ReadyMenu();
        run.Click(nameof(M_Controller.MainToSettings)).Seconds(1);
        Assert.True(run.Engine.Audio.Paused);   // the open panel silences all but its click

        run.Click(nameof(AdsTestLink.OpenAdsTest)).Click(nameof(AdsCallingScript.ChangeScene), scene).Seconds(1);

        Assert.Equal(scene, run.Engine.Scenes.Active.Name);
        Assert.False(run.Sounds().Settings.ActiveSelf, "the settings panel came along");
        Assert.False(run.Engine.Audio.Paused);
        var pressable = run.Engine.Ui.VisibleButtons().Select(b => b.Operation).ToList();
        Assert.DoesNotContain(nameof(SettingsMenuLink.settings_Ok), pressable);
        Assert.DoesNotContain(nameof(SoundsManager.MusicController), pressable);
        Assert.NotEmpty(pressable);
    }
}
