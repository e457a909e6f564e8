using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// A connection to the X display, asked for before the window is made. The window library is
/// built for X11 only and does not survive being started on a display that refuses it, so the
/// host asks first, and keeps its connection until the window is up: a virtual screen resets
/// when its last client leaves, and refuses connections while it does.
/// </summary>
internal static unsafe class XDisplay
{
    static bool threadsReady;

    /// <summary>Connect to the named display, trying for about a second; 0 when it does not answer.</summary>
    public static nint Open(string name)
    {
        if (!X11.Loaded) return 0;
        if (!threadsReady)
        {
            X11.InitThreads();
            threadsReady = true;
        }
        var utf8 = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        for (int attempt = 0; attempt < 6; attempt++)
        {
            if (attempt > 0) Thread.Sleep(200);
            nint display;
            fixed (byte* p = utf8) display = X11.OpenDisplay(p);
            if (display != 0) return display;
        }
        return 0;
    }

    public static void Close(nint display)
    {
        if (display != 0) X11.CloseDisplay(display);
    }
}
