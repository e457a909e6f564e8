using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Whether an X display really opens. The window library is built for X11 only and does not
/// survive being started on a display that refuses it, so the host asks first.
/// </summary>
internal static unsafe class XDisplay
{
    public static bool CanOpen(string name)
    {
        // the library stays loaded: the window opens through it next, and unloading X11 after it
        // has talked to a display leaves handlers behind that fire at process exit
        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib)) return false;
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return false;
        var openDisplay = (delegate* unmanaged<byte*, nint>)open;
        var closeDisplay = (delegate* unmanaged<nint, int>)close;
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        nint display;
        fixed (byte* p = utf8) display = openDisplay(p);
        if (display == 0) return false;
        closeDisplay(display);
        return true;
    }
}
