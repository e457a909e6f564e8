using FarmCart.Platform.Audio;
using static FarmCart.Game.Audio.Synth;

namespace FarmCart.Game.Audio;

/// <summary>The short sounds: button clicks, the play strum, the level jingles, the pickup, the crossings' horn and bleat, the bells of the herd and the farmyard around it.</summary>
internal static class Jingles
{
    const float TwoPi = MathF.PI * 2;

    public static AudioClip Click()
    {
        int n = Samples(0.05f);
        var s = new float[n];
        var rng = new Random(7);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float tone = MathF.Sin(TwoPi * 1750 * t) * Env(t, 0.0008f, 0.009f);
            float tap = (rng.NextSingle() * 2 - 1) * Env(t, 0.0003f, 0.002f) * 0.5f;
            s[i] = tone + tap;
        }
        return Mono("Click", s, 0.7f);
    }

    /// <summary>Play: a quick upward strum of G major and a little bell on top.</summary>
    public static AudioClip PlayButton() => Later("Play", 1.1f, RenderPlayButton);

    static short[] RenderPlayButton()
    {
        var bed = new Bed(1.1f, loop: false);
        string[] strum = { "G3", "B3", "D4", "G4", "B4", "D5" };
        for (int i = 0; i < strum.Length; i++)
            bed.Add(Instruments.Pluck(Freq(strum[i]), 1.0f, 20 + i, brightness: 0.7f, ring: 0.9f), i * 0.022f, 0.4f, reverb: 0.3f);
        bed.Add(Instruments.Bell(Freq("G6"), 0.8f, 1.5f), 0.13f, 0.25f, reverb: 0.4f);
        return Stereo(bed, 0.3f, 0.75f);
    }

    /// <summary>Next and previous: a light two-note hop.</summary>
    public static AudioClip NextPrevious()
    {
        int n = Samples(0.16f);
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float f = t < 0.06f ? 880 : 1320;
            float local = t < 0.06f ? t : t - 0.06f;
            float ph = TwoPi * f * t;
            s[i] = (MathF.Sin(ph) + 0.2f * MathF.Sin(3 * ph)) * Env(local, 0.002f, 0.035f);
        }
        return Mono("Next previous", s, 0.6f);
    }

    /// <summary>Level done: a horn call up the C major chord, held, with bells.</summary>
    public static AudioClip LevelComplete() => Later("Level complete", 2.6f, RenderLevelComplete);

    static short[] RenderLevelComplete()
    {
        var bed = new Bed(2.6f, loop: false);
        (string Note, float At, float Len)[] call = { ("C5", 0, 0.11f), ("E5", 0.13f, 0.11f), ("G5", 0.26f, 0.11f), ("C6", 0.39f, 0.9f) };
        foreach (var (note, at, len) in call) bed.Add(Instruments.Horn(Freq(note), len, 0.006f), at, 0.34f, pan: 0.1f, reverb: 0.35f);
        foreach (var (note, pan) in new[] { ("C4", -0.4f), ("E4", 0f), ("G4", 0.4f) })
            bed.Add(Instruments.Horn(Freq(note), 1.0f), 0.39f, 0.2f, pan, reverb: 0.35f);
        bed.Add(Instruments.Bass(Freq("C3"), 1.0f), 0.39f, 0.4f);
        string[] sparkle = { "G6", "C7", "E7", "G7" };
        for (int i = 0; i < sparkle.Length; i++)
            bed.Add(Instruments.Bell(Freq(sparkle[i]), 1.0f, 1.2f), 0.45f + i * 0.09f, 0.12f, pan: -0.5f + i * 0.33f, reverb: 0.5f);
        return Stereo(bed, 0.45f, 0.8f);
    }

    /// <summary>Level lost: the sad trombone slide down to a wobbling last note.</summary>
    public static AudioClip LevelFail() => Later("Level fail", 2.9f, RenderLevelFail);

    static short[] RenderLevelFail()
    {
        var bed = new Bed(2.9f, loop: false);
        (string Note, float At, float Len, float Vib)[] fall = { ("G4", 0, 0.32f, 0), ("F#4", 0.4f, 0.32f, 0), ("F4", 0.8f, 0.32f, 0), ("E4", 1.2f, 1.15f, 0.02f) };
        foreach (var (note, at, len, vib) in fall)
        {
            bed.Add(Instruments.Horn(Freq(note), len, vib), at, 0.4f, reverb: 0.3f);
            bed.Add(Instruments.Horn(Freq(note) / 2, len, vib), at, 0.18f, reverb: 0.3f);
        }
        return Stereo(bed, 0.35f, 0.6f);
    }

    /// <summary>Pickup: a bright two-step ding.</summary>
    public static AudioClip Pickup()
    {
        int n = Samples(0.4f);
        var s = new float[n];
        float b5 = Freq("B5"), e6 = Freq("E6");
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            bool second = t >= 0.075f;
            float f = second ? e6 : b5;
            float local = second ? t - 0.075f : t;
            float ph = TwoPi * f * t;
            float v = MathF.Sin(ph) + 0.3f * MathF.Sin(2 * ph) + 0.12f * MathF.Sin(3 * ph);
            s[i] = v * Env(local, 0.002f, second ? 0.12f : 0.05f);
        }
        return Mono("Pickup", s, 0.6f);
    }

    /// <summary>Choosing a level: a wooden knock with a plucked note.</summary>
    public static AudioClip LevelButton()
    {
        int n = Samples(0.5f);
        var s = new float[n];
        var rng = new Random(33);
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            phase += TwoPi * (650 + 350 * MathF.Exp(-t / 0.01f)) / Rate;
            float knock = MathF.Sin(phase) * Env(t, 0.0005f, 0.022f);
            float tap = (rng.NextSingle() * 2 - 1) * Env(t, 0.0003f, 0.003f) * 0.4f;
            s[i] = knock + tap;
        }
        var pluck = Instruments.Pluck(Freq("E5"), 0.5f, 34, brightness: 0.6f, ring: 0.5f);
        for (int i = 0; i < pluck.Length && i < n; i++) s[i] += pluck[i] * 0.5f;
        return Mono("Level button", s, 0.65f);
    }

    static readonly float[] bellRatios = { 1f, 1.47f, 2.09f, 2.76f, 3.6f };
    static readonly float[] bellLevels = { 1f, 0.7f, 0.45f, 0.3f, 0.15f };
    static readonly float[] bellDecays = { 0.42f, 0.3f, 0.2f, 0.14f, 0.09f };

    /// <summary>The herd's bells, two cows out of step, as a loop that plays while they walk.</summary>
    public static AudioClip CowBells() => Later("Cow bells", 2.8f, RenderCowBells);

    static short[] RenderCowBells()
    {
        var bed = new Bed(2.8f, loop: true);
        var low = Instruments.Metal(520, 1.4f, bellRatios, bellLevels, bellDecays, 41);
        var high = Instruments.Metal(690, 1.2f, bellRatios, bellLevels, bellDecays, 42);
        float[] lowAt = { 0f, 0.7f, 1.45f, 2.1f }, highAt = { 0.36f, 1.05f, 1.78f, 2.47f };
        float[] gains = { 0.5f, 0.38f, 0.46f, 0.34f };
        for (int i = 0; i < 4; i++)
        {
            bed.Add(low, lowAt[i], gains[i], pan: -0.3f, reverb: 0.2f);
            bed.Add(high, highAt[i], gains[(i + 1) % 4] * 0.8f, pan: 0.3f, reverb: 0.2f);
        }
        return Stereo(bed, 0.25f, 0.7f);
    }

    /// <summary>The farmyard: a light breeze and birds here and there, a loop under everything.</summary>
    const float FarmyardLength = 24f;

    public static AudioClip Farmyard() => Later("Farmyard", FarmyardLength, RenderFarmyard);

    static short[] RenderFarmyard()
    {
        const float length = FarmyardLength;
        var bed = new Bed(length, loop: true);
        int n = bed.Length;
        var rng = new Random(77);
        int blend = Rate;
        var noise = new float[n + blend];
        float lp = 0, lp2 = 0;
        for (int i = 0; i < noise.Length; i++)
        {
            lp += (rng.NextSingle() * 2 - 1 - lp) * 0.02f;
            lp2 += (lp - lp2) * 0.05f;
            noise[i] = lp2;
        }
        var wind = new float[n];
        for (int i = 0; i < n; i++)
        {
            // the first second fades in from what follows the end, so the loop has no seam
            float v = i < blend ? noise[i] * i / blend + noise[n + i] * (1 - (float)i / blend) : noise[i];
            float t = (float)i / Rate;
            // the gusts come a whole number of times per loop, so they join smoothly too
            float gust = 0.6f + 0.4f * MathF.Sin(TwoPi * t * 3 / length) * MathF.Sin(TwoPi * t * 5 / length);
            wind[i] = v * gust * 6;
        }
        bed.Add(wind, 0, 0.5f, pan: -0.1f);
        for (int song = 0; song < 9; song++)
        {
            float at = song * length / 9 + rng.NextSingle() * 1.5f;
            float pan = rng.NextSingle() * 1.4f - 0.7f;
            float baseHz = 2600 + rng.NextSingle() * 1600;
            int chirps = 2 + rng.Next(4);
            for (int c = 0; c < chirps; c++)
            {
                float from = baseHz * (0.9f + rng.NextSingle() * 0.2f), to = from * (1.2f + rng.NextSingle() * 0.4f);
                var chirp = Instruments.Chirp(from, to, 0.05f + rng.NextSingle() * 0.06f);
                bed.Add(chirp, at + c * (0.11f + rng.NextSingle() * 0.05f), 0.18f, pan, reverb: 0.4f);
            }
        }
        return Stereo(bed, 0.5f, 0.35f);
    }

    /// <summary>A truck's horn at a crossing: two blasts of a low, slightly sour two-note chord.</summary>
    public static AudioClip TruckHorn()
    {
        const float blast = 0.38f, gap = 0.12f;
        int n = Samples(2 * blast + gap + 0.05f);
        var s = new float[n];
        var chord = new[] { Freq("D#4") * 0.995f, Freq("G4") * 1.004f, Freq("D#3") };
        var levels = new[] { 1f, 0.8f, 0.45f };
        for (int b = 0; b < 2; b++)
            for (int c = 0; c < chord.Length; c++)
            {
                var tone = Instruments.Horn(chord[c], blast, 0.004f);
                int at = Samples(b * (blast + gap));
                for (int i = 0; i < tone.Length && at + i < n; i++) s[at + i] += tone[i] * levels[c];
            }
        // a horn through a metal bell: a hard edge on the tone
        for (int i = 0; i < n; i++) s[i] = MathF.Tanh(2.2f * s[i]);
        return Mono("Truck horn", s, 0.8f);
    }

    /// <summary>A sheep's bleat: a nasal, quavering "baa" that falls a little at its end.</summary>
    public static AudioClip HerdBleat()
    {
        const float length = 0.72f;
        int n = Samples(length);
        var s = new float[n];
        float phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / Rate;
            float f = 430 * (1 + 0.06f * MathF.Exp(-t / 0.05f)) * (1 - 0.12f * MathF.Max(0, t - 0.45f) / (length - 0.45f));
            phase += TwoPi * f / Rate;
            if (phase > TwoPi * 64) phase -= TwoPi * 64;
            // the quaver of the voice, and the nasal band of its open "a"
            float quaver = 0.6f + 0.4f * MathF.Sin(TwoPi * 24 * t);
            float v = 0;
            for (int k = 1; k <= 12; k++)
            {
                float hz = k * f;
                float band = MathF.Exp(-MathF.Pow((hz - 1150) / 700, 2)) + 0.35f * MathF.Exp(-MathF.Pow((hz - 2600) / 500, 2));
                v += MathF.Sin(k * phase) * (0.15f + band) / MathF.Sqrt(k);
            }
            s[i] = v * quaver * Adsr(t, length - 0.12f, 0.04f, 0.12f);
        }
        return Mono("Herd bleat", s, 0.7f);
    }

    static AudioClip Mono(string name, float[] s, float peak)
    {
        Fade(s, 0.0005f, 0.01f);
        Normalise(s, peak);
        return new AudioClip(name, s, Rate, 1);
    }

    // the stereo sounds are the long ones: 16-bit, made when first heard
    static AudioClip Later(string name, float seconds, Func<short[]> render) =>
        AudioClip.Rendered(name, Samples(seconds), Rate, 2, render);

    static short[] Stereo(Bed bed, float wet, float peak)
    {
        bed.ApplyReverb(wet);
        if (!bed.Loop) { Fade(bed.L, 0.0005f, 0.05f); Fade(bed.R, 0.0005f, 0.05f); }
        Normalise(bed.L, bed.R, peak);
        return Pcm16(bed);
    }

    /// <summary>A bed's two channels as interleaved 16-bit samples.</summary>
    public static short[] Pcm16(Bed bed)
    {
        var s = new short[bed.Length * 2];
        for (int i = 0; i < bed.Length; i++)
        {
            s[2 * i] = AudioClip.ToPcm16(bed.L[i]);
            s[2 * i + 1] = AudioClip.ToPcm16(bed.R[i]);
        }
        return s;
    }
}
