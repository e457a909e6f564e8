/*
 * Runs the engine in a real window and checks the two places its figures come out. One test reads
 * the JSON written at exit and checks counts and relations between numbers, since timings differ
 * from machine to machine. The other presses F3 through Fixtures.XDo while frames are drawn, then
 * judges the panel by the share of light and grey pixels in the screenshot, using IsWhite and
 * IsShaded.
 */
using System.Text.Json;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests;

/// <summary>The window's figures: <c>--stats FILE</c> at exit, and F3's corner panel while playing.</summary>
public class WindowStatsTests
{
    [Fact]
    public void A_window_run_writes_its_stats_with_one_drawn_frame_per_step_and_the_meshes_it_drew()
    {
        var path = Path.Combine(WindowRun.OutputFolder("stats"), "window.json");
        // A file left by an earlier run would satisfy the reads below even if this run wrote
        // nothing. File.Delete does nothing when the file is absent.
        File.Delete(path);
        using var engine = Showcase.NewEngine();

        var run = WindowRun.Start(engine, new HostOptions { Frames = 24, StatsPath = path });

        Assert.True(run.ExitCode == 0, run.Errors);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var s = doc.RootElement;
        Assert.Equal("window", s.GetProperty("host").GetString());
        Assert.Equal(24, s.GetProperty("steps").GetInt32());
        Assert.Equal(24, s.GetProperty("drawn_frames").GetInt32());
        // the showcase's field, props and cart are on screen in every frame (gathered into a few draws)
        Assert.True(s.GetProperty("draw_calls").GetProperty("median").GetDouble() >= 1, s.ToString());
        Assert.True(s.GetProperty("vertices").GetProperty("median").GetDouble() >= 100, s.ToString());
        // Timings have no fixed expected value, so only their order is checked: median, then 99th
        // percentile, then maximum.
        var frame = s.GetProperty("frame_ms");
        Assert.True(frame.GetProperty("median").GetDouble() <= frame.GetProperty("p99").GetDouble()
                    && frame.GetProperty("p99").GetDouble() <= frame.GetProperty("max").GetDouble(), s.ToString());
        // a frame holds its step: the step's part is never the larger
        Assert.True(s.GetProperty("update_ms").GetProperty("median").GetDouble() <= frame.GetProperty("median").GetDouble(), s.ToString());
        // 24 steps never get past a warm-up
        Assert.Equal(JsonValueKind.Null, s.GetProperty("bytes_per_step").GetProperty("after_warmup_max").ValueKind);
        Assert.True(s.GetProperty("peak_rss_mb").GetDouble() > 0 && s.GetProperty("first_frame_ms").GetDouble() > 0, s.ToString());
    }

    static bool IsWhite((byte R, byte G, byte B) c) => c.R > 230 && c.G > 230 && c.B > 230;
    /// <summary>
    /// A band on all three channels, open at both ends: 50 and 110 fail, 51 to 109 pass. Plain
    /// white and the light lettering both fall outside it.
    /// </summary>
    static bool IsShaded((byte R, byte G, byte B) c) => c.R is > 50 and < 110 && c.G is > 50 and < 110 && c.B is > 50 and < 110;

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void F3_on_the_real_keyboard_toggles_the_figures_panel_in_the_top_left_corner(int taps, bool shown)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("stats"), $"f3-{taps}.png");
        using var engine = new Engine();
        engine.Scenes.Register("white", scene =>
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.White; }));
        engine.Scenes.LoadNow(0);
        var keys = new Dictionary<long, string[]>
        {
            [4] = ["keydown", "F3"], [7] = ["keyup", "F3"],
            [12] = ["keydown", "F3"], [15] = ["keyup", "F3"],
        };

        // The frame limit picks how many taps are sent: one tap stops before frame 8, so only the
        // events at 4 and 7 go out; two taps stop before 16, which adds 12 and 15. The run goes on
        // to 30 frames, leaving time for the last key to take effect.
        var run = WindowRun.Start(engine, new HostOptions { Frames = 30, ScreenshotPath = shot }, fps: 60,
            afterDraw: frame => { if (frame < 8 * taps && keys.TryGetValue(frame, out var k)) Fixtures.XDo.Run(k); });

        Assert.True(run.ExitCode == 0, run.Errors);
        var pic = Picture.Load(shot);
        // the panel darkens the white backdrop behind it and carries light lettering; the rest stays white
        double panel = pic.Share(IsShaded, 10.0 / 1280, 10.0 / 720, 300.0 / 1280, 80.0 / 720);
        double lettering = pic.Share(c => c.R > 180, 10.0 / 1280, 10.0 / 720, 300.0 / 1280, 80.0 / 720);
        Assert.True(IsWhite(pic.At(900, 500)), "the backdrop is not white");
        if (shown)
        {
            Assert.True(panel > 0.6, $"panel share {panel:F2}: no F3 panel at the top left");
            // The upper bound matters as much as the lower: a corner still white would count
            // wholly as lettering and fail at 0.4.
            Assert.True(lettering is > 0.02 and < 0.4, $"lettering share {lettering:F2}: the panel shows no figures");
        }
        else Assert.True(pic.Share(IsWhite, 10.0 / 1280, 10.0 / 720, 300.0 / 1280, 80.0 / 720) > 0.99, "a second F3 did not hide the panel");
    }
}
