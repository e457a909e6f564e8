/*
 * Opens the gameplay scene's loading panel through Loading.instance and steps the run to watch its
 * title, its bar and the scene change. A Device with a chosen reachability decides whether the
 * title keeps its picture or takes the online one. The runs begin in the gameplay scene, so its
 * own load is already in the log when a test asks for another.
 */
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Tests.Core;

/// <summary>The loading panel of the gameplay scene.</summary>
public class LoadingTests
{
    static Device Reaching(NetworkReachability reach) => new() { Reachability = reach };

    [Fact]
    public void Offline_the_panel_keeps_its_title_fills_its_bar_and_loads_after_six_seconds()
    {
        using var run = Play.Level(1, device: Reaching(NetworkReachability.NotReachable));
        var loading = Loading.instance!;
        // Picture and size are noted before the panel opens, as the later asserts compare against
        // them.
        var placed = loading.LoadingTitile!.Picture;
        var size = loading.LoadingTitile.Rect.Size;
        Assert.False(loading.LoadingObj!.ActiveSelf);

        loading.LoadingScreen(GameScenes.MainMenu, 4);
        run.Seconds(3);
        Assert.True(loading.LoadingObj.ActiveInScene);
        Assert.Same(placed, loading.LoadingTitile.Picture);
        Assert.Equal(size, loading.LoadingTitile.Rect.Size);
        // Three of six seconds fill half the bar; the margin allows for frame steps.
        Assert.InRange(loading.progressBar!.FillAmount, 0.45f, 0.55f);

        // 3 + 2.9 = 5.9 seconds is just short of the change, and 0.2 more makes 6.1, just past it.
        run.Seconds(2.9f);
        Assert.Equal(GameScenes.Gameplay, run.Engine.Scenes.Active.Index);
        run.Seconds(0.2f);
        Assert.Equal(GameScenes.MainMenu, run.Engine.Scenes.Active.Index);
    }

    [Theory]
    [InlineData(NetworkReachability.ReachableViaCarrierData)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    public void Online_the_title_becomes_the_online_picture_at_its_own_size(NetworkReachability reach)
    {
        using var run = Play.Level(1, device: Reaching(reach));
        var loading = Loading.instance!;
        loading.LoadingScreen(GameScenes.Gameplay, 4);
        run.Frames(1);
        var title = loading.LoadingTitile!;
        Assert.Same(loading.LoadingAd, title.Picture);
        Assert.Equal(new System.Numerics.Vector2(loading.LoadingAd!.Width, loading.LoadingAd.Height), title.Rect.Size);
    }

    [Fact]
    public void The_panel_waits_on_game_time()
    {
        using var run = Play.Level(1);
        Loading.instance!.LoadingScreen(GameScenes.Gameplay, 4);
        // With the scale at 0 the ten seconds add nothing to the wait, so the bar stays empty and
        // the log shows only the load that began the run. Code that opens the panel from a frozen
        // game must therefore set the scale back first, or the scene never changes.
        run.Engine.Time.Scale = 0;
        run.Seconds(10);
        Assert.Equal(0, Loading.instance.progressBar!.FillAmount);
        Assert.Equal(1, run.Log.Count("Scene loaded: 2"));
        run.Engine.Time.Scale = 1;
        run.Seconds(6.1f);
        Assert.Equal(2, run.Log.Count("Scene loaded: 2"));
    }
}
