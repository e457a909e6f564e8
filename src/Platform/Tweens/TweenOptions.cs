/*
 * Fills a tween's fields from key/value options before it begins. Apply reads the options in one
 * pass, converting each through a small typed reader, and settles the target vector only after the
 * loop, so a full vector and single axes may come in either order. The readers share Bad for their
 * error text. The tween's IsBy must be set beforehand, since it decides whether "amount" is
 * allowed and where the vector goes. An exception leaves the options already read in the tween.
 */
using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tweens;

/// <summary>Reads a <see cref="TweenHash"/> into a tween; a wrong key or value fails at once, naming it.</summary>
internal static class TweenOptions
{
    internal static void Apply(Tween t, TweenHash options)
    {
        // Null means no full vector was given, which a zero vector could not tell apart from a
        // target at the origin.
        Vector3? full = null;
        Vector3 named = default;
        byte axes = 0;
        foreach (var (key, value) in options)
        {
            // The dictionary ignores case when looking up keys but hands them back as written, so
            // they are lowered to match the cases.
            switch (key.ToLowerInvariant())
            {
                // These three names fill the same slot whatever the tween's kind; if several are
                // given, the last one read wins.
                case "position": case "rotation": case "scale":
                    full = Vector(value, key);
                    break;
                case "amount":
                    if (!t.IsBy) throw new ArgumentException($"tween option 'amount' is for the By kinds; {t.Kind} takes \"position\" or \"x\"/\"y\"/\"z\"");
                    full = Vector(value, key);
                    break;
                case "x": named.X = Number(value, key); axes |= Tween.AxisX; break;
                case "y": named.Y = Number(value, key); axes |= Tween.AxisY; break;
                case "z": named.Z = Number(value, key); axes |= Tween.AxisZ; break;
                case "time": t.Duration = Math.Max(0, Number(value, key)); break;
                // Not clamped like the time: TweenMotion.Begin ignores a speed of 0 or less and
                // keeps the duration.
                case "speed": t.Speed = Number(value, key); break;
                case "delay": t.Delay = Math.Max(0, Number(value, key)); break;
                case "easetype": t.Ease = EaseOf(value); break;
                case "looptype":
                    t.Loop = LoopOf(value);
                    // With -1 Tween.LastLeg stays false, so a looping tween has no last leg.
                    t.Loops = t.Loop == LoopKind.None ? 1 : -1;
                    break;
                case "islocal": t.Local = Bool(value, key); break;
                case "oncomplete":
                    // The cast yields null for a null value as well as for a wrong type, so both
                    // throw.
                    t.CompleteOperation = value as string ?? throw Bad(key, value, "an operation name");
                    break;
                case "oncompletetarget":
                    t.CompleteTarget = value switch
                    {
                        SceneObject o => o,
                        Component c => c.Owner,
                        _ => throw Bad(key, value, "a scene object"),
                    };
                    break;
                case "oncompleteparams": t.CompleteArgument = value; break;
                default:
                    throw new ArgumentException($"tween option '{key}' is not known; the options are position, x, y, z, amount, " +
                                                "time, speed, delay, easetype, looptype, islocal, oncomplete, oncompletetarget, oncompleteparams");
            }
        }
        if (full is null && axes == 0)
            throw new ArgumentException($"{t.Kind} on '{t.Target.Name}' needs a target: \"position\", \"x\", \"y\", \"z\" or \"amount\"");
        // a full vector drives all three axes (a named axis beside it wins on that axis);
        // named axes alone drive only themselves. For the By kinds the values are amounts.
        var v = full ?? default;
        // "position" (1,2,3) with "x" 9 gives (9,2,3) on all axes; "x" 9 alone gives (9,0,0) with
        // only X driven, and Begin replaces the two zeros.
        if ((axes & Tween.AxisX) != 0) v.X = named.X;
        if ((axes & Tween.AxisY) != 0) v.Y = named.Y;
        if ((axes & Tween.AxisZ) != 0) v.Z = named.Z;
        t.Axes = full is null ? axes : Tween.AllAxes;
        // A By kind leaves To unset here, because its target depends on the start value that Begin
        // reads.
        if (t.IsBy) t.Amount = v; else t.To = v;
    }

    /// <summary>
    /// Accepts boxed numbers only: a string such as "0.5" throws, as does null. Double and decimal
    /// are narrowed to float.
    /// </summary>
    internal static float Number(object? value, string key) => value switch
    {
        float f => f,
        int i => i,
        double d => (float)d,
        long l => l,
        short s => s,
        byte b => b,
        decimal m => (float)m,
        _ => throw Bad(key, value, "a number"),
    };

    /// <summary>
    /// A Vector2 counts as a full vector with z = 0, so the z axis is driven as well.
    /// </summary>
    static Vector3 Vector(object? value, string key) => value switch
    {
        Vector3 v => v,
        Vector2 v => new Vector3(v, 0),
        _ => throw Bad(key, value, "a Vector3"),
    };

    static bool Bool(object? value, string key) => value switch
    {
        bool b => b,
        string s when bool.TryParse(s, out var b) => b,
        _ => throw Bad(key, value, "true or false"),
    };

    internal static Ease EaseOf(object? value) => value switch
    {
        Ease e => e,
        string s when Eases.TryParse(s, out var e) => e,
        _ => throw Bad("easetype", value, "an ease such as \"easeOutQuad\" or \"linear\""),
    };

    /// <summary>
    /// Strings are compared with the declared names, ignoring case, so "pingPong" matches PingPong;
    /// null falls through to the exception.
    /// </summary>
    static LoopKind LoopOf(object? value)
    {
        if (value is LoopKind k) return k;
        if (value is string s)
            foreach (var kind in Enum.GetValues<LoopKind>())
                if (string.Equals(kind.ToString(), s, StringComparison.OrdinalIgnoreCase)) return kind;
        throw Bad("looptype", value, "\"none\", \"loop\" or \"pingPong\"");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Bad(...)" inside
    /// an expression. "time" given "fast" reads: tween option 'time' is 'fast' (String); it takes a
    /// number.
    /// </summary>
    static ArgumentException Bad(string key, object? value, string wanted) =>
        new($"tween option '{key}' is {(value is null ? "null" : $"'{value}' ({value.GetType().Name})")}; it takes {wanted}");
}
