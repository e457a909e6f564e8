using System.Diagnostics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// The window tells the game, through its input events, when the player looks away: another
/// window takes the focus, or the window goes from the screen (on a virtual screen with no window
/// manager, a minimised window is one taken off the screen), and when it is back; and when it
/// takes a new size or goes fullscreen.
/// </summary>
public class WindowAttentionTests
{
    static readonly WindowAttention.Look Normal = new(true, true, 1280, 720, false);

    /// <summary>Looks at the window one after another, and what they tell the game.</summary>
    static (WindowAttention.Look[] Looks, InputEvent[] Told) Case(string what) => what switch
    {
        "nothing changes" => ([Normal, Normal, Normal], []),
        "another window takes the focus" => ([Normal, Normal with { Focused = false }, Normal with { Focused = false }], [InputEvent.Focus(false)]),
        "away and back" => ([Normal, Normal with { Focused = false }, Normal], [InputEvent.Focus(false), InputEvent.Focus(true)]),
        "minimised and shown" => ([Normal, Normal with { Shown = false, Focused = false }, Normal],
            [InputEvent.Focus(false), InputEvent.Visible(false), InputEvent.Focus(true), InputEvent.Visible(true)]),
        "resized" => ([Normal, Normal with { Width = 800, Height = 450 }], [InputEvent.Resized(800, 450)]),
        "fullscreen and back" => ([Normal, Normal with { Fullscreen = true, Width = 1920, Height = 1080 }, Normal],
            [InputEvent.Fullscreen(true), InputEvent.Resized(1920, 1080), InputEvent.Fullscreen(false), InputEvent.Resized(1280, 720)]),
        // a virtual screen with no window manager never gives the focus: that is where we start
        "never focused" => ([Normal with { Focused = false }, Normal with { Focused = false }], []),
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    [Theory]
    [InlineData("nothing changes")]
    [InlineData("another window takes the focus")]
    [InlineData("away and back")]
    [InlineData("minimised and shown")]
    [InlineData("resized")]
    [InlineData("fullscreen and back")]
    [InlineData("never focused")]
    public void Only_changes_of_the_window_are_told_as_input_events(string what)
    {
        var (looks, told) = Case(what);
        var queue = new InputQueue();
        var window = new WindowAttention();
        foreach (var look in looks) window.Check(queue, look);
        Assert.True(told.SequenceEqual(queue.Pending), what + ": " + string.Join(", ", queue.Pending));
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
