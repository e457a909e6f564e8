using static FarmCart.Game.Audio.Synth;

namespace FarmCart.Game.Audio;

/// <summary>
/// The band: each call renders one note as mono samples (the note plus its ring-out). Plucked
/// strings for guitar and banjo, a soft flute, a reedy harmonica, a round bass, a few drums and
/// the metal of bells.
/// </summary>
internal static class Instruments
{
    const float TwoPi = MathF.PI * 2;

    /// <summary>
    /// A plucked string (Karplus-Strong, with an allpass so high notes stay in tune).
    /// <paramref name="brightness"/> 0..1 is how hard and near the bridge it is picked,
    /// <paramref name="ring"/> the seconds it takes to die away to a thousandth.
    /// </summary>
    public static float[] Pluck(float freq, float seconds, int seed, float brightness = 0.5f, float ring = 1.2f)
    {
        int n = Samples(seconds);
        var output = new float[n];
        float period = Rate / freq;
        int len = Math.Max(2, (int)(period - 0.5f - 0.001f));
        float frac = period - 0.5f - len;
        float c = (1 - frac) / (1 + frac);
        var line = new float[len];
        var rng = new Random(seed);
        float lp = 0, pick = 0.15f + 0.8f * brightness;
        for (int i = 0; i < len; i++)
        {
            lp += (rng.NextSingle() * 2 - 1 - lp) * pick;
            line[i] = lp;
        }
        float gain = MathF.Pow(10f, -3f / (ring * freq));
        float prev = 0, apIn = 0, apOut = 0;
        int p = 0;
        for (int i = 0; i < n; i++)
        {
            float x = line[p];
            float avg = 0.5f * (x + prev) * gain;
            prev = x;
            float ap = c * avg + apIn - c * apOut;
            apIn = avg; apOut = ap;
            line[p] = ap;
            output[i] = x;
            if (++p == len) p = 0;
        }
        Fade(output, 0.001f, 0.05f);
        return output;
    }

