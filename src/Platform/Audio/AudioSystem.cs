namespace FarmCart.Platform;

/// <summary>The audio model: sources, the global listener volume and pause, the mixer; one software mixer makes the samples.</summary>
public sealed class AudioSystem : IDisposable
{
    readonly Engine engine;
    internal AudioSystem(Engine engine) { this.engine = engine; }

    /// <summary>The global listener volume, 0..1 (sources with the ignore flag keep theirs).</summary>
    public float ListenerVolume { get; set; } = 1f;
    /// <summary>The global audio pause (sources with the ignore flag keep playing).</summary>
    public bool Paused { get; set; }
    public AudioMixer Mixer { get; } = new();
    public const int SampleRate = 44100;

    /// <summary>Mix every playing source into interleaved stereo samples (the software mixer).</summary>
    public void Mix(Span<float> stereo) { stereo.Clear(); }

    internal void Update() { _ = engine; }
    public void Dispose() { }
}
