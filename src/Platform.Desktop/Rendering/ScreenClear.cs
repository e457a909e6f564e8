using System.Runtime.InteropServices;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Clears the window's buffers. The binding clears colour and depth but leaves the stencil, so a
/// software GL keeps the stencil bits of every depth word: a read and a write per pixel, several
/// times a frame. The game never uses the stencil, so it is cleared along with the depth and the
/// GL fills whole words. Where the binding's own GL entry cannot be found, its clear is used.
/// </summary>
internal static unsafe class ScreenClear
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    // the binding keeps the GL's clear in a variable it fills when a window opens: its address
    // stays, what it holds may change with each new window, so it is read on every call
    static nint entry;
    static bool looked;

    /// <summary>Colour to <paramref name="color"/>, depth to far (inside the window's drawing).</summary>
    public static void ColorAndDepth(Raylib_cs.Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (Gl() is var clear && clear != null) clear(ColorBit | DepthBit | StencilBit);
        else Rlgl.ClearScreenBuffers();
    }

    /// <summary>Depth only, the picture kept.</summary>
    public static void Depth()
    {
        Rlgl.DrawRenderBatchActive();
        if (Gl() is var clear && clear != null)
        {
            clear(DepthBit | StencilBit);
            return;
        }
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static delegate* unmanaged<uint, void> Gl()
    {
        if (!looked)
        {
            looked = true;
            if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib))
                NativeLibrary.TryGetExport(lib, "glad_glClear", out entry);
        }
        return entry == 0 ? null : (delegate* unmanaged<uint, void>)*(nint*)entry;
    }
}
