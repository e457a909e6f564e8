using FarmCart.Platform.Desktop.Input;

namespace FarmCart.Platform.Desktop;

/// <summary>Timings of one frame of the window loop, for the benchmark.</summary>
internal readonly record struct FrameSample(long Frame, long InputTicks, long StepTicks, long DrawTicks, long PresentTicks, long HostBytes, long StepBytes, int MeshDraws, int MeshesCulled, int MeshVertices = 0, long CacheGrowth = 0, long WholeTicks = 0, long KeptShown = 0);

/// <summary>
/// The window's own knobs, beyond the command line: the game runs with the defaults; tests and
/// the benchmark change the size, the frame cap, the environment and what the devices report.
/// </summary>
internal sealed class DesktopSettings
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>The window's title; null for the game's display name.</summary>
    public string? Title { get; init; }
    /// <summary>Frames per second the loop holds for the whole run (0: as fast as it can, for measuring); null for the engine's cap, which the game's setting and --fps set.</summary>
    public int? TargetFps { get; init; }
    public bool Sound { get; init; } = true;
    /// <summary>Real seconds for the step pacing; null for the real clock (tests and the benchmark: <see cref="OneStepPerFrame"/>).</summary>
    public Func<double>? Clock { get; init; }

    /// <summary>A clock that says one game step passed each time it is read: one step a drawn frame on any machine, so frame N is step N.</summary>
    public static Func<double> OneStepPerFrame()
    {
        long reads = 0;
        return () => reads++ * (double)Hosting.HostLoop.StepSeconds;
    }
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;
    public TextWriter Error { get; init; } = Console.Error;
    /// <summary>Changes what the devices reported for a frame (by index from 0), before the engine sees it.</summary>
    public Action<long, DeviceInput>? DeviceOverride { get; init; }
    /// <summary>Told the timings of every frame.</summary>
    public Action<FrameSample>? FrameObserver { get; init; }
    /// <summary>Gather opaque meshes into a few draws (tests turn it off to compare pictures).</summary>
    public bool Batching { get; init; } = true;

    /// <summary>Still UI from cached pictures (off: every widget drawn every frame, to compare against).</summary>
    public bool UiCaching { get; init; } = true;
    /// <summary>A frame whose world stands still kept and shown again, only its changed UI drawn (off: every frame drawn whole, to compare against).</summary>
    public bool StillFrames { get; init; } = true;
    /// <summary>Draw one of each kind of draw unseen as the window opens, so the GL has made its code for them before the first frame (off: to compare).</summary>
    public bool DrawWarmUp { get; init; } = true;
    /// <summary>For the benchmark: told each frame's sections and, when it asks, its mesh draws.</summary>
    public Rendering.IDrawProbe? Probe { get; init; }
    /// <summary>Called after each frame's drawing, before it is shown (tests read pixels here).</summary>
    public Action<long>? AfterDraw { get; init; }
}
