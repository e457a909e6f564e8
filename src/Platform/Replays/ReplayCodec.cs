/*
 * Turns a ReplayEntry into one sealed text line and turns a line's words back into an entry. Write
 * fills a ReplayLine the caller supplies; on the way back ReplayLine.Read has already checked the
 * checksum and split the words, and Recording.Parse hands them to Parse here, keeping the reason
 * for a refusal as its damage note. Both directions share the static tables, so a word is spelled
 * in one place, but the argument order of each operation stands in both switches and must be
 * changed in both.
 */
using System.Numerics;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Replays;

/// <summary>
/// The body lines of a recording, written and read in one place: <c>STEP WORD ARGS...</c>.
/// Keys and gamepad buttons are written by their names in <see cref="Key"/> and
/// <see cref="GamepadButton"/>, so one added there needs nothing here.
/// </summary>
public static class ReplayCodec
{
    /// <summary>
    /// A word's index here is its enum value, which holds because ReplayOp counts up from 0 without
    /// gaps: Write indexes with the value and Parse casts the index back. Renaming a member changes
    /// the word, and recordings holding the old one stop being read.
    /// </summary>
    static readonly string[] ops = Enum.GetNames<ReplayOp>().Select(n => n.ToLowerInvariant()).ToArray();
    /// <summary>
    /// Two names for one value would come out of GetValues as equal keys, and ToDictionary throws
    /// on those, hence Distinct. Unlike the operation words, these names keep their case and are
    /// matched exactly.
    /// </summary>
    static readonly Dictionary<Key, string> keyNames = Enum.GetValues<Key>().Distinct().ToDictionary(k => k, k => k.ToString());
    static readonly Dictionary<string, Key> keysByName = keyNames.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
    static readonly Dictionary<GamepadButton, string> padNames = Enum.GetValues<GamepadButton>().Distinct().ToDictionary(k => k, k => k.ToString());
    static readonly Dictionary<string, GamepadButton> padsByName = padNames.ToDictionary(p => p.Value, p => p.Key, StringComparer.Ordinal);
    /// <summary>
    /// Indexed by value like the operation words, so it relies on AdPlayerChoice counting up from 0
    /// without gaps.
    /// </summary>
    static readonly string[] choices = Enum.GetNames<AdPlayerChoice>().Select(n => n.ToLowerInvariant()).ToArray();

    /// <summary>The words of the network entries: pinned to a reachability, or "machine" (handed back to the interfaces).</summary>
    static readonly (string Word, NetworkReachability? Value)[] networks =
    [
        ("offline", NetworkReachability.NotReachable),
        ("carrier", NetworkReachability.ReachableViaCarrierData),
        ("online", NetworkReachability.ReachableViaLocalAreaNetwork),
        ("machine", null),
    ];

    public static string NetworkWord(NetworkReachability? value)
    {
        foreach (var (word, v) in networks) if (v == value) return word;
        return "machine";
    }

    /// <summary>The reachability of a network word ("machine": null); false for a word that is none.</summary>
    public static bool NetworkValue(string word, out NetworkReachability? value)
    {
        // The result must be tested, not the value: "machine" succeeds with null, and an unknown
        // word fails with null too.
        foreach (var (w, v) in networks)
            if (w == word) { value = v; return true; }
        value = null;
        return false;
    }

    public static void Write(ReplayLine line, in ReplayEntry e)
    {
        line.Clear().Number(e.Step).Word(ops[(int)e.Op]);
        switch (e.Op)
        {
            // Sizes go out as whole numbers because Parse reads them with TryInt; pointer and
            // stick positions stay floats.
            case ReplayOp.Screen or ReplayOp.Window: line.Number((int)e.At.X).Number((int)e.At.Y); break;
            case ReplayOp.Focus or ReplayOp.Shown or ReplayOp.Fullscreen: line.Word(e.On ? "yes" : "no"); break;
            case ReplayOp.Pad: line.Word(padNames[e.Button]).Word(e.On ? "down" : "up"); break;
            case ReplayOp.Click:
                line.Word(e.Name!);
                // A null argument leaves the word out, while an empty one is written as a quoted
                // empty word, so Parse can tell them apart.
                if (e.Argument is not null) line.Word(e.Argument);
                break;
            case ReplayOp.Press or ReplayOp.Release: line.Word(e.Name!); break;
            case ReplayOp.Ad: line.Word(choices[(int)e.Choice]); break;
            case ReplayOp.Network: line.Word(NetworkWord(e.Network)); break;
            case ReplayOp.Key: line.Word(keyNames[e.Key]).Word(e.On ? "down" : "up"); break;
            case ReplayOp.Pointer: line.Number(e.At.X).Number(e.At.Y).Word(e.On ? "down" : "up").Word(e.Present ? "in" : "out"); break;
            case ReplayOp.Stick: line.Number(e.At.X).Number(e.At.Y); break;
            case ReplayOp.Mark: break;
        }
        // Sealing comes last because the checksum covers the words written before it.
        line.Seal();
    }

