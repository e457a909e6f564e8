using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Effects;

/// <summary>A 400x300 panel resting 100 px right of and 50 px below the screen's centre.</summary>
[Collection(Alone.EffectStages)]
public class SlideInTests
{
    static readonly Vector2 Rest = new(100, 50);

    static EffectStage Stage(SlideType type, float smooth = 0.2f, int width = 1280, int height = 720) => new(s =>
    {
        var canvas = s.Create("canvas");
        canvas.AddComponent<Canvas>();
        var panel = s.Create("panel", canvas);
        panel.AddComponent<UiRect>(r => { r.AnchoredPosition = Rest; r.Size = new Vector2(400, 300); });
        panel.AddComponent<Image>();
        panel.AddComponent<UI_SlideIn>(u => { u.slideType = type; u.smooth = smooth; });
    }, width, height);

    static UiRect Panel(EffectStage stage) => stage.Get("panel").GetComponent<UiRect>()!;

    static bool OnScreen(EffectStage stage)
    {
        var (min, size) = Panel(stage).ScreenRect(stage.Engine.Screen.Width, stage.Engine.Screen.Height);
        return min.X < stage.Engine.Screen.Width && min.X + size.X > 0 && min.Y < stage.Engine.Screen.Height && min.Y + size.Y > 0;
    }

    /// <summary>Step until settled, checking that the panel only closes in on its resting place along the sliding axis.</summary>
    static void SlidesIn(EffectStage stage)
    {
        float last = Vector2.Distance(Panel(stage).AnchoredPosition, Rest);
        for (int i = 0; i < 120; i++)
        {
            stage.Frames(1);
            float now = Vector2.Distance(Panel(stage).AnchoredPosition, Rest);
            Assert.True(now <= last, $"frame {i}: {now} px away after {last}");
            last = now;
        }
        Near.Equal(Rest, Panel(stage).AnchoredPosition, 0.01f);
    }

    // window y grows down the screen: from the bottom is below, +y
    [Theory]
    [InlineData(SlideType.FromBottom, 0, 720)]
    [InlineData(SlideType.FromTop, 0, -720)]
    [InlineData(SlideType.FromLeft, -1280, 0)]
    [InlineData(SlideType.FromRight, 1280, 0)]
    public void Each_time_it_is_switched_on_the_panel_jumps_a_screen_off_its_edge_and_eases_back(SlideType type, float dx, float dy)
    {
        using var stage = Stage(type);
        var off = Rest + new Vector2(dx, dy);

        Assert.Equal(off, Panel(stage).AnchoredPosition);
        Assert.False(OnScreen(stage));
        SlidesIn(stage);

        stage.Get("panel").SetActive(false);
        stage.Frames(5);
        stage.Get("panel").SetActive(true);

        Near.Equal(off, Panel(stage).AnchoredPosition, 0.01f);
        SlidesIn(stage);
    }

    [Theory]
    [InlineData(SlideType.FromLeft, 2560, 720, -2560, 0)]    // a wide window: a screen is wider than the UI's 1280
    [InlineData(SlideType.FromBottom, 640, 360, 0, 720)]     // a small one: the UI scales down, a screen is still 720 UI pixels
    public void One_screen_is_the_whole_window_in_UI_pixels(SlideType type, int width, int height, float dx, float dy)
    {
        using var stage = Stage(type, width: width, height: height);

        Assert.Equal(Rest + new Vector2(dx, dy), Panel(stage).AnchoredPosition);
        Assert.False(OnScreen(stage));
    }

    [Theory]
    [InlineData(SlideType.FromLeft, 100, 50)]           // only x slides: nothing changes
    [InlineData(SlideType.FromRight, 100, 50)]
    [InlineData(SlideType.FromBottom, 100, -900)]       // a screen and a quarter up, out of view
    [InlineData(SlideType.FromTop, 100, -900)]
    public void Closing_sends_a_vertical_panel_up_out_of_view_and_leaves_a_sideways_one(SlideType type, float x, float y)
    {
        using var stage = Stage(type);
        stage.Frames(120);

        stage.Get("panel").GetComponent<UI_SlideIn>()!.CloseWindow();
        stage.Frames(120);

        Near.Equal(new Vector2(x, y), Panel(stage).AnchoredPosition, 0.01f);
        Assert.Equal(type is SlideType.FromLeft or SlideType.FromRight, OnScreen(stage));
    }

    [Fact]
    public void With_no_smoothing_it_stays_off_screen()
    {
        using var stage = Stage(SlideType.FromTop, smooth: 0);
        stage.Frames(60);

        Assert.Equal(Rest + new Vector2(0, -720), Panel(stage).AnchoredPosition);
    }
}
