/*
 * Asks for the custom test banner in the main menu, moves on to a level and checks the banner's
 * rectangle against the controls and the tutorial labels there. Things are placed in three ways,
 * so the helpers turn each into a ScreenBox in pixels of a 1280x720 screen: interface rectangles
 * directly, sprite buttons and label sprites through pleskCamera. The controls are measured first,
 * and the labels three seconds later, when they have grown to size.
 */
using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using FarmCart.Game.Levels;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>
/// The 300x250 test box of the bottom-left corner, once asked for from the ads test, stays on
/// through the levels: it covers none of the controls the player needs, in any level.
/// </summary>
public class AdBoxClearanceTests
{
    const float W = 1280, H = 720;

    /// <summary>Every control of the play screen that the player presses or holds.</summary>
    static readonly string[] Controls = ["left", "right", "speed", "stop", "PauseBtn", "WatchVideoBtn", "cambtn", "JoystickLeft", "JoystickRight"];

    /// <summary>
    /// The cases come from the level table, so a new level is checked without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. LevelTable.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_box_covers_no_control_of_the_level(int level)
    {
        var device = new Device();
        // The override gives the run a network whatever the connection of the machine it runs on.
        device.OverrideReachability(NetworkReachability.ReachableViaLocalAreaNetwork);
        using var run = new GameRun(device: device);
        run.Load(GameScenes.MainMenu).Click(nameof(M_Controller.PolicyAcceptBtn)).Seconds(1);
        // The box is asked for before the level loads, so the checks below also need it to outlive
        // the change of scene.
        MobAdsNetwork.instance!.ShowCustomBanner();
        run.Seconds(1.5f);
        GameManager.Instance.i_CurrentLevel = level;
        run.Load(GameScenes.Gameplay).Ok().PanelOut().Frames(2);

        var boxes = run.Engine.Find(TestBannerBoard.ObjectName)!.GetComponent<TestBannerBoard>()!.OnScreen()
            .Select(b => b.GetComponent<UiRect>()!.ScreenRect(W, H)).Select(r => new ScreenBox(r.Min, r.Min + r.Size))
            .ToList();
        // Other boards may be on screen, so the box is picked by its size, within a pixel, and
        // exactly one must match.
        var box = Assert.Single(boxes, b => MathF.Abs(b.Size.X - 300) < 1 && MathF.Abs(b.Size.Y - 250) < 1);
        // Screen y grows downwards, so a lower edge at 720 lies on the bottom of the screen.
        Assert.Equal(H, box.Max.Y, 1);   // in the bottom-left corner, as asked

        var plesk = run.Get("pleskCamera").GetComponent<Camera>()!;
        // Not every level has to show every control, so names that are not found drop out. The
        // check on "left" keeps the loop from passing on an empty list.
        var shown = Controls.Select(run.Find).OfType<SceneObject>().ToList();
        Assert.Contains(shown, o => o.Name == "left");
        foreach (var o in shown)
        {
            var at = ScreenBoxOf(o, plesk);
            Assert.False(at.Overlaps(box), $"level {level}: the test box {box} covers {o.Name} {at}");
        }

        // the tutorial's labels beside those controls too, once they have popped up
        run.Seconds(3);
        foreach (var name in Labels)
        {
            var label = run.Get(name);
            // A label that is still growing has a small box that might miss the ad by its size
            // alone, so it must be near full scale before it is measured.
            Assert.True(label.Transform.LossyScale.X > 0.9f, $"level {level}: {name} has not popped up ({label.Transform.LossyScale})");
            var at = LabelBox(label, plesk);
            Assert.False(at.Overlaps(box), $"level {level}: the test box {box} covers the label {name} {at}");
        }
    }

    /// <summary>The tutorial's labels pointing at the controls.</summary>
    static readonly string[] Labels = ["tag1", "tag2", "tag3", "tag4", "tag5", "tag6"];

    static ScreenBox LabelBox(SceneObject o, Camera plesk)
    {
        var sprite = o.GetComponent<Sprite2D>()!;
        var s = o.Transform.LossyScale;
        var half = new Vector3(sprite.Size.X * s.X, sprite.Size.Y * s.Y, 0) / 2;
        var a = plesk.WorldToScreen(o.Transform.Position - half, W, H);
        var b = plesk.WorldToScreen(o.Transform.Position + half, W, H);
        // World y points up and screen y down, so the lower world corner has the larger screen y.
        // Taking the minimum and maximum puts the corners back in order.
        return new ScreenBox(Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y)));
    }

    static ScreenBox ScreenBoxOf(SceneObject o, Camera plesk)
    {
        // A control with an interface rectangle gives a corner and a size; one without is a sprite
        // button, which gives two corners through the camera.
        if (o.GetComponent<UiRect>() is { } r)
        {
            var (min, size) = r.ScreenRect(W, H);
            return new ScreenBox(min, min + size);
        }
        var (a, b) = o.GetComponent<Button2D>()!.ScreenRect(plesk, W, H);
        return new ScreenBox(a, b);
    }
}
