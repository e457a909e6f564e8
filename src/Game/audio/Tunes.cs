/*
 * Composes the two music loops from chord names and written melodies. Menu and Field only describe
 * a clip and hand over a render function; the render walks the progression bar by bar, mixing
 * accompaniment into a stereo bed at times in seconds, then lays the melody from Notes over it.
 * Finish adds reverb, levels the mix and converts it to 16-bit samples. Progression, melody and
 * loop length must agree on sixteen bars of four beats.
 */
using FarmCart.Platform.Audio;

namespace FarmCart.Game.Audio;

/// <summary>
/// The two music loops. The menu tune is an easy morning on the farm (G major, 100 beats a
/// minute: fingerpicked guitar, a flute, a soft bass); the field tune trots along with the cart
/// (D major, 124: bass and strummed chords on the off-beat, banjo rolls, a harmonica). Each is
/// sixteen bars that wrap round without a seam.
/// </summary>
internal static class Tunes
{
    /// <summary>
    /// Bass1 sounds on beat one and Bass2 on beat three; Tones is indexed by the picking patterns
    /// in the render methods, so its length and order matter.
    /// </summary>
    sealed record Chord(string Bass1, string Bass2, string[] Tones);

    /// <summary>
    /// Five rising tones per chord, because the menu's picking pattern uses indices 0 to 4.
    /// </summary>
    static readonly Dictionary<string, Chord> menuChords = new()
    {
        ["G"] = new("G2", "D3", new[] { "G3", "D4", "G4", "B4", "D5" }),
        ["D"] = new("D3", "A2", new[] { "D3", "A3", "D4", "F#4", "A4" }),
        ["Em"] = new("E2", "B2", new[] { "E3", "B3", "E4", "G4", "B4" }),
        ["C"] = new("C3", "G2", new[] { "C3", "G3", "C4", "E4", "G4" }),
    };

    /// <summary>
    /// One chord per bar, sixteen in all. Empty entries are dropped on splitting, so the double
    /// spaces only group the bars for reading. Each name must be a key of the chord table, or the
    /// render throws.
    /// </summary>
    const string menuProgression = "G D Em C  G C D G  Em C G D  C D G G";

    // one bar per group; note:beats, "-" rests
    const string menuMelody =
        "B4:2 D5:1 B4:1 | A4:2 F#4:1 A4:1 | G4:1.5 A4:0.5 B4:1 E5:1 | E5:2 D5:1 C5:1 | " +
        "B4:1 D5:1 G5:2 | E5:1 G5:1 E5:1 C5:1 | D5:1.5 C5:0.5 B4:1 A4:1 | G4:3 -:1 | " +
        "B4:1 E5:1 G5:1.5 F#5:0.5 | E5:2 C5:2 | D5:1 B4:1 D5:1 G5:1 | F#5:2 A5:2 | " +
        "G5:1 E5:1 C5:1 E5:1 | D5:1.5 E5:0.5 F#5:1 A5:1 | G5:2 D5:1 B4:1 | G4:2 -:2";

    /// <summary>
    /// Eight tones per chord in two halves: 0 to 3 are the strummed chord, 4 to 7 the higher notes
    /// of the banjo roll.
    /// </summary>
    static readonly Dictionary<string, Chord> fieldChords = new()
    {
        ["D"] = new("D2", "A2", new[] { "D3", "A3", "D4", "F#4", "D4", "F#4", "A4", "D5" }),
        ["G"] = new("G2", "D3", new[] { "G3", "B3", "D4", "G4", "D4", "G4", "B4", "D5" }),
        ["A"] = new("A2", "E3", new[] { "A3", "C#4", "E4", "A4", "E4", "A4", "C#5", "E5" }),
        ["Bm"] = new("B2", "F#2", new[] { "B3", "D4", "F#4", "B4", "F#4", "B4", "D5", "F#5" }),
    };

    const string fieldProgression = "D D G D  D A A D  G G D Bm  G A D D";

