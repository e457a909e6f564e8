/*
 * Renders small scenes in a 640x360 window for six frames and checks the colour of single pixels
 * in the saved screenshot. Both tests go through Shoot, which loads the scene it is given, runs
 * the window and hands back the picture. The button test also passes a callback that sets the
 * pointer on each frame, while the texture test needs no input.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>What the player sees change: button looks under the pointer, and scrolled textures.</summary>
public class WindowLookTests
{
    /// <summary>
    /// The name becomes the file name of the screenshot, so each case needs its own or it would
    /// overwrite another's picture. A run that exits with an error fails here, with the run's
    /// errors as the message, before any pixel is read.
    /// </summary>
    static Picture Shoot(string name, Action<Scene> build, Action<long, FarmCart.Platform.Desktop.Input.DeviceInput>? devices = null)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("looks"), name + ".png");
        using var engine = new Engine();
        engine.Scenes.Register("fixture", build);
        engine.Scenes.LoadNow(0);
        var run = WindowRun.Start(engine, new HostOptions { Frames = 6, ScreenshotPath = shot }, devices, width: 640, height: 360);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Picture.Load(shot);
    }

    [Theory]
    // a white button over black: its centre shows the tint of its look
    [InlineData("normal", false, false, true, 255)]
    [InlineData("hover", true, false, true, 235)]
    [InlineData("pressed", true, true, true, 191)]
    [InlineData("disabled", true, true, false, 92)]
    public void A_button_shows_its_normal_hover_pressed_and_disabled_looks(string look, bool over, bool down, bool interactable, int grey)
    {
        var pic = Shoot("button " + look, scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // The corner at (100, 100) and the size of 200x100 put the centre at (200, 150), which
            // is pixel (100, 75) in the half-size window.
            var b = Showcase.Widget(scene, canvas, "button", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero);
            b.AddComponent<Image>();
            b.AddComponent<Button>(x => x.Interactable = interactable);
        }, (frame, d) =>
        {
            // reference (200, 150) is the button's centre; the window is half the reference size
            d.Pointer = over ? new Vector2(100, 75) : new Vector2(600, 340);
            d.PointerInside = true;
            // The press starts at frame 2, once the pointer has already been over the button, and
            // is held to the end so the screenshot catches it. The disabled case hovers and
            // presses too, so its look has to win over both.
            d.PointerDown = down && frame >= 2;
        });

        var (r, g, b) = pic.At(100, 75);
        Assert.True(Math.Abs(r - grey) <= 3 && Math.Abs(g - grey) <= 3 && Math.Abs(b - grey) <= 3, $"{look}: centre is ({r}, {g}, {b}), not grey {grey}");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void A_texture_offset_scrolls_the_picture_across_its_surface(float offsetX, bool redOnLeft)
    {
        var pic = Shoot($"offset {offsetX}", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            // Two texels without smoothing give two solid halves, so an offset of 0.5 swaps them
            // and an offset of 1 wraps round to the same picture as 0.
            var halves = new Texture("halves", 2, 1) { Pixelated = true };
            halves.SetPixel(0, 0, Color.Red);
            halves.SetPixel(1, 0, Color.Blue);
            halves.Apply();
            var quad = scene.Create("quad", new Vector3(0, 0, 2));
            quad.Transform.LocalScale = new Vector3(2, 1, 1);
            quad.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = Mesh.Primitive(PrimitiveShape.Quad);
                r.Material = new Material(Color.White, halves) { Unlit = true, TextureOffset = new Vector2(offsetX, 0) };
            });
        });

        // Both pixels lie 70 from the centre column 320, one in each half of the quad. Expecting
        // opposite answers also fails a quad that is missing or wholly red.
        bool leftRed = Picture.IsRed(pic.At(250, 180)), rightRed = Picture.IsRed(pic.At(390, 180));
        Assert.Equal(redOnLeft, leftRed);
        Assert.Equal(!redOnLeft, rightRed);
    }
}
