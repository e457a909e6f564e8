using System.Security.Cryptography;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// The preferences file and its neighbours: name.bak (the previous good file),
/// name.corrupt-&lt;time&gt; (a file that did not parse, kept for whoever wants to look at it) and,
/// only while a save runs, name.tmp-&lt;random&gt;.
///
/// A save never leaves a half-written file under the real name: the new content goes to a
/// temporary file made new for this save (never opened through a name or link already there),
/// is flushed to disk, the current file is linked as the .bak, the temporary file is renamed over
/// the real one, and the folder itself is flushed so the rename survives a power cut. A kill at
/// any moment leaves either the old file or the new one in place; a temporary file a kill left
/// behind is swept at the next open.
///
/// Reading is bounded: only a regular file is opened (a pipe would block the start, a device
/// could read forever), and one larger than <see cref="MaxBytes"/> is not ours.
/// </summary>
internal sealed class PrefsFile
{
    /// <summary>Our files are a few kilobytes; anything past this was not written by us.</summary>
    public const int MaxBytes = 1 << 20;

    public PrefsFile(string path) : this(path, PrefsDisk.Real) { }

    internal PrefsFile(string path, PrefsDisk disk)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
        this.disk = disk;
    }

    readonly PrefsDisk disk;

    public string Path { get; }
    public string BackupPath => Path + ".bak";
    string TempPrefix => System.IO.Path.GetFileName(Path) + ".tmp-";
    // null for a root such as "/", which is refused at load
    string? Folder => System.IO.Path.GetDirectoryName(Path);

    /// <summary>The points of a save a crash test stops at.</summary>
    internal enum Stage { TempCreated, TempFlushed, Replaced, Saved }

    /// <summary>Called at each <see cref="Stage"/> of a save (the kill test's child stops itself there).</summary>
    internal Action<Stage>? AtStage { get; set; }

    /// <param name="Warning">The one line to log, or null.</param>
    /// <param name="Restored">The values came from elsewhere than an intact file: write them back.</param>
    /// <param name="Writable">False when a file of ours is there but could not be read: saving
    /// would replace, or rotate away, the only copy of the player's progress.</param>
    internal readonly record struct LoadOutcome(string? Warning, bool Restored, bool Writable);

    enum ReadResult { Ok, Partial, Missing, Corrupt, Unreadable }

    /// <summary>
    /// Why <paramref name="path"/> cannot be a preferences file (one short clause), or null when
    /// it can: empty, a folder, something other than a regular file, a name too long for its
    /// neighbours' names, a way through something that is not a folder. A path to nothing yet is fine.
    /// </summary>
    public static string? CheckPath(string? path) => FileNameCheck.Why(path, MaxNameBytes, mustWrite: false);

    string? NotAFile() => System.IO.Path.GetFileName(Path).Length == 0 ? $"'{Path}' is a folder, not a file" : FileKind.Of(Path) switch
    {
        EntryKind.Folder => $"'{Path}' is a folder, not a file",
        EntryKind.Other => $"'{Path}' is not a regular file (a device, a pipe or a socket)",
        _ => null,
    };

    /// <summary>The longest file name that leaves room for its neighbours' longer names (".corrupt-&lt;time&gt;-N").</summary>
    public const int MaxNameBytes = FileNameCheck.MaxEntryBytes - 40;

    /// <summary>Fill the maps from the file, else from the backup, else leave them empty. Never throws.</summary>
    public LoadOutcome Load(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        // only what is at the name itself: a way that is blocked now may clear during the run,
        // and the next save then goes through (the command line refuses such names up front)
        if (NotAFile() is string notAFile)
            return new($"Preferences file {notAFile}; settings and progress are kept for this run only", false, false);

        var main = TryRead(Path, ints, floats, out string mainWhy);
        if (main == ReadResult.Unreadable)
            return new($"Preferences file {Path} could not be read ({mainWhy}); running on defaults and saving nothing over it this run", false, false);
        SweepTemporaryFiles();
        if (main == ReadResult.Ok)
            return FileKind.Of(BackupPath) is EntryKind.Folder or EntryKind.Other
                ? new($"Preferences backup name {BackupPath} is taken by something that is not a file; saving without a backup", false, true)
                : new(null, false, true);
        if (main == ReadResult.Partial)
            return new($"Preferences file {Path} holds values of the wrong kind ({mainWhy}); kept the rest; {SetAside(Path)}", true, true);

        var backupExists = File.Exists(BackupPath);
        if (main == ReadResult.Missing && !backupExists) return new(null, false, true); // first run

        string what = main == ReadResult.Missing
            ? $"Preferences file {Path} is missing"
            : $"Preferences file {Path} is damaged ({mainWhy}); {SetAside(Path)}";

        var backup = TryRead(BackupPath, ints, floats, out string backupWhy);
        return backup switch
        {
            ReadResult.Ok => new($"{what}; loaded the backup {BackupPath}", true, true),
            ReadResult.Partial => new($"{what}; loaded the backup {BackupPath} but for values of the wrong kind ({backupWhy})", true, true),
            ReadResult.Missing => new($"{what}; no backup either, starting from defaults", false, true),
            ReadResult.Corrupt => new($"{what}; the backup is damaged too ({backupWhy}; {SetAside(BackupPath)}), starting from defaults", false, true),
            // the next save but one would rotate the unreadable backup away
            _ => new($"{what}; the backup could not be read ({backupWhy}), running on defaults and saving nothing over it this run", false, false),
        };
    }

    /// <summary>
    /// Write the maps durably. Throws the I/O error when the folder cannot be written. The order
    /// is what makes a power cut at any moment leave the last save or the one being made, whole:
    /// the new content is on the disk before any name points at it; the file there now gets its
    /// second name, the backup, before the rename takes the first; the folder's names go to the
    /// disk before the save counts as done.
    /// </summary>
    public void Save(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        var folder = Folder ?? throw new IOException($"{Path} is not a file name");
        var bytes = PrefsJson.Encode(ints, floats);
        disk.CreateFolder(folder);
        // a name nobody could have planted a link at, made new: an existing entry fails the open
        string temp = System.IO.Path.Combine(folder, TempPrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));
        bool created = false;
        try
        {
            using (var fs = disk.CreateNew(temp))
            {
                created = true;
                AtStage?.Invoke(Stage.TempCreated);
                fs.Write(bytes);
                disk.FlushToDisk(fs);
            }
            AtStage?.Invoke(Stage.TempFlushed);
            // a folder or the like at the backup's name is not ours to replace: save without a backup
            if (disk.Kind(Path) == EntryKind.File && disk.Kind(BackupPath) is EntryKind.Missing or EntryKind.File)
            {
                disk.Delete(BackupPath);   // also a link to nothing that sits at the name
                disk.Link(Path, BackupPath);
            }
            disk.Rename(temp, Path);
            created = false;
            AtStage?.Invoke(Stage.Replaced);
        }
        catch
        {
            if (created) { try { disk.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { } }
            throw;
        }
        disk.FlushFolder(folder);
        AtStage?.Invoke(Stage.Saved);
    }

    /// <summary>Remove temporary files a killed save left behind.</summary>
    void SweepTemporaryFiles()
    {
        if (Folder is not string folder || !Directory.Exists(folder)) return;
        try
        {
            // unlinking never opens what a name points at, so a planted link or pipe is only removed
            foreach (var leftover in Directory.EnumerateFiles(folder, TempPrefix + "*")) File.Delete(leftover);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static ReadResult TryRead(string path, Dictionary<string, int> ints, Dictionary<string, float> floats, out string why)
    {
        why = "";
        byte[] bytes;
        switch (FileKind.Of(path))
        {
            case EntryKind.Missing: return ReadResult.Missing;
            case EntryKind.Folder: why = "it is a folder"; return ReadResult.Unreadable;
            case EntryKind.Other: why = "it is not a regular file"; return ReadResult.Unreadable;
        }
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            if (ReadBounded(fs) is not byte[] read)
            {
                why = $"larger than {MaxBytes / (1 << 20)} MB, too large to be ours";
                return ReadResult.Corrupt;
            }
            bytes = read;
        }
        catch (FileNotFoundException) { return ReadResult.Missing; }
        catch (DirectoryNotFoundException) { return ReadResult.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return ReadResult.Unreadable;
        }
        // parse into scratch maps so a file that fails half-way leaves nothing behind
        var i = new Dictionary<string, int>(StringComparer.Ordinal);
        var f = new Dictionary<string, float>(StringComparer.Ordinal);
        if (!PrefsJson.TryDecode(bytes, i, f, out why, out int skipped)) return ReadResult.Corrupt;
        ints.Clear(); floats.Clear();
        foreach (var kv in i) ints[kv.Key] = kv.Value;
        foreach (var kv in f) floats[kv.Key] = kv.Value;
        if (skipped > 1) why += $", and {skipped - 1} more";
        return skipped == 0 ? ReadResult.Ok : ReadResult.Partial;
    }

    /// <summary>The whole stream, or null when it holds more than <see cref="MaxBytes"/>.</summary>
    static byte[]? ReadBounded(Stream s)
    {
        using var kept = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int n;
        while ((n = s.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (kept.Length + n > MaxBytes) return null;
            kept.Write(chunk, 0, n);
        }
        return kept.ToArray();
    }

    /// <summary>Move a damaged file out of the way under a name with the time; says where it went.</summary>
    static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target, overwrite: false);
            return $"kept it as {System.IO.Path.GetFileName(target)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside: {e.Message}";
        }
    }
}
