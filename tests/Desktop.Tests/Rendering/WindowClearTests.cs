using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// Each camera's clear, frame after frame: a depth-only camera keeps the picture under it and
/// draws its own things over it however far they stand; where no camera clears the colour, the
/// window's dark backdrop shows.
/// </summary>
public class WindowClearTests
{
    const int Backdrop = 24 << 16 | 28 << 8 | 24, Blue = 0x0000ff, Red = 0xff0000, Yellow = 0xffff00;

    [Theory]
    // which cameras there are, then the colours expected where the two squares overlap, where
    // only the near one stands, and in a corner with neither
    [InlineData(true, true, Yellow, Red, Blue)]
    [InlineData(false, true, Yellow, Backdrop, Backdrop)]
    [InlineData(true, false, Red, Red, Blue)]
    [InlineData(false, false, Backdrop, Backdrop, Backdrop)]
    public void Every_camera_clears_its_own_way(bool world, bool overlay, int both, int nearOnly, int corner)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("clear"), $"world {world} overlay {overlay}.png");
        using var engine = new Engine();
        engine.Scenes.Register("fixture", scene =>
        {
            if (world)
                scene.Create("world camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = new Color(0, 0, 1); c.CullingMask = Layers.WorldMask; });
            if (overlay)
                scene.Create("overlay camera").AddComponent<Camera>(c => { c.Clear = CameraClear.DepthOnly; c.Depth = 5; c.CullingMask = Layers.SpritesMask; });
            // the red square stands near, on the left; the yellow one, seen only by the overlay, far
            // behind it, overlaps its right part
            Square(scene, "near", new Vector3(-1.5f, 0, 3), 2f, Layers.World, new Color(1, 0, 0));
            Square(scene, "far", new Vector3(-6f, 0, 30), 12f, Layers.Sprites, new Color(1, 1, 0));
        });
        engine.Scenes.LoadNow(0);

        var run = WindowRun.Start(engine, new HostOptions { Frames = 6, ScreenshotPath = shot }, null, width: 640, height: 360);

        Assert.True(run.ExitCode == 0, run.Errors);
        var picture = Picture.Load(shot);
        Assert.Equal((Hex(both), Hex(nearOnly), Hex(corner)), (Hex(picture.At(230, 180)), Hex(picture.At(100, 180)), Hex(picture.At(632, 8))));
    }

    static void Square(FarmCart.Platform.Scenes.Scene scene, string name, Vector3 at, float size, int layer, Color color)
    {
        var o = scene.Create(name, at);
        o.Layer = layer;
        o.Transform.LocalScale = new Vector3(size, size, 1);
        o.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Primitive(PrimitiveShape.Quad); r.Material = new Material(color) { Unlit = true }; });
    }

    // colours within a step or two of the expected one read as it
    static string Hex(int rgb) => $"{((rgb >> 16) & 255) / 4:x2}{((rgb >> 8) & 255) / 4:x2}{(rgb & 255) / 4:x2}";
    static string Hex((byte R, byte G, byte B) c) => Hex(c.R << 16 | c.G << 8 | c.B);
}
