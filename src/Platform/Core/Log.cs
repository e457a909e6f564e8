namespace FarmCart.Platform.Core;

/// <summary>
/// The engine's log: plain text lines with the frame number, kept in memory for scripts
/// (waitlog/expect) and written to standard output and an optional file.
/// </summary>
public sealed class Log : IDisposable
{
    readonly List<string> lines = new();
    StreamWriter? file;
    readonly Func<long> frame;
    readonly int keep;

    /// <param name="keep">Lines kept in memory; past twice this many the oldest are dropped (the file keeps all).</param>
    public Log(Func<long> frame, int keep = 100_000)
    {
        this.frame = frame;
        this.keep = Math.Max(1, keep);
    }

    /// <summary>Lines written so far, including those no longer kept in memory.</summary>
    public int Total => Dropped + lines.Count;

    /// <summary>Old lines let go of so that a long session (some effects log every frame) does not grow without end.</summary>
    public int Dropped { get; private set; }

    /// <summary>Echo lines to standard output (the executable turns this on; tests leave it off).</summary>
    public bool ToConsole { get; set; }

    /// <summary>Raised for every line; the text is the message as written, without the frame prefix.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The lines kept in memory, oldest first (see <see cref="Dropped"/>).</summary>
    public IReadOnlyList<string> Lines => lines;

    public void OpenFile(string path)
    {
        var opened = new StreamWriter(Hosting.OutputFile.Create(path)) { AutoFlush = true };
        file?.Dispose();
        file = opened;
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        lines.Add(text);
        if (lines.Count >= 2 * keep)
        {
            lines.RemoveRange(0, keep);
            Dropped += keep;
        }
        string line = $"[{frame()}] {(level == LogLevel.Error ? "ERROR" : "DEBUG")} {text}";
        if (ToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.Out.WriteLine(line);
        }
        file?.WriteLine(line);
        LineWritten?.Invoke(level, text);
    }

    /// <summary>True when any line kept in memory contains the text.</summary>
    public bool Contains(string text)
    {
        foreach (var l in lines) if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Number (counted over <see cref="Total"/>) of the first line at or after <paramref name="from"/>
    /// containing text, else -1. Lines already dropped are not searched.
    /// </summary>
    public int IndexOf(string text, int from = 0)
    {
        for (int i = Math.Max(Dropped, from); i < Total; i++)
            if (lines[i - Dropped].Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    public int Count(string text)
    {
        int n = 0;
        foreach (var l in lines) if (l.Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() { file?.Dispose(); file = null; }
}
