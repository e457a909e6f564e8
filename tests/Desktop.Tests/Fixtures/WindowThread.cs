using System.Collections.Concurrent;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Routines;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>
/// Every window of the test run opens on one thread, as the game's single window does, and the
/// run holds one connection to the virtual screen from the first window to its end: a virtual
/// screen resets when its last client leaves and turns new windows away while it does.
/// </summary>
public static class WindowThread
{
    static readonly BlockingCollection<Action> work = new();

    static readonly nint keepScreen;

    static WindowThread()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(display)) keepScreen = FarmCart.Platform.Desktop.XDisplay.Open(display);
        var t = new Thread(() => { foreach (var job in work.GetConsumingEnumerable()) job(); })
        {
            IsBackground = true,
            Name = "window",
        };
        t.Start();
    }

    public static T Run<T>(Func<T> job)
    {
        T result = default!;
        System.Runtime.ExceptionServices.ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try { result = job(); }
            catch (Exception e) { failure = System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e); }
            finally { done.Set(); }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }
}
