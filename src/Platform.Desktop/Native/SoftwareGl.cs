using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// The software GL's rasterizer threads (Mesa's llvmpipe reads LP_NUM_THREADS once, when the GL
/// starts; a GPU driver ignores it). Left alone it starts one thread per core, fifteen here, and
/// at 60 frames a second they spend more processor time handing a frame's pixels to each other
/// than filling them: a few threads fill a 1280x720 frame as fast. The host sets it before the
/// window opens, through the C library, since the GL reads the C environment and .NET keeps
/// changes to its own environment to itself. A player's own LP_NUM_THREADS is left as it is.
/// </summary>
internal static unsafe class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int DefaultThreads = 4;

    /// <summary>The rasterizer threads the host asks for: the player's LP_NUM_THREADS, else <see cref="DefaultThreads"/> (at most the cores).</summary>
    public static string Threads(Func<string, string?> env) =>
        env(ThreadsVariable) is { Length: > 0 } own ? own : Math.Min(DefaultThreads, Environment.ProcessorCount).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Ask for the threads (call before the window opens); false where there is no C library to tell.</summary>
    public static bool Apply(Func<string, string?> env)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return false;
        var setenv = SystemLibrary.Export(SystemLibrary.Load("libc.so.6", "libc.so.7"), "setenv");
        if (setenv == 0) return false;
        var name = System.Text.Encoding.ASCII.GetBytes(ThreadsVariable + "\0");
        var value = System.Text.Encoding.ASCII.GetBytes(Threads(env) + "\0");
        fixed (byte* n = name, v = value)
            // overwrite 0: a value already in the C environment (the player's) stays
            return ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(n, v, 0) == 0;
    }
}