    /// <summary>A soft wooden flute: a few harmonics, breath at the start, vibrato that grows in.</summary>
    public static float[] Flute(float freq, float length, int seed)
    {
        const float release = 0.18f;
        int n = Samples(length + release);
        var s = new float[n];
        var rng = new Random(seed);
        float phase = 0, breathLp = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float vib = 1 + 0.004f * MathF.Sin(TwoPi * 5.2f * t) * MathF.Min(1, t / 0.35f);
            phase += TwoPi * freq * vib / Rate;
            if (phase > TwoPi) phase -= TwoPi;
            float env = Adsr(t, length, 0.07f, release);
            breathLp += (rng.NextSingle() * 2 - 1 - breathLp) * 0.3f;
            float breath = breathLp * 0.06f * MathF.Exp(-t / 0.12f);
            s[i] = env * (MathF.Sin(phase) + 0.22f * MathF.Sin(2 * phase) + 0.07f * MathF.Sin(3 * phase) + breath);
        }
        Fade(s);
        return s;
    }

    /// <summary>A harmonica-like reed that bends up into the note.</summary>
    public static float[] Reed(float freq, float length)
    {
        const float release = 0.12f;
        int n = Samples(length + release);
        var s = new float[n];
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float bend = t < 0.05f ? 0.985f + 0.015f * (t / 0.05f) : 1f;
            float vib = 1 + 0.005f * MathF.Sin(TwoPi * 5.8f * t) * MathF.Min(1, MathF.Max(0, t - 0.15f) / 0.3f);
            phase += TwoPi * freq * bend * vib / Rate;
            if (phase > TwoPi) phase -= TwoPi;
            float env = Adsr(t, length, 0.025f, release);
            float v = MathF.Sin(phase) + 0.5f * MathF.Sin(2 * phase) + 0.33f * MathF.Sin(3 * phase)
                      + 0.18f * MathF.Sin(4 * phase) + 0.1f * MathF.Sin(5 * phase);
            s[i] = env * MathF.Tanh(v * 0.9f);
        }
        Fade(s);
        return s;
    }

    /// <summary>A round bass: a sine with a little second harmonic, gently saturated.</summary>
    public static float[] Bass(float freq, float length)
    {
        const float release = 0.08f;
        int n = Samples(length + release);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float ph = TwoPi * freq * t;
            float env = Env(t, 0.006f, 0.7f) * Adsr(t, length, 0.0001f, release);
            s[i] = env * MathF.Tanh(1.4f * (MathF.Sin(ph) + 0.3f * MathF.Sin(2 * ph)));
        }
        Fade(s);
        return s;
    }

    /// <summary>A brassy tone (harmonics of a saw) that brightens with the attack; for fanfares.</summary>
    public static float[] Horn(float freq, float length, float vibrato = 0)
    {
        const float release = 0.15f;
        int n = Samples(length + release);
        var s = new float[n];
        int harmonics = Math.Max(1, Math.Min(18, (int)(9000 / freq)));
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float vib = 1 + vibrato * MathF.Sin(TwoPi * 5.5f * t) * MathF.Min(1, t / 0.25f);
            phase += TwoPi * freq * vib / Rate;
            if (phase > TwoPi * 64) phase -= TwoPi * 64;
            float bright = 0.25f + 0.75f * MathF.Min(1, t / 0.06f);
            float v = 0;
            for (int k = 1; k <= harmonics; k++)
                v += MathF.Sin(k * phase) / k * MathF.Exp(-k * (1.35f - bright));
            s[i] = Adsr(t, length, 0.03f, release) * v * 0.6f;
        }
        Fade(s);
        return s;
    }

    public static float[] Kick()
    {
        int n = Samples(0.35f);
        var s = new float[n];
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float f = 45 + 75 * MathF.Exp(-t / 0.03f);
            phase += TwoPi * f / Rate;
            s[i] = MathF.Sin(phase) * Env(t, 0.002f, 0.12f);
        }
        Fade(s);
        return s;
    }

    /// <summary>A shaker or a hat: high noise, short.</summary>
    public static float[] Shaker(int seed, float decay = 0.035f, float attack = 0.006f)
    {
        int n = Samples(decay * 6);
        var s = new float[n];
        var rng = new Random(seed);
        float lp = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float w = rng.NextSingle() * 2 - 1;
            lp += (w - lp) * 0.35f;
            s[i] = (w - lp) * Env(t, attack, decay);
        }
        Fade(s);
        return s;
    }

    /// <summary>A brushed snare: band of noise with a little body.</summary>
    public static float[] Brush(int seed)
    {
        int n = Samples(0.3f);
        var s = new float[n];
        var rng = new Random(seed);
        float lp1 = 0, lp2 = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float w = rng.NextSingle() * 2 - 1;
            lp1 += (w - lp1) * 0.5f;
            lp2 += (lp1 - lp2) * 0.08f;
            float band = lp1 - lp2;
            float body = MathF.Sin(TwoPi * 185 * t) * Env(t, 0.001f, 0.04f) * 0.5f;
            s[i] = band * Env(t, 0.004f, 0.07f) + body;
        }
        Fade(s);
        return s;
    }

    /// <summary>Struck metal: inharmonic partials, each dying at its own pace, with a tap at the start.</summary>
    public static float[] Metal(float freq, float seconds, float[] ratios, float[] levels, float[] decays, int seed)
    {
        int n = Samples(seconds);
        var s = new float[n];
        var rng = new Random(seed);
        var detune = ratios.Select(_ => 1 + (rng.NextSingle() - 0.5f) * 0.004f).ToArray();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float v = 0;
            for (int k = 0; k < ratios.Length; k++)
                v += levels[k] * MathF.Sin(TwoPi * freq * ratios[k] * detune[k] * t) * Env(t, 0.0015f, decays[k]);
            float tap = (rng.NextSingle() * 2 - 1) * Env(t, 0.0005f, 0.004f) * 0.6f;
            s[i] = v + tap;
        }
        Fade(s);
        return s;
    }

    /// <summary>A clear bell (two-operator FM) for sparkles.</summary>
    public static float[] Bell(float freq, float seconds, float index = 2.5f)
    {
        int n = Samples(seconds);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float mod = index * MathF.Exp(-t / 0.25f) * MathF.Sin(TwoPi * freq * 3.5f * t);
            s[i] = MathF.Sin(TwoPi * freq * t + mod) * Env(t, 0.002f, seconds / 3.5f);
        }
        Fade(s);
        return s;
    }

    /// <summary>A bird's chirp: a quick sweep of a whistle.</summary>
    public static float[] Chirp(float fromHz, float toHz, float seconds)
    {
        int n = Samples(seconds);
        var s = new float[n];
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float u = (float)i / n;
            float f = fromHz + (toHz - fromHz) * u * u * (3 - 2 * u);
            phase += TwoPi * f / Rate;
            s[i] = MathF.Sin(phase) * MathF.Sin(MathF.PI * u);
        }
        return s;
    }
}
