/*
 * Draws the showcase scene for 40 frames and checks the saved picture, once for being varied and
 * of the right size, and once for looking the same with batching on and off. Both tests delete the
 * old screenshot first, so a run that saves nothing cannot pass on an earlier picture.
 */
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests.Rendering;

public class WindowDrawTests
{
    [Fact]
    public void The_showcase_scene_draws_a_varied_picture_at_the_window_size()
    {
        var shot = Path.Combine(WindowRun.OutputFolder("showcase"), "frame.png");
        File.Delete(shot);
        using var engine = Showcase.NewEngine();

        var run = WindowRun.Start(engine, new HostOptions { Frames = 40, ScreenshotPath = shot });

        Assert.True(run.ExitCode == 0, run.Errors);
        var (w, h, rgba) = WindowRun.ReadPng(shot);
        Assert.Equal((1280, 720), (w, h));
        var colours = new HashSet<int>();
        // Samples one pixel in 97, about 9,500 of them; 97 does not divide the width of 1280, so
        // the columns shift from row to row.
        for (int i = 0; i < rgba.Length; i += 4 * 97) colours.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
    }

    [Fact]
    public void Gathering_the_meshes_into_a_few_draws_leaves_the_picture_as_one_draw_per_piece_makes_it()
    {
        string Shot(bool batching)
        {
            var shot = Path.Combine(WindowRun.OutputFolder("showcase"), batching ? "gathered.png" : "one-by-one.png");
            File.Delete(shot);
            using var engine = Showcase.NewEngine();
            // One step per frame brings both runs to the same moment after 40 frames, leaving
            // batching as the only difference.
            var settings = new DesktopSettings { TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(), Batching = batching };
            Assert.Equal(0, WindowRun.Host(engine, new HostOptions { Frames = 40, ScreenshotPath = shot }, settings));
            return shot;
        }

        var (w, h, apart) = WindowRun.ReadPng(Shot(batching: false));
        var (_, _, gathered) = WindowRun.ReadPng(Shot(batching: true));

        int differ = 0;
        // A pixel counts once if red, green or blue is off by more than 24; alpha is ignored.
        for (int i = 0; i < apart.Length; i += 4)
            if (Math.Abs(apart[i] - gathered[i]) > 24 || Math.Abs(apart[i + 1] - gathered[i + 1]) > 24 || Math.Abs(apart[i + 2] - gathered[i + 2]) > 24) differ++;
        // the same triangles placed on the CPU instead of in the shader: at most an edge pixel here and there
        Assert.True(differ < w * h / 1000, $"{differ} of {w * h} pixels differ");
    }
}
