namespace FarmCart.Game.Audio;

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
