namespace FarmCart.Platform;

/// <summary>
/// A sound source: play from the start, pause, continue, stop, loop, volume. The ignore flags
/// keep it out of the global listener volume and the global pause. A mixer group routes it
/// through an exposed mixer parameter (a volume in decibels).
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public bool PlayOnWake { get; set; }
    public bool IgnoreListenerVolume { get; set; }
    public bool IgnoreListenerPause { get; set; }
    /// <summary>Name of the mixer parameter that sets this source's group volume (for example "Music"), or null.</summary>
    public string? MixerGroup { get; set; }

    public bool IsPlaying { get; internal set; }
    public bool IsPaused { get; internal set; }
    /// <summary>Play position in frames of the clip.</summary>
    public long Position { get; internal set; }

    public void Play() { if (Clip is null) return; Position = 0; IsPlaying = true; IsPaused = false; }
    public void Pause() { if (IsPlaying) { IsPlaying = false; IsPaused = true; } }
    public void UnPause() { if (IsPaused) { IsPlaying = true; IsPaused = false; } }
    public void Stop() { IsPlaying = false; IsPaused = false; Position = 0; }
}
