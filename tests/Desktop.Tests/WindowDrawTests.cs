/*
 * Draws the showcase scene for 40 frames, then reads the saved screenshot back and checks its size
 * and its variety of colours.
 */
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests;

public class WindowDrawTests
{
    [Fact]
    public void The_showcase_scene_draws_a_varied_picture_at_the_window_size()
    {
        var shot = Path.Combine(WindowRun.OutputFolder("showcase"), "frame.png");
        // A picture left by an earlier run must not pass for this one's.
        File.Delete(shot);
        using var engine = Showcase.NewEngine();

        var run = WindowRun.Start(engine, new HostOptions { Frames = 40, ScreenshotPath = shot });

        Assert.True(run.ExitCode == 0, run.Errors);
        var (w, h, rgba) = WindowRun.ReadPng(shot);
        Assert.Equal((1280, 720), (w, h));
        var colours = new HashSet<int>();
        // Takes every 97th pixel, about 9,500 of the 921,600, and packs red, green and blue into
        // one int, leaving alpha out.
        for (int i = 0; i < rgba.Length; i += 4 * 97) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
    }
}
