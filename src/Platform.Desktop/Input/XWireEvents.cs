using System.Numerics;
using System.Runtime.InteropServices;
using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// The window's mouse button and F12 events as X reads them off the wire, before the window
/// library sees them: X's own converter for each of those event types is wrapped on the window's
/// connection.
/// <list type="bullet">
/// <item>Buttons: the window library keeps only whether the button is down now, so a click whose
/// press and release arrive between two frames (a touchpad tap, a quick click on a busy machine)
/// would leave no trace. Every press and release is kept, in order, with its window pixel.</item>
/// <item>F12: the window library takes a picture of its own on F12 (read back, encoded and
/// written into the folder the game started from, over any screenshot000.png there), which costs
/// a frame of some 80 ms. F12 is the game's own picture key, so its events are taken here and
/// never reach the library; the host reads the key from <see cref="ScreenshotKeyPresses"/>.</item>
/// </list>
/// </summary>
internal static unsafe class XWireEvents
{
    const int MainButton = 1;
    const nuint F12Symbol = 0xFFC9; // XK_F12

    static readonly object gate = new();
    static readonly List<ButtonEvent> heard = new(32);
    static nint display;
    static byte f12Code;
    static int f12Presses;
    static bool f12Down;
    static delegate* unmanaged<nint, nint, nint, int> pressBefore, releaseBefore, keyPressBefore, keyReleaseBefore;

    /// <summary>True while the window's button events are being heard.</summary>
    public static bool Hearing => display != 0;

    /// <summary>True while F12 is taken from the window library (the host then reads it here only).</summary>
    public static bool HearingScreenshotKey => display != 0 && f12Code != 0;

    /// <summary>
    /// Start hearing the window's events (call on the window's thread once it is open); false
    /// when the window does not draw through X, and the host then has only the held state.
    /// </summary>
    public static bool Start()
    {
        if (display != 0) return true;
        if (!X11.Loaded) return false;
        nint d = Glx.CurrentDisplay();
        if (d == 0) return false;
        lock (gate)
        {
            heard.Clear();
            f12Presses = 0;
            f12Down = false;
        }
        display = d;
        delegate* unmanaged<nint, nint, nint, int> hook = &OnWire;
        pressBefore = X11.SetWireToEvent(d, XWireEvent.ButtonPress, hook);
        releaseBefore = X11.SetWireToEvent(d, XWireEvent.ButtonRelease, hook);
        f12Code = X11.KeysymToKeycode(d, F12Symbol);
        if (f12Code != 0)
        {
            keyPressBefore = X11.SetWireToEvent(d, XWireEvent.KeyPress, hook);
            keyReleaseBefore = X11.SetWireToEvent(d, XWireEvent.KeyRelease, hook);
        }
        return true;
    }

    /// <summary>Give the X library its converters back (before the window closes).</summary>
    public static void Stop()
    {
        if (display == 0) return;
        X11.SetWireToEvent(display, XWireEvent.ButtonPress, pressBefore);
        X11.SetWireToEvent(display, XWireEvent.ButtonRelease, releaseBefore);
        if (f12Code != 0)
        {
            X11.SetWireToEvent(display, XWireEvent.KeyPress, keyPressBefore);
            X11.SetWireToEvent(display, XWireEvent.KeyRelease, keyReleaseBefore);
        }
        display = 0;
        f12Code = 0;
        lock (gate) heard.Clear();
    }

    /// <summary>Move the button events heard since the last call, in order, into the list.</summary>
    public static void Drain(List<ButtonEvent> into)
    {
        lock (gate)
        {
            into.AddRange(heard);
            heard.Clear();
        }
    }

    /// <summary>F12 presses since the last call, and whether it is held now.</summary>
    public static int ScreenshotKeyPresses(out bool down)
    {
        lock (gate)
        {
            int n = f12Presses;
            f12Presses = 0;
            down = f12Down;
            return n;
        }
    }

    [UnmanagedCallersOnly]
    static int OnWire(nint dpy, nint xevent, nint wire)
    {
        var w = (XWireEvent*)wire;
        int kind = w->Kind;
        var before = kind switch
        {
            XWireEvent.ButtonPress => pressBefore,
            XWireEvent.ButtonRelease => releaseBefore,
            XWireEvent.KeyPress => keyPressBefore,
            _ => keyReleaseBefore,
        };
        // X's own converter first: it fills the library's event and keeps the connection's count of replies
        int kept = before(dpy, xevent, wire);
        if (kept == 0 || dpy != display) return kept;
        try
        {
            if (kind is XWireEvent.KeyPress or XWireEvent.KeyRelease)
            {
                if (w->Detail != f12Code) return kept;
                lock (gate)
                {
                    // a held key repeats its presses; one press is one picture
                    if (kind == XWireEvent.KeyPress && !f12Down) f12Presses++;
                    f12Down = kind == XWireEvent.KeyPress;
                }
                return 0; // not queued: the window library never sees F12
            }
            if (w->Detail == MainButton)
                lock (gate) heard.Add(new ButtonEvent(kind == XWireEvent.ButtonPress, new Vector2(w->EventX, w->EventY)));
        }
        catch (Exception) { /* nothing may leave a callback from native code */ }
        return kept;
    }
}
