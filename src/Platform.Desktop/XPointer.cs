using System.Numerics;
using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Where the X pointer is, asked of X on a connection of the host's own. The window library
/// learns that the pointer is over the window only from the pointer crossing the window's edge,
/// so a window that opens under a resting pointer would see no pointer at all, and a player who
/// clicks or hovers without first leaving and coming back would reach nothing. Until the
/// library has seen the pointer come in, the host asks X each frame.
/// </summary>
internal sealed unsafe class XPointer : IDisposable
{
    nint display;
    readonly delegate* unmanaged<nint, nuint> rootOf;
    readonly delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int> query;

    /// <summary>Takes over an open connection (0: none; every query then answers null).</summary>
    public XPointer(nint display)
    {
        this.display = display;
        if (display == 0) return;
        if ((!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
            || !NativeLibrary.TryGetExport(x11, "XDefaultRootWindow", out var r) || !NativeLibrary.TryGetExport(x11, "XQueryPointer", out var q))
        {
            Dispose();
            return;
        }
        rootOf = (delegate* unmanaged<nint, nuint>)r;
        query = (delegate* unmanaged<nint, nuint, nuint*, nuint*, int*, int*, int*, int*, uint*, int>)q;
    }

    /// <summary>The pointer in screen pixels, and whether the main button is down; null when X does not say.</summary>
    public (Vector2 At, bool MainDown)? Query()
    {
        if (display == 0) return null;
        nuint rootBack, child;
        int rootX, rootY, winX, winY;
        uint mask;
        if (query(display, rootOf(display), &rootBack, &child, &rootX, &rootY, &winX, &winY, &mask) == 0) return null;
        const uint Button1Mask = 1 << 8;
        return (new Vector2(rootX, rootY), (mask & Button1Mask) != 0);
    }

    public void Dispose()
    {
        XDisplay.Close(display);
        display = 0;
    }
}
