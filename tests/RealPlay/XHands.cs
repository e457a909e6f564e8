using System.Collections.Concurrent;
using System.Diagnostics;

namespace FarmCart.RealPlay;

/// <summary>
/// A person's hands on the virtual screen: xdotool's key and mouse events, sent one after
/// another on a thread of their own so the game's frames do not wait for them. They reach the
/// game the way a person's do, through X and the window's devices, a frame or two later.
/// </summary>
internal sealed class XHands : IDisposable
{
    readonly BlockingCollection<string[]> work = new();
    readonly Thread thread;
    int pending;
    public string? Error { get; private set; }

    public XHands()
    {
        thread = new Thread(() =>
        {
            foreach (var args in work.GetConsumingEnumerable())
            {
                Run(args);
                Interlocked.Decrement(ref pending);
            }
        }) { IsBackground = true, Name = "xdotool" };
        thread.Start();
    }

    public void Send(params string[] args)
    {
        Interlocked.Increment(ref pending);
        work.Add(args);
    }

    public void Click(System.Numerics.Vector2 at) =>
        Send("mousemove", ((int)at.X).ToString(System.Globalization.CultureInfo.InvariantCulture), ((int)at.Y).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");

    public void Key(string key, bool down) => Send(down ? "keydown" : "keyup", key);

    /// <summary>True once everything sent has been done.</summary>
    public bool Idle => Volatile.Read(ref pending) == 0;

    void Run(string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0) Error ??= $"xdotool {string.Join(' ', args)}: {err.Trim()}";
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { Error ??= $"xdotool: {e.Message}"; }
    }

    public void Dispose()
    {
        work.CompleteAdding();
        thread.Join();
    }
}