    const string fieldMelody =
        "A4:0.5 D5:0.5 F#5:1 F#5:0.5 E5:0.5 D5:1 | F#5:0.5 A5:0.5 A5:1 F#5:1 D5:1 | " +
        "B4:0.5 D5:0.5 G5:1 G5:0.5 F#5:0.5 E5:1 | D5:1 F#5:1 A5:2 | " +
        "A5:0.5 F#5:0.5 D5:1 A4:0.5 D5:0.5 F#5:1 | E5:1 C#5:1 A4:1 C#5:1 | " +
        "E5:0.5 F#5:0.5 G5:1 F#5:0.5 E5:0.5 C#5:1 | D5:2 -:1 A4:1 | " +
        "B4:0.5 D5:0.5 G5:1 B5:1 G5:1 | A5:0.5 G5:0.5 F#5:1 E5:1 D5:1 | " +
        "F#5:1 A5:1 F#5:0.5 E5:0.5 D5:1 | D5:1 B4:1 F#5:2 | " +
        "G5:0.5 F#5:0.5 E5:1 D5:1 B4:1 | C#5:1 E5:1 A5:1 G5:1 | " +
        "F#5:1 D5:1 A4:0.5 B4:0.5 C#5:1 | D5:3 -:1";

    public const float MenuBpm = 100, FieldBpm = 124;
    /// <summary>
    /// Sixteen bars of four beats: 64 beats at 0.6 seconds make 38.4 seconds. Adding or removing
    /// bars in the strings means changing the 16 here too.
    /// </summary>
    public static float MenuLength => 16 * 4 * 60f / MenuBpm;
    public static float FieldLength => 16 * 4 * 60f / FieldBpm;

    /// <summary>The menu loop; its samples are made when it is first heard.</summary>
    public static AudioClip Menu() => Later("Menu music", MenuLength, RenderMenu);

    /// <summary>The field loop; its samples are made when it is first heard.</summary>
    public static AudioClip Field() => Later("Gameplay music", FieldLength, RenderField);

    /// <summary>
    /// The length is worked out without rendering, and it is not doubled for the two channels.
    /// </summary>
    static AudioClip Later(string name, float seconds, Func<short[]> render) =>
        AudioClip.Rendered(name, Synth.Samples(seconds), Synth.Rate, 2, render);

