using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The drivers running in this engine's host loop, and the outcome they asked for. Both hosts
/// call <see cref="BeforeStep"/> before each engine step and end the loop once <see cref="Stopped"/>.
/// </summary>
public sealed class FrameDrivers
{
    readonly List<IFrameDriver> running = new();

    /// <summary>The game's autoplay driver, if this build has one; the host runs it only for <c>--autoplay</c>.</summary>
    public IAutoplayDriver? Autoplay { get; set; }

    public IReadOnlyList<IFrameDriver> Running => running;

    public bool Stopped { get; private set; }
    public int ExitCode { get; private set; }
    /// <summary>Why the run stopped, one line for the player (an error on stderr when the exit code is not 0).</summary>
    public string? Message { get; private set; }

    /// <summary>
    /// Someone asked the process to stop (Ctrl+C, kill, a closed terminal): the run ends as the
    /// game's own quit does, and a driver that had not finished does not count that as a failure.
    /// </summary>
    public bool Interrupted { get; set; }

    public void Add(IFrameDriver driver) => running.Add(driver);

    /// <summary>End the run after this frame's drivers; the first stop decides the outcome.</summary>
    public void Stop(int exitCode, string? message = null)
    {
        if (Stopped) return;
        Stopped = true;
        ExitCode = exitCode;
        Message = message;
    }

    public void BeforeStep(Engine engine)
    {
        for (int i = 0; i < running.Count && !Stopped; i++) running[i].BeforeStep(engine, this);
    }

    public void RunEnding(Engine engine)
    {
        if (Interrupted) return;
        for (int i = 0; i < running.Count; i++) running[i].RunEnding(engine, this);
    }
}
