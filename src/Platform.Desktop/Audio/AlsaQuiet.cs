using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Audio;

/// <summary>
/// Keeps the system sound library from printing its own complaints while the sound device is
/// looked for: a machine without one gets our single log line, not a screenful of them.
/// </summary>
internal static unsafe class AlsaQuiet
{
    static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // the handler is variadic on the C side; one that ignores its arguments is safe to hand over
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
