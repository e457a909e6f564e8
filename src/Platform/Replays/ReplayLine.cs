using System.Globalization;
using System.Text;

namespace FarmCart.Platform.Replays;

/// <summary>
/// One line of a recording, built and read. A line is words separated by single spaces (a
/// name with spaces or quotes is written in double quotes, with <c>\"</c> and <c>\\</c>
/// inside), then a space, <c>#</c> and eight hex digits: a checksum of what comes before,
/// so a damaged line is told from a good one. Building a line takes no memory: the recorder
/// writes one on every change of input, in the middle of play.
/// </summary>
public sealed class ReplayLine
{
    char[] chars = new char[256];
    int length;

    /// <summary>The line so far (its checksum once <see cref="Seal"/> has run).</summary>
    public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

    public ReplayLine Clear()
    {
        length = 0;
        return this;
    }

    public ReplayLine Word(string word)
    {
        Space();
        if (NeedsQuotes(word))
        {
            Put('"');
            foreach (char c in word)
            {
                if (c is '"' or '\\') Put('\\');
                Put(c);
            }
            Put('"');
        }
        else foreach (char c in word) Put(c);
        return this;
    }

    public ReplayLine Number(long n)
    {
        Space();
        Ensure(24);
        n.TryFormat(chars.AsSpan(length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>A float as it round-trips (the shortest text that reads back to the same bits).</summary>
    public ReplayLine Number(float f)
    {
        Space();
        Ensure(32);
        f.TryFormat(chars.AsSpan(length), out int written, "R", CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>End the line with its checksum.</summary>
    public ReplayLine Seal()
    {
        uint sum = Checksum(Text);
        Ensure(10);
        chars[length++] = ' ';
        chars[length++] = '#';
        sum.TryFormat(chars.AsSpan(length), out int written, "x8", CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    void Space()
    {
        if (length > 0) Put(' ');
    }

    void Put(char c)
    {
        Ensure(1);
        chars[length++] = c;
    }

    void Ensure(int more)
    {
        if (length + more > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, length + more));
    }

    static bool NeedsQuotes(string word)
    {
        if (word.Length == 0) return true;
        foreach (char c in word)
            if (c <= ' ' || c is '"' or '\\' or '#') return true;
        return false;
    }

    /// <summary>FNV-1a over the line's characters: cheap, and any changed or lost character shows.</summary>
    public static uint Checksum(ReadOnlySpan<char> text)
    {
        uint h = 2166136261;
        foreach (char c in text)
        {
            h = (h ^ (byte)c) * 16777619;
            h = (h ^ (byte)(c >> 8)) * 16777619;
        }
        return h;
    }

    /// <summary>
    /// The words of a sealed line, or null when the line is damaged: no checksum, a checksum
    /// that does not match, or quotes that do not close.
    /// </summary>
    public static List<string>? Read(string line)
    {
        int mark = line.LastIndexOf(" #", StringComparison.Ordinal);
        if (mark < 0 || line.Length - mark != 10) return null;
        if (!uint.TryParse(line.AsSpan(mark + 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint sum)) return null;
        var body = line.AsSpan(0, mark);
        if (Checksum(body) != sum) return null;
        return Words(body);
    }

    static List<string>? Words(ReadOnlySpan<char> body)
    {
        var words = new List<string>();
        var word = new StringBuilder();
        int i = 0;
        while (i < body.Length)
        {
            if (body[i] == ' ') { i++; continue; }
            word.Clear();
            if (body[i] == '"')
            {
                i++;
                bool closed = false;
                while (i < body.Length)
                {
                    char c = body[i++];
                    if (c == '"') { closed = true; break; }
                    if (c == '\\')
                    {
                        if (i >= body.Length) return null;
                        c = body[i++];
                    }
                    word.Append(c);
                }
                if (!closed) return null;
            }
            else
                while (i < body.Length && body[i] != ' ') word.Append(body[i++]);
            words.Add(word.ToString());
        }
        return words;
    }

    public static bool TryInt(string word, out int n) =>
        int.TryParse(word, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    public static bool TryFloat(string word, out float f) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out f);
}
