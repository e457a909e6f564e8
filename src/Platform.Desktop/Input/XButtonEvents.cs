using System.Numerics;
using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// The mouse button's presses and releases as X delivers them to the window. The window library
/// keeps only whether the button is down now, so a click whose press and release arrive between
/// two frames (a touchpad tap, a quick click on a busy machine) would leave no trace. Here the
/// X library's own converter for the two events is wrapped on the window's connection: every
/// press and release is heard, in order, with the window pixel it happened at, when the event
/// is read off the wire, before the window library handles it.
/// </summary>
internal static unsafe class XButtonEvents
{
    const int ButtonPress = 4, ButtonRelease = 5, MainButton = 1;

    static readonly object gate = new();
    static readonly List<ButtonEvent> heard = new(32);
    static nint display;
    static delegate* unmanaged<nint, nint, nint, int> pressBefore, releaseBefore;
    static delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>> setWireToEvent;

    /// <summary>True while the window's button events are being heard.</summary>
    public static bool Hearing => display != 0;

    /// <summary>
    /// Start hearing the window's button events (call on the window's thread once it is open);
    /// false when the window does not draw through X, and the host then has only the held state.
    /// </summary>
    public static bool Start()
    {
        if (display != 0) return true;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        nint d = WindowDisplay();
        if (d == 0) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11)) return false;
        if (!NativeLibrary.TryGetExport(x11, "XESetWireToEvent", out var set)) return false;
        setWireToEvent = (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>>)set;
        lock (gate) heard.Clear();
        display = d;
        delegate* unmanaged<nint, nint, nint, int> hook = &OnWire;
        pressBefore = setWireToEvent(d, ButtonPress, hook);
        releaseBefore = setWireToEvent(d, ButtonRelease, hook);
        return true;
    }

    /// <summary>Give the X library its converters back (before the window closes).</summary>
    public static void Stop()
    {
        if (display == 0) return;
        setWireToEvent(display, ButtonPress, pressBefore);
        setWireToEvent(display, ButtonRelease, releaseBefore);
        display = 0;
        lock (gate) heard.Clear();
    }

    /// <summary>Move what was heard since the last call, in order, into the list.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        lock (gate)
        {
            into.AddRange(heard);
            heard.Clear();
        }
    }

    [UnmanagedCallersOnly]
    static int OnWire(nint dpy, nint xevent, nint wire)
    {
        // the wire event (X protocol): type, detail (the button), ... event x and y at bytes 24 and 26
        byte* w = (byte*)wire;
        bool press = (w[0] & 0x7f) == ButtonPress;
        var before = press ? pressBefore : releaseBefore;
        int kept = before(dpy, xevent, wire);
        if (kept != 0 && dpy == display && w[1] == MainButton)
        {
            try
            {
                var at = new Vector2(*(short*)(w + 24), *(short*)(w + 26));
                lock (gate) heard.Add(new ButtonEvent(press, at));
            }
            catch (Exception) { /* nothing may leave a callback from native code */ }
        }
        return kept;
    }

    /// <summary>The X connection of the GL context the window made current on this thread.</summary>
    static nint WindowDisplay()
    {
        // the window library loads the first of these it finds; any of them answers for the context
        foreach (var name in (ReadOnlySpan<string>)["libGLX.so.0", "libGL.so.1", "libGL.so"])
        {
            if (!NativeLibrary.TryLoad(name, out var gl)) continue;
            if (NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var f))
            {
                nint d = ((delegate* unmanaged<nint>)f)();
                if (d != 0) return d;
            }
        }
        return 0;
    }
}
