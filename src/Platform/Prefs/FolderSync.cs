using System.Runtime.InteropServices;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// Flush a folder's entries to disk, so a rename inside it survives a power cut. .NET has no
/// call for it; on Linux and macOS the folder is opened and fsync'd through libc. Elsewhere, or
/// where that fails, the file's own flush is all we get, which is fine for a kill.
/// </summary>
internal static class FolderSync
{
    static bool unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    public static void Flush(string folder)
    {
        if (unavailable) return;
        try
        {
            int fd = open(folder, 0 /* O_RDONLY, the same value everywhere */);
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc")]
    static extern int close(int fd);
}
