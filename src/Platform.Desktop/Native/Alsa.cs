using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// The system sound library's error handler, set to one that says nothing: while the sound
/// device is looked for, a machine without one would otherwise print a screenful of the
/// library's own complaints; the host logs its single line instead (see SoundOut).
/// </summary>
internal static unsafe class Alsa
{
    static bool done;

    public static void Quiet()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        var set = SystemLibrary.Export(SystemLibrary.Load("libasound.so.2"), "snd_lib_error_set_handler");
        if (set == 0) return;
        // the handler is variadic on the C side; one that ignores its arguments is safe to hand over
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(byte* file, int line, byte* function, int error, byte* format) { }
}