    /// <summary>An entry from a line's words, or null with why it is none.</summary>
    public static ReplayEntry? Parse(List<string> w, out string? why)
    {
        why = null;
        // Steps count from 1, so "0 mark" is refused.
        if (w.Count < 2 || !ReplayLine.TryInt(w[0], out int step) || step < 1) { why = "no step number"; return null; }
        int op = Array.IndexOf(ops, w[1]);
        if (op < 0) { why = $"unknown entry '{w[1]}'"; return null; }
        var e = new ReplayEntry(step, (ReplayOp)op);
        // For "12 pointer 3.5 4 down in" the step is 12, the operation index 7, and four arguments
        // remain.
        int args = w.Count - 2;
        string Arg(int i) => w[2 + i];
        // Returns whether the word is one of the two allowed, with the answer in value: "up" gives
        // true with value false, "left" gives false.
        bool Yes(int i, string yes, string no, out bool value)
        {
            value = Arg(i) == yes;
            return value || Arg(i) == no;
        }
        // TryFloat accepts NaN and infinities, so they are turned away here.
        bool Float(int i, out float f) => ReplayLine.TryFloat(Arg(i), out f) && float.IsFinite(f);

        // Each case tests the argument count before calling Arg, which would otherwise index past
        // the list. A case that does not return breaks to the shared refusal below.
        switch (e.Op)
        {
            case ReplayOp.Screen or ReplayOp.Window:
                if (args == 2 && ReplayLine.TryInt(Arg(0), out int width) && ReplayLine.TryInt(Arg(1), out int height) && width >= 0 && height >= 0)
                    return e with { At = new Vector2(width, height) };
                break;
            case ReplayOp.Focus or ReplayOp.Shown or ReplayOp.Fullscreen:
                if (args == 1 && Yes(0, "yes", "no", out bool yes)) return e with { On = yes };
                break;
            case ReplayOp.Pad:
                // None has a name in the table like any other button, so it needs its own test.
                if (args == 2 && padsByName.TryGetValue(Arg(0), out var button) && button != GamepadButton.None && Yes(1, "down", "up", out bool pressed))
                    return e with { Button = button, On = pressed };
                break;
            case ReplayOp.Click:
                if (args is 1 or 2) return e with { Name = Arg(0), Argument = args == 2 ? Arg(1) : null };
                break;
            case ReplayOp.Press or ReplayOp.Release:
                if (args == 1) return e with { Name = Arg(0) };
                break;
            case ReplayOp.Ad:
                int choice = args == 1 ? Array.IndexOf(choices, Arg(0)) : -1;
                if (choice >= 0) return e with { Choice = (AdPlayerChoice)choice };
                break;
            case ReplayOp.Network:
                if (args == 1 && NetworkValue(Arg(0), out var network)) return e with { Network = network };
                break;
            case ReplayOp.Key:
                if (args == 2 && keysByName.TryGetValue(Arg(0), out var key) && key != Key.None && Yes(1, "down", "up", out bool down))
                    return e with { Key = key, On = down };
                break;
            case ReplayOp.Pointer:
                if (args == 4 && Float(0, out float px) && Float(1, out float py) && Yes(2, "down", "up", out bool held) && Yes(3, "in", "out", out bool inside))
                    return e with { At = new Vector2(px, py), On = held, Present = inside };
                break;
            case ReplayOp.Stick:
                if (args == 2 && Float(0, out float sx) && Float(1, out float sy)) return e with { At = new Vector2(sx, sy) };
                break;
            case ReplayOp.Mark:
                if (args == 0) return e;
                break;
        }
        why = $"'{w[1]}' with arguments it does not take";
        return null;
    }
}
