using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Prefs;

/// <summary>
/// The persisted key-value store: integers and floats kept apart (one key may hold both), a
/// presence test, and the boolean form (stored as 1/0; reads true only for exactly 1). Missing
/// reads 0 unless a default is given.
///
/// Durability: a store opened on a file writes it through. A write made outside an engine frame
/// is on disk before it returns. Inside a frame (the engine brackets each frame) writes are
/// gathered and saved once at the frame end, so the first-run block's four writes cost one save,
/// and everything written during a frame is on disk when that frame ends. A save is a new file
/// flushed to disk and renamed over the old one, the old one kept as the .bak (see
/// <see cref="PrefsFile"/>). A save that fails keeps the values in memory and is tried again
/// with the next write; the failure is logged once until a save works again. A file of ours
/// that is there but cannot be read (no permission, not a regular file) is never written over:
/// that run keeps everything in memory, as it would the only copy of the player's progress.
///
/// Main thread only, like every other game-facing store.
/// </summary>
public sealed class Preferences
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly PrefsFile? file;
    readonly List<(LogLevel Level, string Text)> heldLines = new();
    Log? log;
    bool dirty, inFrame, failing, writable = true;

    Preferences(PrefsFile? file, Log? log) { this.file = file; this.log = log; }

    /// <summary>A store that keeps nothing across runs (tests, tools).</summary>
    public static Preferences InMemory() => new(null, null);

    /// <summary>
    /// Open the store kept in the file at <paramref name="path"/>. Never throws for a bad or
    /// missing file, and never blocks: a file that does not parse (or is too large to be ours) is
    /// set aside and the backup, then defaults, are used; one of the wrong kind keeps what parses;
    /// one that cannot be read, or is no regular file, leaves the store in memory for the run.
    /// Each with one warning. Without a log here, lines are held for the engine's log (see
    /// <see cref="AttachLog"/>).
    /// </summary>
    public static Preferences Open(string path, Log? log = null) => Open(path, log, PrefsDisk.Real);

    /// <summary><see cref="Open(string, Log?)"/> saving through <paramref name="disk"/> (a test's recorded disk).</summary>
    internal static Preferences Open(string path, Log? log, PrefsDisk disk)
    {
        var prefs = new Preferences(new PrefsFile(path, disk), log);
        prefs.Load();
        return prefs;
    }

    /// <summary>
    /// Open the store at the per-user <see cref="DefaultPath(string)"/>; when there is no home
    /// folder to keep it in, a store in memory for this run, with one error line.
    /// </summary>
    public static Preferences OpenDefault(string dataFolder, Log? log = null)
    {
        if (DefaultPath(dataFolder) is string path) return Open(path, log);
        var prefs = new Preferences(null, log);
        prefs.Write(LogLevel.Error, "No home folder to keep the preferences in (neither XDG_DATA_HOME nor a home folder that exists); settings and progress are kept for this run only");
        return prefs;
    }

    /// <summary>
    /// Why <paramref name="path"/> cannot be a preferences file (one short clause, as in
    /// "'/dev/zero' is not a regular file"), or null when it can. Hosts ask before they start, so
    /// a bad path is refused with one line rather than met half-way through a run.
    /// </summary>
    public static string? CheckPath(string? path) => PrefsFile.CheckPath(path);

    /// <summary>
    /// $XDG_DATA_HOME/FOLDER/prefs.json, else ~/.local/share/FOLDER/prefs.json, FOLDER being the
    /// game's data folder and home $HOME or, without it, the user database's entry; null when no
    /// home folder exists (the working folder is never used in its place).
    /// </summary>
    public static string? DefaultPath(string dataFolder) => DefaultPath(dataFolder,
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify),
        Directory.Exists);

    internal static string? DefaultPath(string dataFolder, string? xdgDataHome, string? home, Func<string, bool> folderExists)
    {
        // the XDG rules say a relative value is to be ignored
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, dataFolder, "prefs.json");
        // a relative or missing home would put the file wherever the game was started from
        if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home) || !folderExists(home)) return null;
        return Path.Combine(home, ".local", "share", dataFolder, "prefs.json");
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => file?.Path;
    /// <summary>True while values written are not yet on disk (inside a frame, or after a failed save).</summary>
    public bool HasUnsavedChanges => dirty && file is not null;
    /// <summary>Files written so far.</summary>
    public int Saves { get; private set; }

    /// <summary>Called at each stage of every save (the kill test's child stops itself at one).</summary>
    internal Action<PrefsFile.Stage>? AtSaveStage { set => file!.AtStage = value; }

    /// <summary>Every integer value by key (a recording keeps the ones a run began with).</summary>
    public IReadOnlyDictionary<string, int> Ints => ints;
    /// <summary>Every float value by key.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);
    public bool GetBool(string key) => GetInt(key) == 1;
    public bool GetBool(string key, bool defaultValue) => HasKey(key) ? GetInt(key) == 1 : defaultValue;
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ints.TryGetValue(key, out var old) && old == value) { SaveIfDue(); return; }
        ints[key] = value;
        dirty = true;
        SaveIfDue();
    }

    public void SetFloat(string key, float value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // compare bits: NaN equals NaN here and -0 differs from 0, as the file would
        if (floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value))
        { SaveIfDue(); return; }
        floats[key] = value;
        dirty = true;
        SaveIfDue();
    }

    /// <summary>Write pending changes now (the engine calls this at the end of each frame).</summary>
    public void Flush()
    {
        if (!dirty) return;
        if (file is null) { dirty = false; return; }
        if (!writable) return;   // said once at open; the values stay in memory
        try
        {
            file.Save(ints, floats);
            Saves++;
            dirty = false;
            if (failing) { failing = false; Write(LogLevel.Debug, $"Preferences saved to {file.Path} again"); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or NotSupportedException)
        {
            if (!failing)
                Write(LogLevel.Error, $"Preferences could not be saved to {file.Path} ({e.Message}); settings and progress are kept for this run only");
            failing = true;
        }
    }

    /// <summary>
    /// Write later lines to this log (the first log attached wins). Lines held from opening the
    /// file are handed over at the first frame or the next line, whichever comes first, so a host
    /// that sets up its log file and console echo after making the engine still shows them.
    /// </summary>
    public void AttachLog(Log target) => log ??= target;

    /// <summary>Writes from here to <see cref="EndFrame"/> are saved together at its end.</summary>
    internal void BeginFrame()
    {
        inFrame = true;
        HandOverHeldLines();
    }

    internal void EndFrame()
    {
        inFrame = false;
        Flush();
    }

    void SaveIfDue()
    {
        if (!inFrame) Flush();
    }

    void Load()
    {
        var outcome = file!.Load(ints, floats);
        writable = outcome.Writable;
        if (outcome.Warning is not null) Write(LogLevel.Error, outcome.Warning);
        // a store rebuilt from the backup is written back, so the next start finds a good file
        if (outcome.Restored) { dirty = true; Flush(); }
    }

    void Write(LogLevel level, string text)
    {
        heldLines.Add((level, text));
        HandOverHeldLines();
    }

    void HandOverHeldLines()
    {
        if (log is null || heldLines.Count == 0) return;
        foreach (var (level, text) in heldLines) log.Write(level, text);
        heldLines.Clear();
    }
}
