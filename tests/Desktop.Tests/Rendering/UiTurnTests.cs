using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// A widget's own turn and scale show on the screen (rocking and pulsing buttons): a red bar,
/// 40 x 400 UI pixels at the screen's centre, in a 640 x 360 window (half the UI's pixels).
/// </summary>
public class UiTurnTests
{
    static Picture Shoot(string name, Vector3 euler, Vector3 scale, bool onParent)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("ui turn"), name + ".png");
        var engine = new Engine();
        engine.Scenes.Register("fixture", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            var canvas = scene.Create("canvas");
            canvas.AddComponent<Canvas>();
            var holder = scene.Create("holder", canvas);
            holder.AddComponent<UiRect>(r => r.Size = new Vector2(400, 400));
            var bar = scene.Create("bar", holder);
            bar.AddComponent<UiRect>(r => r.Size = new Vector2(40, 400));
            bar.AddComponent<Image>(i => i.Color = Color.Red);
            var turned = onParent ? holder : bar;
            turned.Transform.LocalEulerAngles = euler;
            turned.Transform.LocalScale = scale;
        });
        engine.Scenes.LoadNow(0);
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 2, ScreenshotPath = shot }, width: 640, height: 360);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Picture.Load(shot);
    }

    [Theory]
    // upright: its ends straight above and below the centre
    [InlineData("upright", 0f, 1f, false, 320, 90, 370, 90)]
    // a quarter turn lays it on its side
    [InlineData("quarter turn", 90f, 1f, false, 230, 180, 320, 90)]
    // +30° leans the top end to the left (counter-clockwise, as on the sprite layer)
    [InlineData("leaning", 30f, 1f, false, 272, 97, 368, 97)]
    // the holder's turn carries the bar with it
    [InlineData("held", 30f, 1f, true, 272, 97, 368, 97)]
    // twice as wide about its centre
    [InlineData("pulsed", 0f, 2f, false, 337, 180, 350, 180)]
    public void A_turned_or_scaled_widget_is_drawn_turned_or_scaled_about_its_centre(string name, float z, float sx, bool onParent, int redX, int redY, int darkX, int darkY)
    {
        var pic = Shoot(name, new Vector3(0, 0, z), new Vector3(sx, 1, 1), onParent);

        Assert.True(Picture.IsRed(pic.At(redX, redY)), $"{name}: no red at ({redX}, {redY})");
        Assert.False(Picture.IsRed(pic.At(darkX, darkY)), $"{name}: red at ({darkX}, {darkY})");
    }
}
