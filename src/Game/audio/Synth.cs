namespace FarmCart.Game.Audio;

/// <summary>
/// The little synthesiser every sound of the game comes from: note pitches, envelopes and a
/// stereo bed that notes are mixed into. Everything is deterministic (fixed seeds), so the
/// game sounds the same on every run and a capture can be compared.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    /// <summary>Frequency of a note name such as "A4", "F#5" or "Bb3".</summary>
    public static float Freq(string note)
    {
        int i = 0;
        int semis = note[i++] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new ArgumentException($"not a note: {note}"),
        };
        if (i < note.Length && note[i] == '#') { semis++; i++; }
        else if (i < note.Length && note[i] == 'b') { semis--; i++; }
        int octave = int.Parse(note.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return Midi(12 * (octave + 1) + semis);
    }

    public static float Midi(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Attack, hold at full, then an exponential fall with the given time constant.</summary>
    public static float Env(float t, float attack, float decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A sustained note: attack, sustain at 1 until the note ends, then a release.</summary>
    public static float Adsr(float t, float length, float attack, float release)
    {
        if (t < 0) return 0;
        float a = t < attack ? t / attack : 1f;
        if (t > length) a *= MathF.Max(0, 1 - (t - length) / release);
        return a;
    }

    /// <summary>A short fade at both ends, so a one-shot never clicks.</summary>
    public static void Fade(float[] s, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int a = Math.Min(s.Length, Samples(inSeconds)), b = Math.Min(s.Length, Samples(outSeconds));
        for (int i = 0; i < a; i++) s[i] *= (float)i / a;
        for (int i = 0; i < b; i++) s[s.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>Scale so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static void Normalise(float[] s, float peak)
    {
        float max = 0;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        float g = peak / max;
        for (int i = 0; i < s.Length; i++) s[i] *= g;
    }

    public static void Normalise(float[] l, float[] r, float peak)
    {
        float max = 0;
        foreach (var v in l) max = MathF.Max(max, MathF.Abs(v));
        foreach (var v in r) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-6f) return;
        float g = peak / max;
        for (int i = 0; i < l.Length; i++) { l[i] *= g; r[i] *= g; }
    }

    /// <summary>Interleave two channels into one stereo sample array.</summary>
    public static float[] Interleave(float[] l, float[] r)
    {
        var s = new float[l.Length * 2];
        for (int i = 0; i < l.Length; i++) { s[2 * i] = l[i]; s[2 * i + 1] = r[i]; }
        return s;
    }
}
