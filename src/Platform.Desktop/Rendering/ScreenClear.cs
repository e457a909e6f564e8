using Raylib_cs;
using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Clears the window's buffers. The binding clears colour and depth but leaves the stencil, so a
/// software GL keeps the stencil bits of every depth word: a read and a write per pixel, several
/// times a frame. The game never uses the stencil, so it is cleared along with the depth and the
/// GL fills whole words. Where the GL's own clear cannot be reached, the binding's is used.
/// </summary>
internal static class ScreenClear
{
    const uint ColorBit = 0x4000, DepthBit = 0x100, StencilBit = 0x400;

    /// <summary>Colour to <paramref name="color"/>, depth to far (inside the window's drawing).</summary>
    public static void ColorAndDepth(Raylib_cs.Color color)
    {
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        if (!BindingGl.Clear(ColorBit | DepthBit | StencilBit)) Rlgl.ClearScreenBuffers();
    }

    /// <summary>Depth only, the picture kept.</summary>
    public static void Depth()
    {
        Rlgl.DrawRenderBatchActive();
        if (BindingGl.Clear(DepthBit | StencilBit)) return;
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }
}
