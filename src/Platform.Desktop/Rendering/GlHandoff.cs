using Raylib_cs;
using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Hands what has been drawn so far to the GL to fill while the frame goes on. A software GL
/// places triangles on the calling thread and fills their pixels on its own threads only when
/// told to; left alone it fills the whole frame at the swap, after every triangle is placed. A
/// hand-off part way lets the two overlap. A GPU driver takes it as a plain flush.
/// </summary>
internal static class GlHandoff
{
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        BindingGl.Flush();
    }
}
