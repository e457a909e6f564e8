namespace FarmCart.Platform.Hosting;

/// <summary>
/// The frame bookkeeping both hosts share, so the frame limit, quitting and the drivers behave
/// the same with and without a window:
/// <code>
/// var loop = new HostLoop(engine, options);
/// while (loop.NextFrame()) { /* read input */ engine.Step(dt); /* draw */ }
/// return loop.Finish();
/// </code>
/// </summary>
public sealed class HostLoop
{
    readonly Engine engine;
    readonly int? frameLimit;
    bool finished;

    public HostLoop(Engine engine, HostOptions options)
    {
        this.engine = engine;
        frameLimit = options.Frames;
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
        if (finished || engine.Drivers.Stopped || engine.Device.QuitRequested) return false;
        if (frameLimit is int n && FramesRun >= n) return false;
        engine.Drivers.BeforeStep(engine);
        if (engine.Drivers.Stopped) return false;
        FramesRun++;
        return true;
    }

    /// <summary>Once the loop is left: lets unfinished drivers have their say and gives the exit code.</summary>
    public int Finish()
    {
        if (!finished)
        {
            finished = true;
            if (!engine.Drivers.Stopped) engine.Drivers.RunEnding(engine);
        }
        return engine.Drivers.Stopped ? engine.Drivers.ExitCode : 0;
    }
}
