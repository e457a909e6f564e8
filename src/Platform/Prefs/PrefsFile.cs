using FarmCart.Platform.Input;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// The preferences file and its two neighbours: name.bak (the previous good file) and
/// name.corrupt-&lt;time&gt; (a file that did not parse, kept for whoever wants to look at it).
///
/// A save never leaves a half-written file under the real name: the new content goes to
/// name.tmp, is flushed to disk, the current file is linked as the .bak, the temporary file is
/// renamed over the real one, and the folder itself is flushed so the rename survives a power
/// cut. A kill at any moment leaves either the old file or the new one in place.
/// </summary>
internal sealed class PrefsFile
{
    public PrefsFile(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }
    public string BackupPath => Path + ".bak";
    string TempPath => Path + ".tmp";
    string Folder => System.IO.Path.GetDirectoryName(Path)!;

    internal readonly record struct LoadOutcome(string? Warning, bool Restored);

    enum ReadResult { Ok, Missing, Corrupt, Unreadable }

    /// <summary>Fill the maps from the file, else from the backup, else leave them empty. Never throws.</summary>
    public LoadOutcome Load(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        var main = TryRead(Path, ints, floats, out string mainWhy);
        if (main == ReadResult.Ok) return new(null, false);

        var backupExists = File.Exists(BackupPath);
        if (main == ReadResult.Missing && !backupExists) return new(null, false); // first run

        string what = main switch
        {
            ReadResult.Missing => $"Preferences file {Path} is missing",
            ReadResult.Corrupt => $"Preferences file {Path} is damaged ({mainWhy}); {SetAside(Path)}",
            _ => $"Preferences file {Path} could not be read ({mainWhy})",
        };

        var backup = TryRead(BackupPath, ints, floats, out string backupWhy);
        return backup switch
        {
            ReadResult.Ok => new($"{what}; loaded the backup {BackupPath}", true),
            ReadResult.Missing => new($"{what}; no backup either, starting from defaults", false),
            ReadResult.Corrupt => new($"{what}; the backup is damaged too ({backupWhy}; {SetAside(BackupPath)}), starting from defaults", false),
            _ => new($"{what}; the backup could not be read ({backupWhy}), starting from defaults", false),
        };
    }

    /// <summary>Write the maps durably. Throws the I/O error when the folder cannot be written.</summary>
    public void Save(Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        var bytes = PrefsJson.Encode(ints, floats);
        Directory.CreateDirectory(Folder);
        try
        {
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(Path)) File.Replace(TempPath, Path, BackupPath, ignoreMetadataErrors: true);
            else File.Move(TempPath, Path, overwrite: true);
        }
        catch
        {
            try { File.Delete(TempPath); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
        FolderSync.Flush(Folder);
    }

    static ReadResult TryRead(string path, Dictionary<string, int> ints, Dictionary<string, float> floats, out string why)
    {
        why = "";
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return ReadResult.Missing;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return ReadResult.Unreadable;
        }
        // parse into scratch maps so a file that fails half-way leaves nothing behind
        var i = new Dictionary<string, int>(StringComparer.Ordinal);
        var f = new Dictionary<string, float>(StringComparer.Ordinal);
        if (!PrefsJson.TryDecode(bytes, i, f, out why)) return ReadResult.Corrupt;
        ints.Clear(); floats.Clear();
        foreach (var kv in i) ints[kv.Key] = kv.Value;
        foreach (var kv in f) floats[kv.Key] = kv.Value;
        return ReadResult.Ok;
    }

    /// <summary>Move a damaged file out of the way under a name with the time; says where it went.</summary>
    static string SetAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return $"kept it as {System.IO.Path.GetFileName(target)}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside: {e.Message}";
        }
    }
}
