/*
 * Feeds quit signals to QuitSignals by hand, without sending any to the process, and steps a
 * HostLoop until it stops. The signal may come before there is an engine, in which case it has to
 * be kept until Attach, or while a frame is running. A second test checks how ignored signals are
 * read from process status text.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Platform.Tests.Hosting;

/// <summary>A quit signal at any moment of a run, from before the game exists to the middle of play.</summary>
public class QuitSignalsTests
{
    // -1: the signal came while the run was starting, before there was an engine to quit
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    public void A_signal_ends_the_run_at_the_next_frame_as_quitting_does(int afterFrames, int framesRun)
    {
        using var signals = QuitSignals.Listen();
        if (afterFrames < 0) signals.Receive("SIGTERM");
        using var engine = new Engine();
        engine.Scenes.Register("menu", _ => { });
        engine.Scenes.LoadNow(0);
        signals.Attach(engine);
        // The limit of 1000 is far above the 1 or 6 frames expected, so only the signal can
        // explain the loop ending.
        var loop = new HostLoop(engine, new HostOptions { Frames = 1000 });
        while (loop.NextFrame())
        {
            // FramesRun already counts the frame in progress: in the first pass it is 1, so 0
            // matches there. The frame that gets the signal is still stepped, hence 5 gives 6
            // frames.
            if (loop.FramesRun - 1 == afterFrames) signals.Receive("SIGTERM");
            engine.Step(HostLoop.StepSeconds);
        }

        Assert.Equal(0, loop.Finish());
        Assert.Equal(framesRun, loop.FramesRun);
        Assert.True(engine.Device.QuitRequested);
        Assert.True(engine.Drivers.Interrupted);
        Assert.Single(engine.Log.Lines, l => l.Contains("SIGTERM received: quitting", StringComparison.Ordinal));
    }

    /// <summary>
    /// SigIgn is a hexadecimal mask in which bit n-1 stands for signal n. 4003 has bits 0, 1 and 14
    /// set, giving SIGHUP, SIGINT and SIGTERM; 1006 also holds signals 3 and 13, which go
    /// unreported. The first row's SigCgt contains all three, so reading the wrong line would show.
    /// </summary>
    [Theory]
    [InlineData("SigPnd:\t0000000000000000\nSigIgn:\t0000000000001000\nSigCgt:\t00000003000244ff\n", null)]
    [InlineData("SigIgn:\t0000000000001006\n", "SIGINT")]
    [InlineData("SigIgn:\t0000000000004003\n", "SIGINT, SIGTERM, SIGHUP")]
    [InlineData("SigIgn:\t0000000000000001\n", "SIGHUP")]
    [InlineData("Name:\tFarmCart\n", null)]
    [InlineData("SigIgn:\tnonsense\n", null)]
    [InlineData(null, null)]
    public void Signals_ignored_since_the_start_are_read_from_the_process_status(string? status, string? ignored) =>
        Assert.Equal(ignored, QuitSignals.IgnoredAtStart(status));
}
