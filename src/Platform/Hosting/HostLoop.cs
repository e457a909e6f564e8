using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The step bookkeeping both hosts share, so the step limit, quitting and the drivers behave
/// the same with and without a window. Every step advances the game by exactly
/// <see cref="StepSeconds"/>: the headless host runs them back to back, the window as many as
/// real time asks (see <see cref="StepPacer"/>) and draws the latest state. A "frame" of this
/// loop, and of <c>--frames N</c>, is one step.
/// <code>
/// var loop = new HostLoop(engine, options);
/// while (loop.NextFrame()) { /* input */ engine.Step(HostLoop.StepSeconds); }
/// return loop.Finish();
/// </code>
/// </summary>
public sealed class HostLoop
{
    /// <summary>The game time of one step: the per-step turns of the walking controls are tuned for it.</summary>
    public const float StepSeconds = 1f / 60f;

    readonly Engine engine;
    readonly int? frameLimit;
    bool finished, statsFailed;
    // between a frame's start (NextFrame) and the next: a load now comes from the frame's step
    bool stepping;
    // the first step, and the first after a load: the real time before them went to loading
    bool settling = true;

    public HostLoop(Engine engine, HostOptions options, string host = "headless")
    {
        this.engine = engine;
        frameLimit = options.Frames;
        if (options.Fps is int fps) engine.Screen.FixFrameRateCap(fps);
        statsPath = options.StatsPath;
        if (statsPath is not null) Stats = new RunStats(host);
        engine.Scenes.AfterLoad += OnLoaded;
    }

    readonly string? statsPath;

    /// <summary>The run's figures when <c>--stats</c> asked for them; the host records into it.</summary>
    public RunStats? Stats { get; }

    void OnLoaded(Scene _)
    {
        settling = true;
        Stats?.SceneLoaded(duringStep: stepping);
    }

    /// <summary>
    /// True once at the start and once after each scene load: the window then forgets the real
    /// time owed, so the new scene's first drawn frame is its first step, not a catch-up.
    /// </summary>
    public bool TakeSettling()
    {
        bool s = settling;
        settling = false;
        return s;
    }

    /// <summary>Frames begun so far (the one running now included).</summary>
    public int FramesRun { get; private set; }

    /// <summary>True while the frame just begun is the last one of <c>--frames N</c> (the screenshot frame).</summary>
    public bool IsLastFrame => frameLimit is int n && FramesRun == n;

    /// <summary>
    /// Before each frame: false when the run is over (frame limit, the game quit, a driver
    /// stopped it); else runs the drivers, which may stop it too, and counts the frame.
    /// </summary>
    public bool NextFrame()
    {
        stepping = false;
        if (finished || engine.Drivers.Stopped || engine.Device.QuitRequested) return false;
        if (frameLimit is int n && FramesRun >= n) return false;
        engine.Drivers.BeforeStep(engine);
        if (engine.Drivers.Stopped) return false;
        FramesRun++;
        stepping = true;
        return true;
    }

    /// <summary>Once the loop is left: lets unfinished drivers have their say and gives the exit code.</summary>
    public int Finish()
    {
        if (!finished)
        {
            finished = true;
            engine.Scenes.AfterLoad -= OnLoaded;
            if (!engine.Drivers.Stopped) engine.Drivers.RunEnding(engine);
            if (Stats is not null && Stats.Write(statsPath!) is string why)
            {
                engine.Log.Error(why);
                statsFailed = true;
            }
        }
        int code = engine.Drivers.Stopped ? engine.Drivers.ExitCode : 0;
        return code == 0 && statsFailed ? 1 : code;
    }
}
