using System.Runtime.InteropServices;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Ctrl+C in the terminal, a logout or `kill` ask the game to quit as its own Exit button does:
/// the frame ends, and the run writes its state, figures, sound capture and log before the
/// process goes. A second signal, for a game that does not get round to it, ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new(3);
    int received;

    QuitSignals(Engine engine)
    {
        foreach (var signal in (ReadOnlySpan<PosixSignal>)[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, context => OnSignal(engine, context))); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>Listen for quit signals for the run of <paramref name="engine"/>.</summary>
    public static QuitSignals Listen(Engine engine) => new(engine);

    /// <summary>How many quit signals came (for tests).</summary>
    public int Received => Volatile.Read(ref received);

    void OnSignal(Engine engine, PosixSignalContext context)
    {
        // the first one is ours to handle; the next one is the runtime's: the process ends
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        var name = context.Signal.ToString();
        engine.Post(() =>
        {
            engine.Log.Info($"{name} received: quitting");
            engine.Drivers.Interrupted = true;
            engine.Device.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
