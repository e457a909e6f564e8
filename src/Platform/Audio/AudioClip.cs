namespace FarmCart.Platform.Audio;

/// <summary>
/// A sound as PCM, interleaved. A short sound keeps float samples in -1..1; a long one (music)
/// can be made as 16-bit samples by a renderer that runs only when the sound is first mixed,
/// so a run nobody hears never makes it, and it takes half the memory of floats.
/// </summary>
public sealed class AudioClip
{
    readonly float[]? samples;
    readonly object renderGate = new();
    Func<short[]>? render;
    int started;
    volatile short[]? pcm16;

    public AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Name = name; this.samples = samples; SampleRate = sampleRate; Channels = channels;
        Frames = samples.Length / channels;
    }

    AudioClip(string name, int frames, int sampleRate, int channels, Func<short[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        Name = name; Frames = frames; SampleRate = sampleRate; Channels = channels;
        this.render = render;
    }

    /// <summary>
    /// A 16-bit clip of a known length whose samples <paramref name="render"/> makes (interleaved,
    /// exactly <paramref name="frames"/> × <paramref name="channels"/> of them) when first needed.
    /// </summary>
    public static AudioClip Rendered(string name, int frames, int sampleRate, int channels, Func<short[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, frames, sampleRate, channels, render);
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public int Frames { get; }
    public float Length => (float)Frames / SampleRate;
    /// <summary>True for a clip kept as 16-bit samples.</summary>
    public bool Is16Bit => samples is null;

    /// <summary>The samples as floats: a float clip's own array; for a 16-bit clip a copy made on each read.</summary>
    public float[] Samples
    {
        get
        {
            if (samples is not null) return samples;
            var pcm = Pcm16;
            var f = new float[pcm.Length];
            for (int i = 0; i < pcm.Length; i++) f[i] = pcm[i] / 32767f;
            return f;
        }
    }

    internal float[]? FloatSamples => samples;

    /// <summary>A 16-bit clip's samples, made now if they are not yet (waiting for a render already under way).</summary>
    public short[] Pcm16
    {
        get
        {
            if (pcm16 is { } done) return done;
            if (samples is not null) throw new InvalidOperationException($"'{Name}' is a float clip");
            // a render already under way on another thread holds the gate: this waits for it
            lock (renderGate)
            {
                if (pcm16 is null) Render();
                return pcm16!;
            }
        }
    }

    /// <summary>
    /// The samples if they are made; otherwise starts making them on the thread pool and returns
    /// null, for a sound device that must not wait (it plays silence until they are there).
    /// </summary>
    internal short[]? TryPcm16()
    {
        if (pcm16 is { } done) return done;
        if (samples is null && Interlocked.Exchange(ref started, 1) == 0) Task.Run(() => _ = Pcm16);
        return pcm16;
    }

    // under the render gate
    void Render()
    {
        var made = render!();
        if (made.Length != Frames * Channels)
            throw new InvalidOperationException($"'{Name}' rendered {made.Length} samples, not {Frames * Channels}");
        render = null;
        pcm16 = made;
    }

    /// <summary>A float sample in -1..1 as a 16-bit one.</summary>
    public static short ToPcm16(float v) => (short)Math.Clamp((int)MathF.Round(v * 32767f), -32767, 32767);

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
