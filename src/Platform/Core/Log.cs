namespace FarmCart.Platform;

public enum LogLevel { Debug, Error }

/// <summary>
/// The engine's log: plain text lines with the frame number, kept in memory for scripts
/// (waitlog/expect) and written to standard output and an optional file.
/// </summary>
public sealed class Log : IDisposable
{
    readonly List<string> lines = new();
    StreamWriter? file;
    readonly Func<long> frame;

    public Log(Func<long> frame) { this.frame = frame; }

    /// <summary>Echo lines to standard output (the executable turns this on; tests leave it off).</summary>
    public bool ToConsole { get; set; }

    /// <summary>Raised for every line; the text is the message as written, without the frame prefix.</summary>
    public event Action<LogLevel, string>? LineWritten;

    public IReadOnlyList<string> Lines => lines;

    public void OpenFile(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var opened = new StreamWriter(path, append: false) { AutoFlush = true };
        file?.Dispose();
        file = opened;
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        lines.Add(text);
        string line = $"[{frame()}] {(level == LogLevel.Error ? "ERROR" : "DEBUG")} {text}";
        if (ToConsole)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line); else Console.Out.WriteLine(line);
        }
        file?.WriteLine(line);
        LineWritten?.Invoke(level, text);
    }

    /// <summary>True when any line so far contains the text.</summary>
    public bool Contains(string text)
    {
        foreach (var l in lines) if (l.Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Index of the first line at or after <paramref name="from"/> containing text, else -1.</summary>
    public int IndexOf(string text, int from = 0)
    {
        for (int i = Math.Max(0, from); i < lines.Count; i++)
            if (lines[i].Contains(text, StringComparison.Ordinal)) return i;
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
