using System.Diagnostics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// The window tells the device when the player looks away: another window takes the focus, or the
/// window goes from the screen (on a virtual screen with no window manager, a minimised window is
/// one taken off the screen), and when it is back.
/// </summary>
public class WindowAttentionTests
{
    [Theory]
    [InlineData(false, false, "")]           // nothing happens: nothing is reported
    [InlineData(true, false, "-")]           // no longer looked at
    [InlineData(true, true, "-+")]           // away and back
    public void Only_changes_of_the_windows_state_are_told(bool away, bool back, string told)
    {
        var device = new Device();
        var heard = "";
        device.AttentionChanged += a => heard += a ? "+" : "-";
        var window = new WindowAttention();
        bool looked = true;
        window.Check(device, () => looked);
        window.Check(device, () => looked);
        if (away) { looked = false; window.Check(device, () => looked); window.Check(device, () => looked); }
        if (back) { looked = true; window.Check(device, () => looked); }
        Assert.Equal(told, heard);
        Assert.Equal(!away || back, device.Attended);
    }

    [Fact]
    public void A_window_never_focused_is_not_taken_for_one_left()
    {
        var device = new Device();
        int told = 0;
        device.AttentionChanged += _ => told++;
        var window = new WindowAttention();
        for (int i = 0; i < 3; i++) window.Check(device, () => false);
        Assert.Equal(0, told);
        Assert.True(device.Attended);
    }

    [Fact]
    public void Focusing_another_window_and_taking_ours_off_the_screen_are_told_and_so_is_coming_back()
    {
        using var engine = new Engine();
        engine.Scenes.Register("empty", scene => scene.Create("camera").AddComponent<Camera>());
        engine.Scenes.LoadNow(0);
        var heard = new List<(long Frame, bool Attended)>();
        long frameNow = 0;
        engine.Device.AttentionChanged += a => heard.Add((frameNow, a));

        Process? other = null;
        void Focus(string title) => XDo.Run("search", "--sync", "--name", title, "windowfocus", "--sync", "%1");
        var steps = new Dictionary<long, Action>
        {
            [5] = () => Focus("^Farm Cart$"),
            [10] = () =>
            {
                other = Process.Start(new ProcessStartInfo("xmessage", "-name attention-other -title attention-other elsewhere") { UseShellExecute = false });
                Focus("^attention-other$");
            },
            [20] = () => Focus("^Farm Cart$"),
            [30] = () => XDo.Run("search", "--name", "^Farm Cart$", "windowunmap", "--sync", "%1"),
            [40] = () => { XDo.Run("search", "--name", "^Farm Cart$", "windowmap", "--sync", "%1"); Focus("^Farm Cart$"); },
        };
        WindowRun run;
        try
        {
            run = WindowRun.Start(engine, new HostOptions { Frames = 55 }, afterDraw: frame =>
            {
                frameNow = frame;
                if (steps.TryGetValue(frame, out var step)) step();
            }, fps: 60);
        }
        finally
        {
            if (other is { HasExited: false }) other.Kill();
            other?.Dispose();
        }

        Assert.True(run.ExitCode == 0, run.Errors);
        // each change is seen on the next frame's read, before that frame's step
        Assert.Equal([false, true, false, true], heard.Select(h => h.Attended).ToArray());
        Assert.All(heard.Zip(new long[] { 10, 20, 30, 40 }), p => Assert.InRange(p.First.Frame, p.Second, p.Second + 3));
        Assert.True(engine.Device.Attended);
    }
}
