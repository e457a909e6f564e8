/*
 * Loads a level, closes its opening panel and checks that the top edges of three buttons and of
 * the clock plate lie at y 50 or lower down the screen. Buttons are read as interface rectangles
 * and the plate is projected through its camera, both in the reference screen size, so one limit
 * serves for both.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>The top test banner takes a 50-pixel strip; what the player reads or presses stays below it.</summary>
public class BannerStripTests
{
    const float Strip = 50;

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_play_screen_keeps_its_top_row_and_clock_below_the_banner(int level)
    {
        using var run = new GameRun();
        GameManager.Instance.i_CurrentLevel = level;
        run.Load(GameScenes.Gameplay).Seconds(0.5f).Click(nameof(GameController.okbtn)).Seconds(2.5f);

        foreach (var name in new[] { "PauseBtn", "WatchVideoBtn", "cambtn" })
        {
            var (min, _) = run.Get(name).GetComponent<UiRect>()!.ReferenceRect();
            Assert.True(min.Y >= Strip, $"{name} starts at y {min.Y}");
        }

        var plate = run.Get("TimerBg");
        var sprite = plate.GetComponent<Sprite2D>()!;
        // The plate's top edge is half the sprite's height above its centre in local space;
        // TransformPoint then applies the plate's own scale and place.
        var top = plate.Transform.TransformPoint(new Vector3(0, sprite.Size.Y / 2, 0));
        var camera = run.Get("pleskCamera").GetComponent<Camera>()!;
        float y = camera.WorldToScreen(top, Screen.ReferenceWidth, Screen.ReferenceHeight).Y;
        Assert.True(y >= Strip, $"the clock plate starts at y {y}");
    }
}
