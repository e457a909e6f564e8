using System.Runtime.InteropServices;

namespace FarmCart.Platform.Prefs;

/// <summary>What a path names, links followed.</summary>
internal enum EntryKind { Missing, File, Folder, Other }

/// <summary>
/// Tells a regular file from a folder, a device, a pipe or a socket before anything opens it:
/// opening a pipe blocks until someone writes, and a device can read forever. .NET has no call
/// for the type, so on Linux and macOS it asks the runtime's own native layer (shipped with
/// every .NET there), whose stat reports the mode in one layout on every Unix. Where that layer
/// cannot be reached, or on Windows, only files and folders are told apart.
/// </summary>
internal static class FileKind
{
    const int TypeMask = 0xF000, TypeFolder = 0x4000, TypeFile = 0x8000;
    const int ENOENT = 2, ENOTDIR = 20;
    static bool unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    public static EntryKind Of(string path)
    {
        if (!unavailable)
        {
            try
            {
                // the status record starts with two 32-bit fields, flags then mode; the rest of the
                // buffer is room for the fields that follow, whatever this runtime's record holds
                Span<byte> status = stackalloc byte[512];
                if (Stat(path, ref MemoryMarshal.GetReference(status)) != 0)
                {
                    int errno = Marshal.GetLastPInvokeError();
                    return errno is ENOENT or ENOTDIR ? EntryKind.Missing : Fallback(path);
                }
                int type = MemoryMarshal.Read<int>(status[4..]) & TypeMask;
                return type switch { TypeFile => EntryKind.File, TypeFolder => EntryKind.Folder, _ => EntryKind.Other };
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                unavailable = true;
            }
        }
        return Fallback(path);
    }

    static EntryKind Fallback(string path) =>
        Directory.Exists(path) ? EntryKind.Folder : File.Exists(path) ? EntryKind.File : EntryKind.Missing;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat", SetLastError = true)]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);
}
