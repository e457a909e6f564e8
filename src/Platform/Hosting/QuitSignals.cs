using System.Runtime.InteropServices;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Ctrl+C in the terminal, a logout or `kill` ask the game to quit as its own Exit button does:
/// the frame ends, and the run writes its state, figures, sound capture and log before the
/// process goes. A second signal, for a game that does not get round to it, ends the process at once.
/// The executable listens from its first line, before there is a game to quit: a signal that
/// comes while the run starts is held and quits the game at its first frame.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    static readonly (PosixSignal Signal, int Number)[] Quitting = [(PosixSignal.SIGINT, 2), (PosixSignal.SIGTERM, 15), (PosixSignal.SIGHUP, 1)];

    readonly List<PosixSignalRegistration> registrations = new(3);
    readonly object gate = new();
    readonly string? ignored;
    Engine? engine;
    string? held;
    int received;

    QuitSignals()
    {
        // a signal the game was started ignoring stays ignored (a script's background job and
        // Ctrl+C, nohup and a logout): the runtime leaves those alone, and so do we
        ignored = IgnoredAtStart(File.Exists("/proc/self/status") ? File.ReadAllText("/proc/self/status") : null);
        foreach (var (signal, _) in Quitting)
        {
            try { registrations.Add(PosixSignalRegistration.Create(signal, OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
    }

    /// <summary>Listen for quit signals from now on; <see cref="Attach"/> names the game they quit.</summary>
    public static QuitSignals Listen() => new();

    /// <summary>Listen for quit signals for the run of <paramref name="engine"/>.</summary>
    public static QuitSignals Listen(Engine engine)
    {
        var signals = new QuitSignals();
        signals.Attach(engine);
        return signals;
    }

    /// <summary>How many quit signals came (for tests).</summary>
    public int Received => Volatile.Read(ref received);

    /// <summary>The game the signals quit from now on; one that came before quits it at its first frame.</summary>
    public void Attach(Engine engine)
    {
        string? early;
        lock (gate)
        {
            this.engine = engine;
            early = held;
            held = null;
        }
        if (ignored is not null) engine.Log.Debug($"{ignored} ignored since the game started (a background job of a script, nohup): it does not quit the game");
        if (early is not null) PostQuit(engine, early);
    }

    void OnSignal(PosixSignalContext context)
    {
        // the first one is ours to handle; the next one is the runtime's: the process ends
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        Receive(context.Signal.ToString());
    }

    /// <summary>A quit signal by name, from the signal's own thread.</summary>
    internal void Receive(string name)
    {
        Engine? target;
        lock (gate)
        {
            target = engine;
            if (target is null) held = name;
        }
        if (target is not null) PostQuit(target, name);
    }

    static void PostQuit(Engine engine, string name) => engine.Post(() =>
    {
        engine.Log.Info($"{name} received: quitting");
        engine.Drivers.Interrupted = true;
        engine.Device.Quit();
    });

    /// <summary>The quit signals a process status text (Linux's <c>/proc/self/status</c>) shows as ignored, comma-separated, or null.</summary>
    internal static string? IgnoredAtStart(string? status)
    {
        if (status is null) return null;
        foreach (var line in status.Split('\n'))
        {
            if (!line.StartsWith("SigIgn:", StringComparison.Ordinal)) continue;
            if (!ulong.TryParse(line.AsSpan(7).Trim(), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out ulong mask)) return null;
            var names = Quitting.Where(q => (mask & (1UL << (q.Number - 1))) != 0).Select(q => q.Signal.ToString()).ToArray();
            return names.Length == 0 ? null : string.Join(", ", names);
        }
        return null;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
