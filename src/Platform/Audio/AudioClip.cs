namespace FarmCart.Platform.Audio;

/// <summary>A sound as PCM: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    public float Length => (float)Frames / SampleRate;

    /// <summary>A mono sine tone with short fades at both ends (no click), for made-up sounds of the scenes.</summary>
    public static AudioClip Tone(string name, float hz, float seconds, float amplitude = 0.5f, int sampleRate = 44100)
    {
        int n = Math.Max(0, (int)(seconds * sampleRate));
        int fade = Math.Min(n / 2, sampleRate / 200); // 5 ms
        var s = new float[n];
        for (int i = 0; i < n; i++)
        {
            float env = fade == 0 ? 1f : Math.Min(1f, Math.Min(i, n - 1 - i) / (float)fade);
            s[i] = amplitude * env * MathF.Sin(2f * MathF.PI * hz * i / sampleRate);
        }
        return new AudioClip(name, s, sampleRate);
    }
}
