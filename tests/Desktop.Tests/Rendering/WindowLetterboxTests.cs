using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// A window that is not 16:9 shows the game in its largest centred 16:9 box between dark bars:
/// the sprite layer keeps its driving buttons on screen and its hidden panels hidden, and the
/// mouse still lands on what it points at.
/// </summary>
public class WindowLetterboxTests
{
    static readonly Color Backdrop = new(0.1f, 0.2f, 0.7f);

    static bool IsGreen((byte R, byte G, byte B) c) => c.G > 170 && c.R < 80 && c.B < 80;
    static bool IsBackdrop((byte R, byte G, byte B) c) => c.B > 150 && c.R < 50;
    static bool IsBar((byte R, byte G, byte B) c) => c.R < 40 && c.G < 40 && c.B < 40;

    public static TheoryData<string, int, int> Shapes => new()
    {
        // box 960x540, with bars of 90 above and below
        { "4:3", 960, 720 },
        // box 960x540, with bars of 150 left and right
        { "21:9", 1260, 540 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_window_of_another_shape_keeps_the_sprite_layer_at_16_to_9_and_clicks_reach_its_buttons(string shape, int width, int height)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("letterbox"), $"{shape.Replace(':', 'x')}.png");
        Recorder? heard = null;
        using var engine = new Engine();
        engine.Scenes.Register("sprites", scene =>
        {
            var receiver = scene.Create("receiver");
            heard = receiver.AddComponent<Recorder>();
            scene.Create("pleskCamera", new Vector3(0, 0, 30)).AddComponent<Camera>(c =>
            {
                c.Orthographic = true; c.OrthographicSize = 4.5f; c.CullingMask = Layers.SpritesMask;
                c.Clear = CameraClear.SolidColor; c.Background = Backdrop;
            });
            // a driving button near the right edge, and a dialog hidden off to the right
            var button = scene.Create("right", new Vector3(6.7f, 0, 38.97f));
            button.Layer = Layers.Sprites;
            button.AddComponent<Sprite2D>(s => { s.Size = new Vector2(1, 1); s.Color = Color.Green; });
            button.AddComponent<Button2D>(b => { b.Size = new Vector2(1, 1); b.MessageTarget = receiver; b.ClickMessage = "Hit2D"; });
            var panel = scene.Create("Dialog", new Vector3(10, 0, 38.97f));
            panel.Layer = Layers.Sprites;
            panel.AddComponent<Sprite2D>(s => { s.Size = new Vector2(3, 2); s.Color = Color.Red; });
        });
        engine.Scenes.LoadNow(0);

        // where the button's centre and a point on a bar should be, in window pixels
        int boxW = Math.Min(width, height * 16 / 9), boxH = Math.Min(height, width * 9 / 16);
        int boxX = (width - boxW) / 2, boxY = (height - boxH) / 2;
        int buttonX = boxX + boxW / 2 + (int)(6.7f * boxH / 9), buttonY = boxY + boxH / 2;
        var bar = boxY > 0 ? (X: buttonX, Y: boxY / 2) : (X: boxX / 2, Y: buttonY);

        var steps = new Dictionary<long, string[]>
        {
            // a press on the bar first: it is off the game's screen, so it reaches nothing
            [14] = ["mousemove", bar.X.ToString(), bar.Y.ToString()],
            [16] = ["mousedown", "1"],
            [18] = ["mouseup", "1"],
            [20] = ["mousemove", buttonX.ToString(), buttonY.ToString()],
            [22] = ["mousedown", "1"],
            [24] = ["mouseup", "1"],
        };
        var screens = new Dictionary<long, (int, int)>();
        var run = WindowRun.Start(engine, new HostOptions { Frames = 32, ScreenshotPath = shot }, fps: 60,
            afterDraw: frame =>
            {
                screens[frame] = (engine.Screen.Width, engine.Screen.Height);
                if (frame == 3) XDo.ResizeWindow(width, height);
                if (steps.TryGetValue(frame, out var s)) XDo.Run(s);
            });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal((1280, 720), screens[2]);
        Assert.Equal((boxW, boxH), screens[31]);
        Assert.Equal(["Hit2D"], heard!.Heard);

        var pic = Picture.Load(shot);
        Assert.Equal((width, height), (pic.Width, pic.Height));
        Assert.True(IsGreen(pic.At(buttonX, buttonY)), $"{shape}: the button at x 6.7 is not on screen (centre pixel {pic.At(buttonX, buttonY)})");
        Assert.True(pic.Share(Picture.IsRed) == 0, $"{shape}: the hidden panel at x 10 shows");
        Assert.True(IsBackdrop(pic.At(boxX + 2, boxY + 2)) && IsBackdrop(pic.At(boxX + boxW - 3, boxY + boxH - 3)), $"{shape}: the box does not reach its corners");
        Assert.True(IsBar(pic.At(bar.X, bar.Y)) && IsBar(pic.At(width - 1, height - 1)), $"{shape}: no dark bar outside the box ({pic.At(bar.X, bar.Y)})");
    }
}
