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

/// <summary>
/// A stereo bed of fixed length that notes are added into. In loop mode a note that rings past
/// the end wraps to the start, so the loop joins without a seam.
/// </summary>
internal sealed class Bed
{
    public Bed(float seconds, bool loop)
    {
        Length = Synth.Samples(seconds);
        L = new float[Length];
        R = new float[Length];
        Loop = loop;
    }

    public int Length { get; }
    public float[] L { get; }
    public float[] R { get; }
    public bool Loop { get; }
    /// <summary>What goes to the reverb: a mono send.</summary>
    public float[]? Send { get; private set; }

    /// <summary>Mix a mono sound in at a time, with a gain, a pan (-1 left … 1 right) and a reverb send.</summary>
    public void Add(float[] sound, float atSeconds, float gain, float pan = 0, float reverb = 0)
    {
        int start = (int)(atSeconds * Synth.Rate);
        float angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        float gl = MathF.Cos(angle) * gain * 1.4142f, gr = MathF.Sin(angle) * gain * 1.4142f;
        if (reverb > 0) Send ??= new float[Length];
        for (int i = 0; i < sound.Length; i++)
        {
            int at = start + i;
            if (at >= Length) { if (!Loop) break; at %= Length; }
            if (at < 0) continue;
            float v = sound[i];
            L[at] += v * gl;
            R[at] += v * gr;
            if (reverb > 0) Send![at] += v * gain * reverb;
        }
    }

    /// <summary>Add the room: the send through the reverb, twice round for a loop so its tail wraps too.</summary>
    public void ApplyReverb(float wet)
    {
        if (Send is null) return;
        var room = new Reverb();
        int passes = Loop ? 2 : 1;
        for (int p = 0; p < passes; p++)
        {
            bool keep = p == passes - 1;
            for (int i = 0; i < Length; i++)
            {
                var (l, r) = room.Process(Send[i]);
                if (keep) { L[i] += l * wet; R[i] += r * wet; }
            }
        }
    }
}

/// <summary>A small room: parallel damped combs into allpasses, one set per side.</summary>
internal sealed class Reverb
{
    readonly Comb[] left, right;
    readonly Allpass[] apL, apR;

    public Reverb()
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        left = combs.Select(n => new Comb(n, 0.80f, 0.3f)).ToArray();
        right = combs.Select(n => new Comb(n + 23, 0.80f, 0.3f)).ToArray();
        apL = new[] { new Allpass(556), new Allpass(225) };
        apR = new[] { new Allpass(579), new Allpass(248) };
    }

    public (float L, float R) Process(float x)
    {
        float l = 0, r = 0;
        for (int i = 0; i < left.Length; i++) { l += left[i].Process(x); r += right[i].Process(x); }
        foreach (var a in apL) l = a.Process(l);
        foreach (var a in apR) r = a.Process(r);
        return (l * 0.25f, r * 0.25f);
    }

    sealed class Comb(int size, float feedback, float damp)
    {
        readonly float[] buf = new float[size];
        int pos;
        float low;
        public float Process(float x)
        {
            float y = buf[pos];
            low = y * (1 - damp) + low * damp;
            buf[pos] = x + low * feedback;
            if (++pos == buf.Length) pos = 0;
            return y;
        }
    }

    sealed class Allpass(int size)
    {
        readonly float[] buf = new float[size];
        int pos;
        public float Process(float x)
        {
            float b = buf[pos];
            float y = -x + b;
            buf[pos] = x + b * 0.5f;
            if (++pos == buf.Length) pos = 0;
            return y;
        }
    }
}
