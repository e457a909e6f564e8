namespace FarmCart.Platform.Prefs;

/// <summary>
/// A running game holds its preferences file, so a second game on the same file cannot lose the
/// first one's progress: each keeps the whole store in memory and saves it whole, and merging
/// two players' settings has no right answer. The hold is an exclusive lock on NAME.lock beside
/// the file, taken by .NET's exclusive open (flock on Linux and macOS, a sharing lock on
/// Windows): the system lets go of it when the process ends, however it ends, so a crash never
/// leaves the file held. The lock file itself stays (it is empty); removing it while a game
/// runs would let a second one in, so it is never removed. Runs inside one process (a test
/// suite's) share the hold: the lock keeps other processes out.
/// </summary>
public sealed class PrefsLock : IDisposable
{
    sealed class Hold(FileStream stream)
    {
        public readonly FileStream Stream = stream;
        public int Users = 1;
    }

    static readonly Dictionary<string, Hold> holds = new(StringComparer.Ordinal);
    readonly string? path;
    bool disposed;

    PrefsLock(string? path) { this.path = path; }

    /// <summary>The lock file beside <paramref name="prefsPath"/>.</summary>
    public static string LockPath(string prefsPath) => Path.GetFullPath(prefsPath) + ".lock";

    /// <summary>
    /// Hold the file at <paramref name="prefsPath"/> for this process. Null, with the one line to
    /// show, when another game holds it. When the lock cannot be made at all (a folder that cannot
    /// be written, a name that is no file), the run goes on unheld: the store then says on its own
    /// that it cannot save.
    /// </summary>
    public static PrefsLock? TryTake(string prefsPath, out string? refusal)
    {
        refusal = null;
        string path;
        try
        {
            path = LockPath(prefsPath);
            if (FileKind.Of(path) is EntryKind.Folder or EntryKind.Other) return new PrefsLock(null);
            lock (holds)
            {
                if (holds.TryGetValue(path, out var hold)) { hold.Users++; return new PrefsLock(path); }
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new PrefsLock(null);
        }
        try
        {
            lock (holds)
            {
                if (holds.TryGetValue(path, out var hold)) hold.Users++;
                else holds[path] = new Hold(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
            }
            return new PrefsLock(path);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            refusal = $"another game is running on the preferences file {Path.GetFullPath(prefsPath)}; close it first, or give this one its own --prefs";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new PrefsLock(null);
        }
    }

    /// <summary>True when this process really holds the file (false when no lock could be made).</summary>
    public bool Held => path is not null;

    // the error an exclusive open meets on a file another process holds: EWOULDBLOCK (Linux 11,
    // macOS 35), or Windows' sharing and lock violations
    static bool HeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        if (path is null || disposed) return;
        disposed = true;
        lock (holds)
        {
            var hold = holds[path];
            if (--hold.Users > 0) return;
            holds.Remove(path);
            hold.Stream.Dispose();
        }
    }
}