    static short[] RenderMenu()
    {
        float beat = 60f / MenuBpm;
        var bed = new Bed(MenuLength, loop: true);
        var bars = menuProgression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Up the chord and back down, one tone per half beat: G gives G3 D4 G4 B4 D5 B4 G4 D4.
        int[] arp = { 0, 1, 2, 3, 4, 3, 2, 1 };
        // Each plucked, shaken or blown note takes the next seed, so notes differ from one another
        // yet repeat exactly on each render. Inserting a seeded note shifts the seeds of those
        // after it.
        int seed = 1;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var chord = menuChords[bars[bar]];
            float t0 = bar * 4 * beat;
            for (int e = 0; e < 8; e++)
            {
                // Off-beat notes come 3% of a beat late, 18 ms at this tempo, for a relaxed feel;
                // the shaker below stays on the grid.
                float swing = e % 2 == 1 ? 0.03f * beat : 0;
                var note = Instruments.Pluck(Synth.Freq(chord.Tones[arp[e]]), 1.8f, seed++, brightness: 0.4f, ring: 1.6f);
                bed.Add(note, t0 + e * beat / 2 + swing, e == 0 ? 0.30f : 0.22f, pan: -0.35f, reverb: 0.3f);
            }
            bed.Add(Instruments.Bass(Synth.Freq(chord.Bass1), 1.7f * beat), t0, 0.30f);
            bed.Add(Instruments.Bass(Synth.Freq(chord.Bass2), 1.7f * beat), t0 + 2 * beat, 0.26f);
            bed.Add(Instruments.Kick(), t0, 0.22f);
            bed.Add(Instruments.Kick(), t0 + 2 * beat, 0.16f);
            for (int e = 1; e < 8; e += 2)
                bed.Add(Instruments.Shaker(seed++, 0.03f, 0.01f), t0 + e * beat / 2, 0.07f, pan: 0.45f);
        }
        // Sounding 92% of the written length leaves a small gap between notes, so repeated pitches
        // stay distinct.
        foreach (var (note, at, length) in Notes(menuMelody, beat))
            bed.Add(Instruments.Flute(Synth.Freq(note), length * 0.92f, seed++), at, 0.26f, pan: 0.25f, reverb: 0.45f);
        return Finish(bed, wet: 0.5f);
    }

    static short[] RenderField()
    {
        float beat = 60f / FieldBpm;
        var bed = new Bed(FieldLength, loop: true);
        var bars = fieldProgression.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Indices into the upper half of Tones; a D bar plays D4 F#4 D5 D4 A4 D5 F#4 D5.
        int[] roll = { 4, 5, 7, 4, 6, 7, 5, 7 };
        int seed = 101;
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var chord = fieldChords[bars[bar]];
            float t0 = bar * 4 * beat;
            // boom on one and three, chick on two and four
            bed.Add(Instruments.Bass(Synth.Freq(chord.Bass1), 0.8f * beat), t0, 0.36f);
            bed.Add(Instruments.Bass(Synth.Freq(chord.Bass2), 0.8f * beat), t0 + 2 * beat, 0.32f);
            for (int b = 1; b < 4; b += 2)
                for (int s = 0; s < 4; s++)
                {
                    var strum = Instruments.Pluck(Synth.Freq(chord.Tones[s]), 0.4f, seed++, brightness: 0.55f, ring: 0.22f);
                    // Each string starts 9 ms after the one before, so the four spread over 27 ms
                    // and sound strummed, not struck together.
                    bed.Add(strum, t0 + b * beat + s * 0.009f, 0.11f, pan: -0.3f, reverb: 0.15f);
                }
            // The banjo is louder from the ninth bar on, lifting the second half of the loop.
            float banjoLevel = bar >= 8 ? 0.11f : 0.08f;
            for (int e = 0; e < 8; e++)
            {
                var pick = Instruments.Pluck(Synth.Freq(chord.Tones[roll[e]]), 0.7f, seed++, brightness: 0.85f, ring: 0.55f);
                bed.Add(pick, t0 + e * beat / 2, e % 2 == 0 ? banjoLevel : banjoLevel * 0.8f, pan: 0.4f, reverb: 0.15f);
            }
            bed.Add(Instruments.Kick(), t0, 0.26f);
            bed.Add(Instruments.Kick(), t0 + 2 * beat, 0.22f);
            bed.Add(Instruments.Brush(seed++), t0 + beat, 0.16f, pan: 0.1f, reverb: 0.2f);
            bed.Add(Instruments.Brush(seed++), t0 + 3 * beat, 0.16f, pan: 0.1f, reverb: 0.2f);
            for (int e = 0; e < 8; e++)
                bed.Add(Instruments.Shaker(seed++), t0 + e * beat / 2, e % 2 == 1 ? 0.05f : 0.03f, pan: -0.5f);
        }
        foreach (var (note, at, length) in Notes(fieldMelody, beat))
            bed.Add(Instruments.Reed(Synth.Freq(note), length * 0.85f), at, 0.2f, pan: 0.1f, reverb: 0.3f);
        return Finish(bed, wet: 0.4f);
    }

    /// <summary>The notes of a written melody: (note, start seconds, length seconds).</summary>
    internal static IEnumerable<(string Note, float At, float Length)> Notes(string melody, float beat)
    {
        // Start of the current bar in seconds; inBar counts beats within it. In the menu's third
        // bar, at is 4.8, so the A4 after 1.5 beats starts at 5.7 and lasts 0.3.
        float at = 0;
        foreach (var bar in melody.Split('|'))
        {
            float inBar = 0;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = token.Split(':');
                float beats = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                // A rest yields nothing but still advances the count below.
                if (parts[0] != "-") yield return (parts[0], at + inBar * beat, beats * beat);
                inBar += beats;
            }
            // A miswritten bar would push later notes off the chords. As this is an iterator, the
            // exception comes during enumeration, after that bar's notes were handed out.
            if (MathF.Abs(inBar - 4) > 1e-3f) throw new InvalidOperationException($"a bar of {inBar} beats: {bar}");
            at += 4 * beat;
        }
    }

    static short[] Finish(Bed bed, float wet)
    {
        // Reverb goes first so that the 0.7 peak covers it too. One gain scales both channels, so
        // the levels given to the notes matter only relative to each other.
        bed.ApplyReverb(wet);
        Synth.Normalise(bed.L, bed.R, 0.7f);
        return Jingles.Pcm16(bed);
    }
}
