using System.Text;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// Whether a path can name a file the game makes or replaces, asked before a run so a bad name is
/// one line up front rather than a failure half-way: a name at all, not a folder, device or pipe,
/// not too long for the file system, on a way of folders that exist or can be made, and (for the
/// files a run writes) in a folder this process may write in.
/// </summary>
internal static class FileNameCheck
{
    /// <summary>Longest name of one entry on the file systems we meet (bytes).</summary>
    public const int MaxEntryBytes = 255;
    /// <summary>Longest whole path Linux takes (bytes, its end included).</summary>
    public const int MaxPathBytes = 4095;

    /// <param name="maxNameBytes">The longest file name allowed: less than <see cref="MaxEntryBytes"/>
    /// when names are made from it (the preferences' ".tmp-" and ".corrupt-" neighbours).</param>
    /// <param name="mustWrite">Also refuse a folder this process may not write in.</param>
    /// <returns>Why not (one short clause naming the path), or null when it can.</returns>
    public static string? Why(string? path, int maxNameBytes, bool mustWrite)
    {
        if (string.IsNullOrWhiteSpace(path)) return "needs a file name, not an empty one";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        { return $"'{path}' is not a usable file name"; }
        var name = Path.GetFileName(full);
        if (name.Length == 0) return $"'{path}' is a folder, not a file";
        if (Encoding.UTF8.GetByteCount(name) > maxNameBytes)
            return $"'{Short(path)}' has too long a file name (at most {maxNameBytes} bytes)";
        if (Encoding.UTF8.GetByteCount(full) > MaxPathBytes
            || full.Split(Path.DirectorySeparatorChar).Any(part => Encoding.UTF8.GetByteCount(part) > MaxEntryBytes))
            return $"'{Short(path)}' is too long a path for the file system";
        switch (FileKind.Of(full))
        {
            case EntryKind.Folder: return $"'{path}' is a folder, not a file";
            case EntryKind.Other: return $"'{path}' is not a regular file (a device, a pipe or a socket)";
            case EntryKind.File: return mustWrite ? Writable(path, Path.GetDirectoryName(full)!) : null;
        }
        // nothing there yet: the nearest folder on the way that exists must really be a folder
        for (var up = Path.GetDirectoryName(full); up is not null; up = Path.GetDirectoryName(up))
        {
            var kind = FileKind.Of(up);
            if (kind == EntryKind.Missing) continue;
            if (kind != EntryKind.Folder) return $"'{path}' cannot be made: '{up}' is not a folder";
            return mustWrite ? Writable(path, up) : null;
        }
        return null;
    }

    static string? Writable(string path, string folder) =>
        PosixFiles.CanWriteIn(folder) == false ? $"'{path}' cannot be written: no permission to write in '{folder}'" : null;

    static string Short(string path) => path.Length <= 80 ? path : path[..40] + "..." + path[^30..];
}
