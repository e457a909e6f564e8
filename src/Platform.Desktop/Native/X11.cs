namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// The X library's calls the host makes on its own (the window library is built for X11 and
/// asks X for everything else itself). Where X is not there (Windows, macOS, no libX11),
/// <see cref="Loaded"/> is false and every use of X is skipped.
/// </summary>
internal static unsafe class X11
{
    static readonly nint lib = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? SystemLibrary.Load("libX11.so.6", "libX11.so") : 0;

    // the window library makes X thread-safe when it starts, and X wants that before any other call:
    // the host connects before the window opens (see XDisplay)
    static readonly delegate* unmanaged<int> initThreads = (delegate* unmanaged<int>)SystemLibrary.Export(lib, "XInitThreads");
    // a connection of the host's own, to ask whether the display answers before the window library
    // tries (it does not survive a display that refuses it) and, later, where the pointer is
    static readonly delegate* unmanaged<byte*, nint> openDisplay = (delegate* unmanaged<byte*, nint>)SystemLibrary.Export(lib, "XOpenDisplay");
    static readonly delegate* unmanaged<nint, int> closeDisplay = (delegate* unmanaged<nint, int>)SystemLibrary.Export(lib, "XCloseDisplay");
    // the window library learns of the pointer only when it crosses the window's edge
    static readonly delegate* unmanaged<nint, nuint> defaultRootWindow = (delegate* unmanaged<nint, nuint>)SystemLibrary.Export(lib, "XDefaultRootWindow");
    static readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> queryPointer =
        (delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)SystemLibrary.Export(lib, "XQueryPointer");
    // the window library keeps only what is held now: the host hears each button and F12 event as
    // X reads it off the wire (see XWireEvents)
    static readonly delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>> setWireToEvent =
        (delegate* unmanaged<nint, int, delegate* unmanaged<nint, nint, nint, int>, delegate* unmanaged<nint, nint, nint, int>>)SystemLibrary.Export(lib, "XESetWireToEvent");
    static readonly delegate* unmanaged<nint, nuint, byte> keysymToKeycode = (delegate* unmanaged<nint, nuint, byte>)SystemLibrary.Export(lib, "XKeysymToKeycode");

    /// <summary>True when every call below can be made.</summary>
    public static bool Loaded => initThreads != null && openDisplay != null && closeDisplay != null && defaultRootWindow != null
                                 && queryPointer != null && setWireToEvent != null && keysymToKeycode != null;

    public static void InitThreads() => initThreads();
    public static nint OpenDisplay(byte* name) => openDisplay(name);
    public static void CloseDisplay(nint display) => closeDisplay(display);
    public static nuint DefaultRootWindow(nint display) => defaultRootWindow(display);

    public static bool QueryPointer(nint display, nuint window, out int rootX, out int rootY, out uint mask)
    {
        nuint rootBack, child;
        int rx, ry, winX, winY;
        uint m;
        bool ok = queryPointer(display, window, &rootBack, &child, &rx, &ry, &winX, &winY, &m) != 0;
        (rootX, rootY, mask) = (rx, ry, m);
        return ok;
    }

    /// <summary>Put <paramref name="proc"/> in place of X's converter for one event type; returns the one it replaces.</summary>
    public static delegate* unmanaged<nint, nint, nint, int> SetWireToEvent(nint display, int eventType, delegate* unmanaged<nint, nint, nint, int> proc) =>
        setWireToEvent(display, eventType, proc);

    /// <summary>The key code the keyboard sends for a key symbol (0 when no key makes it).</summary>
    public static byte KeysymToKeycode(nint display, nuint keysym) => keysymToKeycode(display, keysym);
}
