namespace FarmCart.Platform.Hosting;

/// <summary>
/// How many game steps a drawn frame runs, so the game keeps real time at any drawing rate.
/// Real time is paid out in whole steps of <see cref="HostLoop.StepSeconds"/>, a quarter step
/// early, so a screen drawing at the game's own rate gets one step a frame despite jitter and
/// the remainder carries to the next frame. A frame runs at most <see cref="MaxStepsPerFrame"/>;
/// the time beyond that is dropped (the game slows down rather than jumps ahead).
/// </summary>
public sealed class StepPacer
{
    public const int MaxStepsPerFrame = 4;
    const double Step = HostLoop.StepSeconds;
    const double Early = Step / 4;

    double owed;
    bool restart = true;

    /// <summary>Steps dropped by the last frame (0 when it kept up).</summary>
    public int Dropped { get; private set; }
    /// <summary>Steps dropped since the start.</summary>
    public long DroppedTotal { get; private set; }

    /// <summary>
    /// The next frame runs exactly one step and forgets the time owed: the first frame, and the
    /// first after a scene load, whose real time went to loading, not to play.
    /// </summary>
    public void Restart() => restart = true;

    /// <summary>The steps for a frame that began this many real seconds after the last one.</summary>
    public int StepsFor(double realSeconds)
    {
        Dropped = 0;
        if (restart)
        {
            restart = false;
            owed = 0;
            return 1;
        }
        if (realSeconds > 0 && !double.IsNaN(realSeconds)) owed += Math.Min(realSeconds, 3600);
        int due = (int)Math.Floor((owed + Early) / Step);
        int run = Math.Min(due, MaxStepsPerFrame);
        owed -= due * Step;
        Dropped = due - run;
        DroppedTotal += Dropped;
        return run;
    }
}
