namespace FarmCart.Platform.Core;

/// <summary>
/// The engine's log: plain text lines with the frame number, kept in memory for scripts
/// (waitlog/expect) and written to standard output and an optional file. A line of a fixed text
/// and a number (an effect that logs every frame) is kept as the two and written out piece by
/// piece, so it costs no memory of its own until someone reads it as text.
/// </summary>
public sealed class Log : IDisposable
{
    // a line as written: its text, or its fixed text and the number after it
    internal struct Entry
    {
        public string Text;
        public float Number;
        public bool HasNumber;
        public LogLevel Level;

        public string Materialise()
        {
            if (!HasNumber) return Text;
            Text += Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            HasNumber = false;
            return Text;
        }
    }

    sealed class LineView(Log log) : IReadOnlyList<string>
    {
        public string this[int index] => log.TextAt(index);
        public int Count => log.count;
        public IEnumerator<string> GetEnumerator()
        {
            for (int i = 0; i < log.count; i++) yield return log.TextAt(i);
        }
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    // the kept lines as a ring, oldest at `first`: dropping the old half moves `first` on and
    // copies nothing, and the ring stops growing once it holds twice `keep`
    Entry[] ring;
    int first, count;
    readonly LineView view;
    LogFile? file;
    string? closedProblem;
    readonly Func<long> frame;
    int keep;

    /// <param name="keep">Lines kept in memory; past twice this many the oldest are dropped (the file keeps all).</param>
    public Log(Func<long> frame, int keep = 100_000)
    {
        this.frame = frame;
        this.keep = Math.Max(1, keep);
        ring = new Entry[Math.Min(2 * this.keep, 1024)];
        view = new LineView(this);
    }

    /// <summary>
    /// Keep only about the last <paramref name="lines"/> lines from now on (between one and two
    /// times as many), in memory taken now, once: for a run where nothing reads old lines back.
    /// </summary>
    public void KeepOnly(int lines)
    {
        keep = Math.Max(1, lines);
        while (count >= 2 * keep) DropOldest();
        Resize(2 * keep);
    }

    ref Entry At(int index)
    {
        int i = first + index;
        if (i >= ring.Length) i -= ring.Length;
        return ref ring[i];
    }

    string TextAt(int index)
    {
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
        return At(index).Materialise();
    }

    void Resize(int size)
    {
        var to = new Entry[size];
        for (int i = 0; i < count; i++) to[i] = At(i);
        ring = to;
        first = 0;
    }

    void DropOldest()
    {
        for (int i = 0; i < keep; i++) At(i) = default;   // let their texts go
        first = (first + keep) % ring.Length;
        count -= keep;
        Dropped += keep;
    }

    /// <summary>Lines written so far, including those no longer kept in memory.</summary>
    public int Total => Dropped + count;

    /// <summary>Old lines let go of so that a long session (some effects log every frame) does not grow without end.</summary>
    public int Dropped { get; private set; }

    /// <summary>Echo lines to the console (the executable turns this on; tests leave it off):
    /// information to standard output, warnings and errors to standard error.</summary>
    public bool ToConsole { get; set; }

    /// <summary>Echo debug lines to standard output too (--verbose); without it they go only to memory and the log file.</summary>
    public bool Verbose { get; set; }

    /// <summary>Raised for every line; the text is the message as written, without the frame prefix.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The lines kept in memory, oldest first (see <see cref="Dropped"/>).</summary>
    public IReadOnlyList<string> Lines => view;

    /// <summary>Also write every line from now on to the file at <paramref name="path"/> (made new). Throws when it cannot be made.</summary>
    public void OpenFile(string path)
    {
        var opened = new LogFile(path);
        file?.Dispose();
        file = opened;
    }

    /// <summary>
    /// Why the log file is missing lines (one line), or null while it holds every line: set when a
    /// write failed (a full disk) and cleared when the lines held back reach it after all.
    /// </summary>
    public string? FileProblem => file?.Problem ?? closedProblem;

    /// <summary>The log file's writes, for tests that fill the disk: (bytes, offset) -> throws as the disk would.</summary>
    internal LogFile.WriteAt? FileWrites { set { if (file is not null) file.Writes = value ?? file.Writes; } }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text) => Write(level, new Entry { Text = text });

    /// <summary>A debug line of a fixed text followed by a number ("X1 :0.25"), written without building it.</summary>
    public void Debug(string text, float number) => Write(LogLevel.Debug, new Entry { Text = text, Number = number, HasNumber = true });

    void Write(LogLevel level, Entry entry)
    {
        entry.Level = level;
        if (count == ring.Length) Resize(Math.Min(2 * ring.Length, 2 * keep));
        At(count++) = entry;
        if (count >= 2 * keep) DropOldest();
        if (ToConsole && (Verbose || level != LogLevel.Debug)) ToTerminal(level, entry);
        if (file is not null && file.Append(this, level, entry) is string failed) Write(LogLevel.Error, failed);
        if (LineWritten is { } listeners) listeners(level, TextAt(count - 1));
    }

    /// <summary>
    /// The file half of the log. Lines are written at a known offset, so a write the disk refused
    /// (full, over a size limit) is held back, not half-lost: the next line tries again from the
    /// same place, and once there is room the file catches up with every line. A failure is said
    /// once, as an error line; what is held back is bounded, the oldest held line going first.
    /// </summary>
    internal sealed class LogFile : IDisposable
    {
        internal delegate void WriteAt(ReadOnlySpan<byte> bytes, long offset);

        const int MaxHeld = 4 << 20;
        readonly FileStream stream;
        readonly string path;
        readonly StringWriter line = new(System.Globalization.CultureInfo.InvariantCulture);
        byte[] held = new byte[1024];
        int heldBytes, droppedLines;
        long offset;
        bool failing;

