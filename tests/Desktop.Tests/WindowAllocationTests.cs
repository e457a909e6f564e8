/*
 * Runs the showcase scene in a window for 300 frames, changing a label after each draw, and checks
 * that once 60 samples have passed no frame reports any host bytes.
 */
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests;

public class WindowAllocationTests
{
    [Fact]
    public void After_warm_up_reading_input_and_drawing_allocate_no_managed_memory()
    {
        using var engine = Showcase.NewEngine();
        // a label that changes every frame, as the level clock does each second
        var clock = engine.Find("TimeText")!.GetComponent<FarmCart.Platform.Ui.Text>()!;
        var texts = new[] { "01:25", "01:24", "01:23" };
        var samples = new List<FrameSample>();
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(),
            FrameObserver = s => samples.Add(s),
            AfterDraw = f => clock.Value = texts[f % 3],
        };
        // The observer adds to this list during the measured run, so room for more than 300
        // samples is reserved first; growing the list would itself allocate.
        samples.Capacity = 400;

        int code = WindowRun.Host(engine, new HostOptions { Frames = 300 }, settings);

        Assert.Equal(0, code);
        Assert.Equal(300, samples.Count);
        // The first 60 samples are warm-up and may allocate.
        var late = samples.Skip(60).Where(s => s.HostBytes != 0).Select(s => $"frame {s.Frame}: {s.HostBytes} B").ToList();
        Assert.True(late.Count == 0, string.Join("; ", late.Take(10)));
    }
}
