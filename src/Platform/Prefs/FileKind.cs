namespace FarmCart.Platform.Prefs;

/// <summary>What a path names, links followed.</summary>
internal enum EntryKind { Missing, File, Folder, Other }

/// <summary>
/// Tells a regular file from a folder, a device, a pipe or a socket before anything opens it:
/// opening a pipe blocks until someone writes, and a device can read forever. On Linux and macOS
/// the type comes from stat (<see cref="PosixFiles"/>); on Windows, or where stat cannot be
/// asked, only files and folders are told apart.
/// </summary>
internal static class FileKind
{
    public static EntryKind Of(string path) => PosixFiles.Status(path)?.Kind ?? Fallback(path);

    /// <summary>
    /// The file <paramref name="path"/> leads to, or null when nothing is there or it cannot be
    /// told (then only names can be compared).
    /// </summary>
    public static FileId? IdOf(string path) =>
        PosixFiles.Status(path) is { Kind: not EntryKind.Missing } s ? s.Id : null;

    static EntryKind Fallback(string path) =>
        Directory.Exists(path) ? EntryKind.Folder : File.Exists(path) ? EntryKind.File : EntryKind.Missing;
}
