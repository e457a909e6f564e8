namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// glibc's allocator, told to give large blocks back. Left to itself it raises its thresholds
/// after the first large free, so the GL's picture and buffer copies and its shader compiler's
/// scratch stay held as a scene's start-up fills the heap. Elsewhere (another C library, another
/// OS) nothing changes.
/// </summary>
internal static unsafe class Malloc
{
    const int TrimThreshold = -1, MmapThreshold = -3, Bytes = 128 * 1024;

    /// <summary>Blocks of 128 KB and more mapped on their own and given back when freed, the heap's free top trimmed from that size on.</summary>
    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        var mallopt = SystemLibrary.Export(SystemLibrary.Load("libc.so.6"), "mallopt");
        if (mallopt == 0) return;
        var set = (delegate* unmanaged<int, int, int>)mallopt;
        set(MmapThreshold, Bytes);
        set(TrimThreshold, Bytes);
    }
}
