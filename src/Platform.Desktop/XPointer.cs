using System.Numerics;
using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Where the X pointer is, asked of X on a connection of the host's own. The window library
/// learns that the pointer is over the window only from the pointer crossing the window's edge,
/// so a window that opens under a resting pointer would see no pointer at all, and a player who
/// clicks or hovers without first leaving and coming back would reach nothing. Until the
/// library has seen the pointer come in, the host asks X each frame.
/// </summary>
internal sealed class XPointer : IDisposable
{
    nint display;

    /// <summary>Takes over an open connection (0: none; every query then answers null).</summary>
    public XPointer(nint display) => this.display = X11.Loaded ? display : 0;

    /// <summary>The pointer in screen pixels, and whether the main button is down; null when X does not say.</summary>
    public (Vector2 At, bool MainDown)? Query()
    {
        if (display == 0) return null;
        if (!X11.QueryPointer(display, X11.DefaultRootWindow(display), out int rootX, out int rootY, out uint mask)) return null;
        const uint Button1Mask = 1 << 8;
        return (new Vector2(rootX, rootY), (mask & Button1Mask) != 0);
    }

    public void Dispose()
    {
        XDisplay.Close(display);
        display = 0;
    }
}
