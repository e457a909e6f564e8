using Raylib_cs;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// GL calls the binding loads for itself but does not wrap (its library shows the variable it
/// keeps each one in, glad_NAME). The variable is filled when a window opens and may change with
/// each new window, so every call reads it again. Where the binding's library does not show its
/// variables (not every platform's build does), the call answers false and the caller takes the
/// binding's own way.
/// </summary>
internal static unsafe class BindingGl
{
    static readonly nint library = SystemLibrary.Load(typeof(Raylib).Assembly);
    // the stencil is cleared with the depth so a software GL fills whole depth words (see ScreenClear)
    static readonly nint clearSlot = SystemLibrary.Export(library, "glad_glClear");
    // a hand-off of what is drawn so far, so a software GL fills pixels while triangles are placed (see GlHandoff)
    static readonly nint flushSlot = SystemLibrary.Export(library, "glad_glFlush");

    /// <summary>glClear with these buffer bits; false when it cannot be reached.</summary>
    public static bool Clear(uint bits)
    {
        nint f = clearSlot == 0 ? 0 : *(nint*)clearSlot;
        if (f == 0) return false;
        ((delegate* unmanaged<uint, void>)f)(bits);
        return true;
    }

    /// <summary>glFlush; false when it cannot be reached.</summary>
    public static bool Flush()
    {
        nint f = flushSlot == 0 ? 0 : *(nint*)flushSlot;
        if (f == 0) return false;
        ((delegate* unmanaged<void>)f)();
        return true;
    }
}
