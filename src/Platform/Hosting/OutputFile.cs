using System.Security.Cryptography;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The files a run writes where it was told to (the state snapshot, the log, the sound
/// capture, the run figures, pictures). Only a regular file, or nothing yet, may sit at the
/// path: a folder, a device or a pipe there is refused, never written through or replaced.
///
/// Every file is made new: its content goes to a temporary file created for this write in the
/// target's own folder (a fresh random name, opened create-new, so never through a name or a
/// link already there), which is then renamed onto the path. A whole file is renamed once it
/// is written and flushed, so a reader sees the old file or the new one; a file written as the
/// run goes (the log, the sound) is renamed into place as soon as it is made. A write that
/// fails removes its temporary file.
/// </summary>
public static class OutputFile
{
    /// <summary>
    /// Why <paramref name="path"/> cannot take an output file (one short clause naming the
    /// path), or null when it can: a regular file there, or nothing yet in a folder that is
    /// there or can be made, with a name the file system takes, in a folder this process may write in.
    /// </summary>
    public static string? Check(string? path) => FileNameCheck.Why(path, FileNameCheck.MaxEntryBytes, mustWrite: true);

    /// <summary>Write <paramref name="bytes"/> as the whole file at <paramref name="path"/>. Throws an I/O error saying why not.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Target(path);
        var (temp, stream) = CreateTemporary(full);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            PlaceOver(temp, full);
        }
        catch
        {
            Remove(temp);
            throw;
        }
    }

    /// <summary>
    /// A new, empty file at <paramref name="path"/>, open for writing, for a file written as
    /// the run goes. Throws an I/O error saying why not.
    /// </summary>
    public static FileStream Create(string path)
    {
        var full = Target(path);
        var (temp, stream) = CreateTemporary(full);
        try
        {
            // the open handle follows the file through the rename
            PlaceOver(temp, full);
            return stream;
        }
        catch
        {
            stream.Dispose();
            Remove(temp);
            throw;
        }
    }

    /// <summary>
    /// Write a file under a name nothing has yet in <paramref name="folder"/>: NAME.EXT, else
    /// NAME-2.EXT, NAME-3.EXT and so on. Nothing already there is ever replaced. Returns the path written.
    /// </summary>
    public static string WriteNew(string folder, string name, string extension, ReadOnlySpan<byte> bytes)
    {
        var dir = Path.GetFullPath(folder);
        Directory.CreateDirectory(dir);
        for (int n = 1; n <= 1000; n++)
        {
            var path = Path.Combine(dir, n == 1 ? name + extension : $"{name}-{n}{extension}");
            FileStream stream;
            try { stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1); }
            catch (IOException) when (Taken(path)) { continue; } // the next name
            try
            {
                using (stream)
                {
                    stream.Write(bytes);
                    stream.Flush(flushToDisk: true);
                }
                return path;
            }
            catch
            {
                Remove(path);
                throw;
            }
        }
        throw new IOException($"{Path.Combine(dir, name + extension)} and a thousand more names are taken");
    }

    // anything at all under the name, a link to nothing included
    static bool Taken(string path) => FileKind.Of(path) != EntryKind.Missing || new FileInfo(path).LinkTarget is not null;

    static string Target(string path)
    {
        if (Check(path) is string why) throw new IOException(why);
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    static (string Path, FileStream Stream) CreateTemporary(string full)
    {
        var folder = Path.GetDirectoryName(full)!;
        // named after the target so a person sees whose it is, short enough for any file name limit
        var name = Path.GetFileName(full);
        if (name.Length > 200) name = name[..200];
        var temp = Path.Combine(folder, $"{name}.tmp-{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}");
        return (temp, new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 4096));
    }

    /// <summary>
    /// What went wrong in a failed write, in a few words and without the temporary file's name:
    /// "No space left on device"; a file size limit (ulimit -f), which .NET reports as an
    /// argument out of range, reads "the file size limit was reached".
    /// </summary>
    public static string Reason(Exception e)
    {
        if (e is ArgumentOutOfRangeException || e.InnerException is ArgumentOutOfRangeException) return "the file size limit was reached";
        int at = e.Message.IndexOf(" : '", StringComparison.Ordinal);
        return at > 0 ? e.Message[..at] : e.Message;
    }

    /// <summary>Called with the target right before a file is renamed onto it (a test puts something in the way there).</summary>
    [ThreadStatic] internal static Action<string>? BeforePlacing;

    static void PlaceOver(string temp, string full)
    {
        BeforePlacing?.Invoke(full);
        // looked at again right before the rename: something put there during the run is not ours to replace
        if (FileKind.Of(full) is EntryKind.Folder or EntryKind.Other) throw new IOException(Check(full) ?? $"'{full}' is not a regular file");
        File.Move(temp, full, overwrite: true);
    }

    static void Remove(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
