namespace FarmCart.Platform;

/// <summary>A sound as PCM: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        Name = name; Samples = samples; SampleRate = sampleRate; Channels = channels;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames => Samples.Length / Channels;
    public float Length => (float)Frames / SampleRate;
}
