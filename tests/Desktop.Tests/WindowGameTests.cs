using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Desktop.Tests;

/// <summary>The game's own scenes in the window: a level started and walked with the keyboard.</summary>
public class WindowGameTests
{
    [Fact]
    public void Walking_a_level_draws_the_game_and_allocates_nothing_per_frame_once_under_way()
    {
        var shot = Path.Combine(WindowRun.OutputFolder("game"), "level1-walking.png");
        var options = new HostOptions { Level = 1, Frames = 420, ScreenshotPath = shot };
        using var engine = new Engine();
        GameScenes.Register(engine);
        GameBoot.Start(engine, options);
        engine.Drivers.Add(new ClickAt(30, "okbtn"));
        var samples = new List<FrameSample>(500);
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(),
            FrameObserver = s => samples.Add(s),
            // the player presses OK, then holds W and steers right for a moment
            DeviceOverride = (frame, d) =>
            {
                d.Keys[(int)Key.W] = frame >= 90;
                d.Keys[(int)Key.D] = frame is >= 200 and < 230;
            },
        };

        int code = WindowRun.Host(engine, options, settings);

        Assert.Equal(0, code);
        Assert.Equal(0, engine.Errors);
        Assert.True(engine.Log.Contains("Disable Dialog"), "the mission panel never went away");
        // game time runs by frames, so frame N is the same moment of the level on every machine. Once
        // under way a frame allocates only when it shows a label or picture for the first time (the
        // test ad that opens at about 6.7 s); every other frame allocates nothing
        var late = samples.Where(s => s.Frame >= 299).ToList();
        var fresh = late.Zip(late.Skip(1), (a, b) => (b, b.CacheGrowth != a.CacheGrowth)).Where(p => p.Item2).Select(p => p.b.Frame).ToHashSet();
        var allocating = late.Skip(1).Where(s => s.HostBytes != 0 && !fresh.Contains(s.Frame)).Select(s => $"frame {s.Frame}: {s.HostBytes} B").ToList();
        Assert.True(allocating.Count == 0, string.Join("; ", allocating.Take(10)));
        Assert.True(fresh.Count <= 3, $"new labels or pictures in {fresh.Count} frames after frame 300: {string.Join(", ", fresh)}");
        var pic = Picture.Load(shot);
        Assert.True(pic.Share(c => c.G > c.R && c.G > c.B) > 0.2, "no field in view");
    }

    sealed class ClickAt(int frame, string operation) : IFrameDriver
    {
        int seen;
        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            if (++seen == frame && !engine.Ui.Click(operation)) run.Stop(1, $"no button for {operation}");
        }
    }
}
