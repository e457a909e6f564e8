namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// The one GLX call the host makes: the X connection of the GL context the window made current,
/// which is the window library's own (it does not hand it out), so the host can hear that
/// connection's events as X reads them.
/// </summary>
internal static unsafe class Glx
{
    /// <summary>The window's X connection on this thread, or 0 when the GL does not draw through X.</summary>
    public static nint CurrentDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return 0;
        // the window library loads the first of these it finds; any of them answers for the context
        foreach (var name in (ReadOnlySpan<string>)["libGLX.so.0", "libGL.so.1", "libGL.so"])
        {
            var f = SystemLibrary.Export(SystemLibrary.Load(name), "glXGetCurrentDisplay");
            if (f != 0 && ((delegate* unmanaged<nint>)f)() is var d && d != 0) return d;
        }
        return 0;
    }
}
