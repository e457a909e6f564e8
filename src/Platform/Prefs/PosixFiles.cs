using Mono.Unix.Native;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// The engine layer's only calls past .NET's own file API, all through Mono.Unix (a maintained
/// binding that ships its native part for Linux and macOS). Each is here because .NET has no
/// public call for it:
/// <list type="bullet">
/// <item><see cref="Status"/> (stat): the type of what a path names. .NET tells files from folders
/// but reports a pipe, a device or a socket as a file; opening a pipe blocks the start until someone
/// writes, and a device can read forever. The same call gives the device and inode numbers that
/// tell whether two names are one file.</item>
/// <item><see cref="Link"/> (link): keep the current preferences file as the backup under a
/// second name without copying it, so the backup is exactly the file that was there. .NET has
/// only File.Replace, which does the link and the rename in one call a save cannot be stopped
/// or recorded between.</item>
/// <item><see cref="CanWriteIn"/> (access): whether an output's folder takes files, asked before
/// the run so an unwritable folder is one line up front rather than found when the run ends.
/// .NET can only try a write.</item>
/// <item><see cref="FlushFolder"/> (open, fsync, close): flush a folder's entries so a rename inside it
/// survives a power cut. .NET refuses to open a folder as a file.</item>
/// </list>
/// On Windows, or where the native part cannot be loaded, each call reports that it could not
/// ask (null or false) and the caller falls back to what .NET offers.
/// </summary>
internal static class PosixFiles
{
    static bool unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS());

    /// <summary>What stat says of <paramref name="path"/>, links followed; null when it could not be asked.</summary>
    public static (EntryKind Kind, FileId Id)? Status(string path)
    {
        if (unavailable) return null;
        try
        {
            if (Syscall.stat(path, out Stat st) != 0)
            {
                var errno = Stdlib.GetLastError();
                if (errno is Errno.ENOENT or Errno.ENOTDIR) return (EntryKind.Missing, default);
                return null; // no permission on the way, a loop of links, a name too long: let .NET say
            }
            var kind = (st.st_mode & FilePermissions.S_IFMT) switch
            {
                FilePermissions.S_IFREG => EntryKind.File,
                FilePermissions.S_IFDIR => EntryKind.Folder,
                _ => EntryKind.Other,
            };
            return (kind, new FileId(st.st_dev, st.st_ino));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            unavailable = true;
            return null;
        }
    }

    /// <summary>
    /// A hard link <paramref name="newName"/> to <paramref name="existing"/>. False when links
    /// cannot be made here (no native part, a file system without them): the caller copies.
    /// Throws the I/O error for anything else (the name is taken, no permission).
    /// </summary>
    public static bool Link(string existing, string newName)
    {
        if (unavailable) return false;
        try
        {
            if (Syscall.link(existing, newName) == 0) return true;
            var errno = Stdlib.GetLastError();
            // EPERM: a file system without hard links (some refuse them that way)
            if (errno is Errno.EXDEV or Errno.EPERM or Errno.EOPNOTSUPP or Errno.EMLINK) return false;
            throw new IOException($"cannot keep {existing} as {newName}: {Stdlib.strerror(errno)}");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            unavailable = true;
            return false;
        }
    }

    /// <summary>
    /// Whether this process may make files in <paramref name="folder"/> (access, W_OK and X_OK: the
    /// system's own answer, file modes, a read-only file system and root's rights included); null
    /// when it could not be asked.
    /// </summary>
    public static bool? CanWriteIn(string folder)
    {
        if (unavailable) return null;
        try { return Syscall.access(folder, AccessModes.W_OK | AccessModes.X_OK) == 0; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            unavailable = true;
            return null;
        }
    }

    /// <summary>Flush a folder's entries to disk. False when it could not (the caller has nothing better).</summary>
    public static bool FlushFolder(string folder)
    {
        if (unavailable) return false;
        try
        {
            int fd = Syscall.open(folder, OpenFlags.O_RDONLY | OpenFlags.O_DIRECTORY);
            if (fd < 0) return false;
            try { return Syscall.fsync(fd) == 0; }
            finally { Syscall.close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException)
        {
            unavailable = true;
            return false;
        }
    }
}
