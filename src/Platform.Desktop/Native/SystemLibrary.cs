using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// Finds a system library and its functions by name, for the few calls the window library
/// does not make for us. Every such call is optional: where the library or the function is
/// missing (another OS, another build), the address is 0 and the caller goes without.
/// </summary>
internal static class SystemLibrary
{
    /// <summary>The first of <paramref name="names"/> the machine can load (loaded libraries stay loaded), or 0.</summary>
    public static nint Load(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return 0;
    }

    /// <summary>The native library a managed binding ships (by its own name for it), or 0.</summary>
    public static nint Load(System.Reflection.Assembly binding) =>
        NativeLibrary.TryLoad("raylib", binding, null, out var lib) ? lib : 0;

    /// <summary>The address of <paramref name="name"/> in <paramref name="library"/>, or 0.</summary>
    public static nint Export(nint library, string name) =>
        library != 0 && NativeLibrary.TryGetExport(library, name, out var f) ? f : 0;
}
