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
    struct Entry
    {
        public string Text;
        public float Number;
        public bool HasNumber;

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
    StreamWriter? file;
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

    /// <summary>Echo lines to standard output (the executable turns this on; tests leave it off).</summary>
    public bool ToConsole { get; set; }

    /// <summary>Raised for every line; the text is the message as written, without the frame prefix.</summary>
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The lines kept in memory, oldest first (see <see cref="Dropped"/>).</summary>
    public IReadOnlyList<string> Lines => view;

    public void OpenFile(string path)
    {
        var opened = new StreamWriter(Hosting.OutputFile.Create(path)) { AutoFlush = true };
        file?.Dispose();
        file = opened;
    }

    public void Debug(string text) => Write(LogLevel.Debug, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text) => Write(level, new Entry { Text = text });

    /// <summary>A debug line of a fixed text followed by a number ("X1 :0.25"), written without building it.</summary>
    public void Debug(string text, float number) => Write(LogLevel.Debug, new Entry { Text = text, Number = number, HasNumber = true });

    void Write(LogLevel level, Entry entry)
    {
        if (count == ring.Length) Resize(Math.Min(2 * ring.Length, 2 * keep));
        At(count++) = entry;
        if (count >= 2 * keep) DropOldest();
        if (ToConsole) WriteLine(level == LogLevel.Error ? Console.Error : Console.Out, level, entry);
        if (file is not null) WriteLine(file, level, entry);
        if (LineWritten is { } listeners) listeners(level, TextAt(count - 1));
    }

    // "[frame] DEBUG text", in pieces
    void WriteLine(TextWriter to, LogLevel level, in Entry entry)
    {
        Span<char> number = stackalloc char[32];
        to.Write('[');
        if (frame().TryFormat(number, out int n, default, System.Globalization.CultureInfo.InvariantCulture)) to.Write(number[..n]);
        to.Write(level == LogLevel.Error ? "] ERROR " : "] DEBUG ");
        to.Write(entry.Text);
        if (entry.HasNumber && entry.Number.TryFormat(number, out n, default, System.Globalization.CultureInfo.InvariantCulture)) to.Write(number[..n]);
        to.WriteLine();
    }

    /// <summary>True when any line kept in memory contains the text.</summary>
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

    public void Dispose() { file?.Dispose(); file = null; }
}
