/*
 * Turns scenario script text into a Script, whose commands keep the order of their lines. Load
 * vets, reads and decodes a file and passes its text to Parse, which takes it line by line:
 * Tokenize splits a line into words, then ParseCommand checks them and builds a ScriptCommand. The
 * first line that does not parse ends the whole parse with a ScriptParseException naming the
 * script and line, so a partial Script is never returned. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Reads the scenario language: one command a line, <c>#</c> starts a comment outside quotes,
/// an argument with spaces goes in double quotes (<c>\"</c> and <c>\\</c> inside them).
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Used when a waitlog line gives no limit; a written 0 stays 0.
    /// </summary>
    public const int DefaultWaitLogFrames = 600;

    /// <summary>
    /// Only the unknown-command message reads this; the switch in ParseCommand decides what is
    /// accepted, so a new command has to go into both.
    /// </summary>
    const string Known = "wait, click, press, release, hold, key, network, ad, waitlog, expect, snapshot";

    /// <summary>Our scripts are a few hundred lines; a file past this is not one.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Read and parse a script file. Only a regular file is opened (a pipe would hang the start,
    /// a device could read forever) and only up to <see cref="MaxBytes"/>; a file that is none
    /// of ours throws an I/O error saying why, a missing one <see cref="FileNotFoundException"/>.
    /// </summary>
    public static Script Load(string path)
    {
        // A regular file matches no case and falls through to the open.
        switch (Prefs.FileKind.Of(Path.GetFullPath(path)))
        {
            case Prefs.EntryKind.Missing: throw new FileNotFoundException($"no file {path}", path);
            case Prefs.EntryKind.Folder: throw new IOException("it is a folder, not a file");
            case Prefs.EntryKind.Other: throw new IOException("it is not a regular file (a device, a pipe or a socket)");
        }
        // Sharing for read and write lets the script load while an editor still holds it open. The
        // stream's own buffer is off because the loop below reads straight into one large array.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        // The extra byte tells a file at the limit from one past it: 1,048,576 bytes leave it
        // unused, while a longer file fills it and is refused.
        var bytes = new byte[MaxBytes + 1];
        // One Read may return fewer bytes than asked for, so reading goes on until it returns 0 or
        // the array is full.
        int read = 0, n;
        while (read < bytes.Length && (n = fs.Read(bytes, read, bytes.Length - read)) > 0) read += n;
        if (read > MaxBytes) throw new IOException($"it is larger than {MaxBytes >> 20} MB, too large to be a script");
        var text = new UTF8Encoding(false).GetString(bytes, 0, read);
        // GetString keeps a byte order mark as a character, and it is not white space, so left in
        // place it would join the first word and make that command unknown.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        return Parse(text, Path.GetFileName(path));
    }

    public static Script Parse(string text, string name = "script")
    {
        var commands = new List<ScriptCommand>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            // Blank and comment-only lines give no words and are skipped, yet they still count, so
            // the numbers in messages match the file.
            var (words, source) = Tokenize(lines[i].TrimEnd('\r'), name, lineNo);
            if (words.Count == 0) continue;
            commands.Add(ParseCommand(words, source, name, lineNo));
        }
        return new Script(name, commands);
    }

    /// <summary>
    /// Needs at least one word, since w[0] is read unchecked; Parse sees to that. Each case calls
    /// Arity before it touches w[1] or w[2], which keeps those indexes in range. Command words
    /// match in lower case only.
    /// </summary>
    static ScriptCommand ParseCommand(List<string> w, string source, string name, int line)
    {
        // Returns the exception instead of throwing it, so callers can write "throw Bad(...)"
        // inside switch expressions and NonEmpty can take it as a delegate.
        ScriptParseException Bad(string why) => new(name, line, why);

        void Arity(int min, int max, string usage)
        {
            // The command word itself is not an argument: "hold NAME 5" has three words and two
            // arguments.
            int args = w.Count - 1;
            if (args < min || args > max) throw Bad($"'{w[0]}' takes {usage}");
        }

        int Count(string word, string what)
        {
            // NumberStyles.None takes digits only, so "-1", "+5" and "1,000" fail, as does
            // 2147483648, which overflows an int.
            if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
                throw Bad($"{what} must be a whole number of frames, 0 or more, not '{word}'");
            return n;
        }

        switch (w[0])
        {
            case "wait":
                Arity(1, 1, "a number of frames: wait N");
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Wait, Frames = Count(w[1], "wait") };
            case "click":
                Arity(1, 2, "an operation and an optional argument: click OP [ARG]");
                // Argument is null only when the word is absent; a quoted empty one arrives as an
                // empty string.
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Click, Text = w[1], Argument = w.Count > 2 ? w[2] : null };
            case "press":
            case "release":
                Arity(1, 1, $"an object name: {w[0]} NAME");
                return new ScriptCommand { Line = line, Source = source, Op = w[0] == "press" ? ScriptOp.Press : ScriptOp.Release, Text = w[1] };
            case "hold":
                Arity(2, 2, "an object name and a number of frames: hold NAME N");
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Hold, Text = w[1], Frames = Count(w[2], "hold") };
            case "key":
            {
                Arity(2, 2, "a key name and down, up or tap: key NAME down|up|tap");
                // Skip(1) drops the name with the lowest value, which hides None from the list
                // only as long as None comes first.
                if (!TryKey(w[1], out var key)) throw Bad($"no key named '{w[1]}'; keys are {string.Join(", ", Enum.GetNames<Key>().Skip(1))}");
                KeyAction action = w[2] switch
                {
                    "down" => KeyAction.Down,
                    "up" => KeyAction.Up,
                    "tap" => KeyAction.Tap,
                    _ => throw Bad($"key action must be down, up or tap, not '{w[2]}'"),
                };
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Key, Key = key, KeyAction = action };
            }
            case "network":
                Arity(1, 1, "online or offline: network online|offline");
                return new ScriptCommand
                {
                    Line = line, Source = source, Op = ScriptOp.Network,
                    Online = w[1] switch { "online" => true, "offline" => false, _ => throw Bad($"network must be online or offline, not '{w[1]}'") },
                };
            case "ad":
                Arity(1, 1, "watch, skip or fail: ad watch|skip|fail");
                return new ScriptCommand
                {
                    Line = line, Source = source, Op = ScriptOp.Ad,
                    Choice = w[1] switch
                    {
                        "watch" => AdPlayerChoice.Watch,
                        "skip" => AdPlayerChoice.Skip,
                        "fail" => AdPlayerChoice.Fail,
                        _ => throw Bad($"ad must be watch, skip or fail, not '{w[1]}'"),
                    },
                };
            case "waitlog":
                Arity(1, 2, "a text and an optional number of frames: waitlog TEXT [N]");
                return new ScriptCommand
                {
                    Line = line, Source = source, Op = ScriptOp.WaitLog, Text = NonEmpty(w[1], Bad),
                    Frames = w.Count > 2 ? Count(w[2], "waitlog's limit") : DefaultWaitLogFrames,
                };
            case "expect":
                Arity(1, 1, "a text: expect TEXT");
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Expect, Text = NonEmpty(w[1], Bad) };
            case "snapshot":
                Arity(1, 1, "a file path: snapshot PATH");
                return new ScriptCommand { Line = line, Source = source, Op = ScriptOp.Snapshot, Text = NonEmpty(w[1], Bad) };
            default:
                throw Bad($"unknown command '{w[0]}'; commands are {Known}");
        }
    }

    // an empty text would match every log line and prove nothing
    static string NonEmpty(string s, Func<string, ScriptParseException> bad) =>
        s.Length > 0 ? s : throw bad("the text must not be empty");

    /// <summary>
    /// Case is ignored, and None is refused like an unknown name; on failure key is left as None.
    /// </summary>
    static bool TryKey(string word, out Key key)
    {
        key = Key.None;
        // names only: Enum.TryParse would also take "3" or "W,Q"
        foreach (var k in Enum.GetValues<Key>())
        {
            if (k != Key.None && string.Equals(k.ToString(), word, StringComparison.OrdinalIgnoreCase)) { key = k; return true; }
        }
        return false;
    }

    /// <summary>Split a line into words; returns the words and the line without its comment.</summary>
    internal static (List<string> Words, string Source) Tokenize(string line, string name, int lineNo)
    {
        var words = new List<string>();
        var sb = new StringBuilder();
        // Marks where the source text stops: the line's length, or the position of the # that
        // starts a comment.
        int i = 0, end = line.Length;
        while (i < line.Length)
        {
            char ch = line[i];
            if (char.IsWhiteSpace(ch)) { i++; continue; }
            // A bare word also stops at #, so "wait 5#note" comes here after "5" and gives the
            // words "wait" and "5" with the source "wait 5".
            if (ch == '#') { end = i; break; }
            sb.Clear();
            if (ch == '"')
            {
                i++;
                bool closed = false;
                while (i < line.Length)
                {
                    char q = line[i];
                    // A backslash before any other character is kept as it stands, so "a\b" in
                    // quotes remains three characters.
                    if (q == '\\' && i + 1 < line.Length && (line[i + 1] == '"' || line[i + 1] == '\\')) { sb.Append(line[i + 1]); i += 2; continue; }
                    if (q == '"') { closed = true; i++; break; }
                    sb.Append(q);
                    i++;
                }
                if (!closed) throw new ScriptParseException(name, lineNo, "a quoted text is not closed");
                // Text right after the closing quote, as in "a"b, is refused instead of being
                // joined or split; a # may follow directly.
                if (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                    throw new ScriptParseException(name, lineNo, "a closing quote must be followed by a space");
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]) && line[i] != '#')
                {
                    // Only quotes are refused here; a backslash in a bare word is an ordinary
                    // character.
                    if (line[i] == '"') throw new ScriptParseException(name, lineNo, "a quote inside a word; quote the whole text");
                    sb.Append(line[i]);
                    i++;
                }
            }
            // A pair of quotes with nothing between them adds an empty word, which Arity counts as
            // an argument; commands that cannot use one reject it through NonEmpty.
            words.Add(sb.ToString());
        }
        return (words, line[..end].Trim());
    }
}
