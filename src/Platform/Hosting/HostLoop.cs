using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The frame bookkeeping both hosts share, so the frame limit, quitting and the drivers behave
/// the same with and without a window:
/// <code>
/// var loop = new HostLoop(engine, options);
/// while (loop.NextFrame()) { /* read input */ engine.Step(loop.StepSeconds(realSeconds)); /* draw */ }
/// return loop.Finish();
/// </code>
/// </summary>
public sealed class HostLoop
{
    /// <summary>The frame the game is tuned for.</summary>
    public const float NominalStep = 1f / 60f;
    /// <summary>The most one frame may advance the game: a stall never jumps it far.</summary>
    public const float LongestStep = 1f / 15f;

    readonly Engine engine;
    readonly int? frameLimit;
    bool finished, statsFailed;
    // between a frame's start (NextFrame) and the next: a load now comes from the frame's step
    bool stepping;
    // the first frame, and the first after a load, take the nominal step: the real time they
    // would hand on is the load's, and fly-ins and tweens would start past their beginning
    bool settling = true;

    public HostLoop(Engine engine, HostOptions options, string host = "headless")
    {
        this.engine = engine;
        frameLimit = options.Frames;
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

    /// <summary>The seconds to step the engine by this frame, from the real seconds since the last one.</summary>
    public float StepSeconds(float realSeconds)
    {
        if (settling)
        {
            settling = false;
            return NominalStep;
        }
        return float.IsNaN(realSeconds) ? NominalStep : Math.Clamp(realSeconds, 0f, LongestStep);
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
