using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The files one run reads (the preferences and their backup, the script) and the files it
/// writes (the state, the log, the sound, the figures, the picture, a script's snapshots). An
/// output never lands on an input, and two outputs never on each other (a script's snapshots
/// may share a path: each replaces the one before). Names are compared as files, not as text:
/// a second way to the same folder, a hard link or a symbolic link is the same file.
/// </summary>
public sealed class RunFiles
{
    readonly List<(string What, string Path)> inputs = new();
    readonly List<(string What, string Path)> outputs = new();

    /// <summary>
    /// The files of a run with these options. <paramref name="prefsFile"/> is the preferences
    /// file the run opens (the per-user one when the options name none), or null for none.
    /// </summary>
    public RunFiles(HostOptions o, Script? script, string? prefsFile)
    {
        if (prefsFile is not null)
        {
            inputs.Add(("--prefs", prefsFile));
            inputs.Add(("the preferences backup", prefsFile + ".bak"));
            // a file renamed over the lock would let a second game in
            inputs.Add(("the preferences lock", prefsFile + ".lock"));
        }
        if (o.ScriptPath is not null) inputs.Add(("--script", o.ScriptPath));
        if (o.ReplayPath is not null) inputs.Add(("--replay", o.ReplayPath));
        foreach (var (option, path) in new[] { ("--state", o.StatePath), ("--log", o.LogPath), ("--wav", o.WavPath), ("--stats", o.StatsPath), ("--screenshot", o.ScreenshotPath), ("--record", o.RecordPath) })
            if (path is not null) outputs.Add((option, path));
        foreach (var c in script?.Commands ?? [])
            if (c.Op == ScriptOp.Snapshot) outputs.Add(($"the script's snapshot (line {c.Line})", c.Text));
    }

    /// <summary>The first output that lands on an input or on another output (one line), or null.</summary>
    public string? Check()
    {
        for (int i = 0; i < outputs.Count; i++)
        {
            var (what, path) = outputs[i];
            if (Clash(path, i) is string other) return $"{what} names the same file as {other} ('{path}'); {Advice(other)}";
        }
        return null;
    }

    /// <summary>
    /// Asked again right before a script's snapshot is written, since files come and go while
    /// the run goes: what the snapshot at <paramref name="path"/> would write over, or null.
    /// </summary>
    public string? CheckSnapshot(string path) =>
        Clash(path, -1) is string other ? $"'{path}' is the same file as {other}; {Advice(other)}" : null;

    static string Advice(string other) => other.StartsWith("--", StringComparison.Ordinal) && other is not ("--prefs" or "--script" or "--replay")
        ? "give each its own" : "an output never writes over what the run reads";

    // the input or other output that `path` (outputs[index], or a path from outside when -1) lands on
    string? Clash(string path, int index)
    {
        foreach (var (what, input) in inputs)
            if (SameFile(path, input)) return what;
        bool snapshot = index < 0 || outputs[index].What.StartsWith("the script's", StringComparison.Ordinal);
        for (int j = 0; j < outputs.Count; j++)
        {
            if (j == index) continue;
            var (what, other) = outputs[j];
            // a script may write its snapshot to one path again and again
            if (snapshot && what.StartsWith("the script's", StringComparison.Ordinal)) continue;
            // each pair once, named by the later of the two
            if (index >= 0 && j > index) continue;
            if (SameFile(path, other)) return what;
        }
        return null;
    }

    /// <summary>
    /// True when the two names lead to one file: the same full name, the same device and inode,
    /// or (for names with nothing there yet) the same name in the same folder.
    /// </summary>
    public static bool SameFile(string a, string b)
    {
        if (Full(a) is not string fa || Full(b) is not string fb) return false;
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (string.Equals(fa, fb, comparison)) return true;
        var (ia, ib) = (FileKind.IdOf(fa), FileKind.IdOf(fb));
        if (ia is not null || ib is not null) return ia == ib;
        // neither is there yet: one file to be when the name is the same in one folder
        if (!string.Equals(Path.GetFileName(fa), Path.GetFileName(fb), comparison)) return false;
        var (da, db) = (Path.GetDirectoryName(fa), Path.GetDirectoryName(fb));
        return da is not null && db is not null && FileKind.IdOf(da) is FileId id && id == FileKind.IdOf(db);
    }

    static string? Full(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
    }
}
