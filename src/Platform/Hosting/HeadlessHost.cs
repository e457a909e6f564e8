using System.Diagnostics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Runs the game without a window or a sound device: a fixed 1/60 s per frame, so every run
/// of the same options and script is the same run.
/// </summary>
public static class HeadlessHost
{
    public const float FrameSeconds = HostLoop.StepSeconds;

    /// <summary>Step until the frame limit, a quit or a driver ends the run; returns the exit code.</summary>
    public static int Run(Engine engine, HostOptions options)
    {
        // no sound device here: only a capture (--wav) hears the mix
        engine.Audio.Heard = false;
        var loop = new HostLoop(engine, options);
        var stats = loop.Stats;
        if (stats is null)
        {
            while (loop.NextFrame()) engine.Step(FrameSeconds);
            return loop.Finish();
        }
        while (loop.NextFrame())
        {
            long t0 = Stopwatch.GetTimestamp(), b0 = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(FrameSeconds);
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            // headless, a frame is a step
            stats.Step(ms, b1 - b0);
            stats.Frame(ms);
        }
        return loop.Finish();
    }

    /// <summary>
    /// Begin writing the software mixer's output to a WAV file for <c>--wav</c>: each frame's
    /// share of samples; false with the reason when the file cannot be made.
    /// </summary>
    public static bool StartSoundCapture(Engine engine, string path, out string? error) =>
        engine.Audio.TryStartCapture(path, out error);

    public static void StopSoundCapture(Engine engine) => engine.Audio.StopCapture();
}
