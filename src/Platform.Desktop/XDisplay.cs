using System.Runtime.InteropServices;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// A connection to the X display, asked for before the window is made. The window library is
/// built for X11 only and does not survive being started on a display that refuses it, so the
/// host asks first, and keeps its connection until the window is up: a virtual screen resets
/// when its last client leaves, and refuses connections while it does.
/// </summary>
internal static unsafe class XDisplay
{
    static nint lib;
    static delegate* unmanaged<byte*, nint> openDisplay;
    static delegate* unmanaged<nint, int> closeDisplay;

    static bool Load()
    {
        if (lib != 0) return true;
        // the library stays loaded: the window opens through it next
        if (!NativeLibrary.TryLoad("libX11.so.6", out var l) && !NativeLibrary.TryLoad("libX11.so", out l)) return false;
        if (!NativeLibrary.TryGetExport(l, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(l, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(l, "XInitThreads", out var initThreads)) return false;
        // the window library makes X thread-safe when it starts, and X wants that before any other call
        ((delegate* unmanaged<int>)initThreads)();
        openDisplay = (delegate* unmanaged<byte*, nint>)open;
        closeDisplay = (delegate* unmanaged<nint, int>)close;
        lib = l;
        return true;
    }

    /// <summary>Connect to the named display, trying for about a second; 0 when it does not answer.</summary>
    public static nint Open(string name)
    {
        if (!Load()) return 0;
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        for (int attempt = 0; attempt < 6; attempt++)
        {
            if (attempt > 0) Thread.Sleep(200);
            nint display;
            fixed (byte* p = utf8) display = openDisplay(p);
            if (display != 0) return display;
        }
        return 0;
    }

    public static void Close(nint display)
    {
        if (display != 0) closeDisplay(display);
    }
}
