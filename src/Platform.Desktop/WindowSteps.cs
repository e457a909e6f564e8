using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The game steps of one drawn frame: as many fixed steps as real time asks (see
/// <see cref="StepPacer"/>), each with its share of the devices' events, so the game runs the
/// same at any drawing rate and no press is lost. A step that loads a scene is followed at once by
/// the new scene's first step. When a frame has to drop steps, one log line
/// says so, and no more than one every few seconds while the window keeps falling behind.
/// </summary>
internal sealed class WindowSteps
{
    readonly Engine engine;
    readonly HostLoop loop;
    readonly Func<double> clock;
    readonly StepPacer pacer = new();
    const double QuietSeconds = 5;
    double last = double.NaN, lastSaid = double.NegativeInfinity;
    long droppedUnsaid;

    public WindowSteps(Engine engine, HostLoop loop, Func<double>? clock)
    {
        this.engine = engine;
        this.loop = loop;
        this.clock = clock ?? RealSeconds;
    }

    static double RealSeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>The devices' events waiting for the steps (the engine's queue: each step takes its share).</summary>
    public InputQueue Input => engine.Events;

    /// <summary>True once the run is over (step limit, quit, a driver stopped it).</summary>
    public bool Over { get; private set; }

    /// <summary>Each step of the last <see cref="Run"/>: the engine step's ticks and managed bytes (for the figures of <c>--stats</c>).</summary>
    public readonly long[] StepTicks = new long[StepPacer.MaxStepsPerFrame], StepBytes = new long[StepPacer.MaxStepsPerFrame];
    /// <summary>The drivers' share of the last <see cref="Run"/> (a script or autoplay, which a player's run does not have).</summary>
    public long DriverTicks { get; private set; }
    public long DriverBytes { get; private set; }

    /// <summary>Run this frame's steps; returns how many ran.</summary>
    public int Run()
    {
        double now = clock();
        double real = double.IsNaN(last) ? 0 : now - last;
        last = now;
        if (loop.TakeSettling()) pacer.Restart();
        int due = pacer.StepsFor(real);
        droppedUnsaid += pacer.Dropped;
        // one line when the window starts falling behind, and no more than one every few seconds while it does
        if (droppedUnsaid > 0 && now - lastSaid >= QuietSeconds)
        {
            engine.Log.Debug($"Window: the game fell {droppedUnsaid} steps behind real time and goes on from there (the machine cannot keep up)");
            droppedUnsaid = 0;
            lastSaid = now;
        }

        int ran = 0;
        bool loaded = false;
        DriverTicks = DriverBytes = 0;
        while (ran < due && !loop.IsLastFrame)
        {
            long t0 = Stopwatch.GetTimestamp(), b0 = GC.GetAllocatedBytesForCurrentThread();
            if (!loop.NextFrame()) { Over = true; break; }
            long t1 = Stopwatch.GetTimestamp(), b1 = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(HostLoop.StepSeconds);
            StepTicks[ran] = Stopwatch.GetTimestamp() - t1;
            StepBytes[ran] = GC.GetAllocatedBytesForCurrentThread() - b1;
            DriverTicks += t1 - t0;
            DriverBytes += b1 - b0;
            ran++;
            if (!loop.TakeSettling()) continue;
            // a load happened in that step: the new scene's first step runs now, in the same
            // frame, so the frame drawn shows the scene as it starts (its level picked, the rest
            // put away, its meshes in the batch) and never as it was built, with every level in
            // it; the time owed starts again from here
            pacer.Restart();
            if (loaded || ran == StepPacer.MaxStepsPerFrame) break;
            loaded = true;
            due = ran + 1;
        }
        return ran;
    }
}