        public LogFile(string path)
        {
            stream = Hosting.OutputFile.Create(path);
            this.path = Path.GetFullPath(path);
            Writes = (bytes, at) => RandomAccess.Write(stream.SafeFileHandle, bytes, at);
        }

        public WriteAt Writes { get; set; }
        public string? Problem { get; private set; }

        /// <summary>Write one line; returns the error line to log when this write is the first to fail.</summary>
        internal string? Append(Log log, LogLevel level, in Entry entry)
        {
            var sb = line.GetStringBuilder();
            sb.Clear();
            log.WriteLine(line, level, entry);
            int n = System.Text.Encoding.UTF8.GetMaxByteCount(sb.Length);
            if (heldBytes + n > held.Length) Array.Resize(ref held, Math.Max(2 * held.Length, heldBytes + n));
            foreach (var chunk in sb.GetChunks()) heldBytes += System.Text.Encoding.UTF8.GetBytes(chunk.Span, held.AsSpan(heldBytes));
            return TryWrite();
        }

        string? TryWrite()
        {
            try
            {
                Writes(held.AsSpan(0, heldBytes), offset);
                offset += heldBytes;
                heldBytes = 0;
                if (failing)
                {
                    failing = false;
                    Problem = droppedLines > 0 ? $"the log file {path} is missing {droppedLines} lines that did not fit while the disk was full" : null;
                }
                return null;
            }
            // a full disk is an IOException; a size limit (ulimit -f) comes as ArgumentOutOfRangeException
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
            {
                if (heldBytes > MaxHeld) DropOldestHeld();
                if (failing) return null;
                failing = true;
                Problem = $"the log file {path} could not be written ({Hosting.OutputFile.Reason(e)}); the lines are held back and written when there is room";
                return "Log file: " + Problem;
            }
        }

        void DropOldestHeld()
        {
            // keep the newer half, from a line start
            int cut = Array.IndexOf(held, (byte)'\n', heldBytes / 2, heldBytes - heldBytes / 2) + 1;
            if (cut <= 0) cut = heldBytes;
            for (int i = 0; i < cut; i++) if (held[i] == (byte)'\n') droppedLines++;
            Array.Copy(held, cut, held, 0, heldBytes - cut);
            heldBytes -= cut;
        }

        public void Dispose()
        {
            if (heldBytes > 0) TryWrite();
            if (heldBytes > 0)
            {
                int lines = droppedLines;
                for (int i = 0; i < heldBytes; i++) if (held[i] == (byte)'\n') lines++;
                Problem = $"the log file {path} is missing its last {lines} lines: there was no room for them";
            }
            try { stream.Dispose(); }
            catch (Exception e) when (e is IOException or ArgumentOutOfRangeException) { }
            // a file that never took a line tells nobody anything
            if (offset == 0 && heldBytes > 0)
            {
                try { File.Delete(path); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
                Problem = $"the log file {path} could not be written at all (no room); none was left";
            }
        }
    }

    // standard output or error may be a file on a full disk, or a closed pipe: the game goes
    // on, the lines go on to memory and the log file, and that stream is left alone from then on
    bool outBroken, errBroken;

    void ToTerminal(LogLevel level, in Entry entry)
    {
        bool error = level is LogLevel.Error or LogLevel.Warning;
        if (error ? errBroken : outBroken) return;
        try { WriteLine(error ? Console.Error : Console.Out, level, entry); }
        catch (Exception e) when (e is IOException or ArgumentOutOfRangeException or ObjectDisposedException)
        {
            if (error) errBroken = true; else outBroken = true;
            Write(LogLevel.Error, $"Standard {(error ? "error" : "output")} cannot be written ({Hosting.OutputFile.Reason(e)}); its lines go on to the log only");
        }
    }

    // "[frame] LEVEL text", in pieces
    void WriteLine(TextWriter to, LogLevel level, in Entry entry)
    {
        Span<char> number = stackalloc char[32];
        to.Write('[');
        if (frame().TryFormat(number, out int n, default, System.Globalization.CultureInfo.InvariantCulture)) to.Write(number[..n]);
        to.Write(level switch { LogLevel.Error => "] ERROR ", LogLevel.Warning => "] WARNING ", LogLevel.Info => "] INFO ", _ => "] DEBUG " });
        to.Write(entry.Text);
        if (entry.HasNumber && entry.Number.TryFormat(number, out n, default, System.Globalization.CultureInfo.InvariantCulture)) to.Write(number[..n]);
        to.WriteLine();
    }

    /// <summary>True when any line kept in memory contains the text.</summary>
    /// <summary>True when a line kept in memory that the console showed contains the text.</summary>
    public bool ShownContaining(string text)
    {
        if (!ToConsole) return false;
        for (int i = 0; i < count; i++)
            if ((Verbose || At(i).Level != LogLevel.Debug) && TextAt(i).Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    public bool Contains(string text)
    {
        for (int i = 0; i < count; i++) if (TextAt(i).Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// Number (counted over <see cref="Total"/>) of the first line at or after <paramref name="from"/>
    /// containing text, else -1. Lines already dropped are not searched.
    /// </summary>
    public int IndexOf(string text, int from = 0)
    {
        for (int i = Math.Max(Dropped, from); i < Total; i++)
            if (TextAt(i - Dropped).Contains(text, StringComparison.Ordinal)) return i;
        return -1;
    }

    public int Count(string text)
    {
        int n = 0;
        for (int i = 0; i < count; i++) if (TextAt(i).Contains(text, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Close the log file; what it could not take stays said in <see cref="FileProblem"/>.</summary>
    public void Dispose()
    {
        if (file is null) return;
        file.Dispose();
        closedProblem = file.Problem;
        file = null;
    }

}
