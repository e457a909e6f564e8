using System.Runtime.InteropServices;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// GL calls the binding loads for itself but does not wrap. It keeps each one in a variable it
/// fills when a window opens: the variable's address stays, what it holds may change with each
/// new window, so callers read it on every call. Where the binding's library does not show its
/// variables (not every platform's build does), the address is 0 and callers take the binding's
/// own way instead.
/// </summary>
internal static class BindingGl
{
    static nint library;
    static bool opened;

    /// <summary>The address of the binding's variable for the GL function <paramref name="name"/>, or 0.</summary>
    public static nint Slot(string name)
    {
        if (!opened)
        {
            opened = true;
            NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out library);
        }
        return library != 0 && NativeLibrary.TryGetExport(library, "glad_" + name, out var slot) ? slot : 0;
    }
}
