using FarmCart.Platform.Core;

namespace FarmCart.Platform.Audio;

/// <summary>
/// A sound source: play from the start, pause, continue, stop, loop, volume. The ignore flags
/// keep it out of the global listener volume and the global pause. A mixer group routes it
/// through an exposed mixer parameter (a volume in decibels).
///
/// Only a live source (enabled, on an active object) is heard and moves on; disabling it stops
/// it, and enabling it again with <see cref="PlayOnWake"/> starts it again from the top.
/// </summary>
public sealed class AudioSource : Component
{
    float volume = 1f;
    // play position in clip frames, with the fraction a resampled clip needs
    internal double cursor;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    /// <summary>0..1.</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }
    /// <summary>Start playing whenever the source becomes live (the scene's ambient sounds and music).</summary>
    public bool PlayOnWake { get; set; }
    public bool IgnoreListenerVolume { get; set; }
    public bool IgnoreListenerPause { get; set; }
    /// <summary>Name of the mixer parameter that sets this source's group volume (for example "Music"), or null.</summary>
    public string? MixerGroup { get; set; }

    /// <summary>True from a play until it is paused, stopped, or a one-shot reaches its end. The global pause leaves it true.</summary>
    public bool IsPlaying { get; internal set; }
    public bool IsPaused { get; internal set; }
    /// <summary>Play position in frames of the clip.</summary>
    public long Position { get => (long)cursor; internal set => cursor = value; }
    /// <summary>Play position in seconds of the clip.</summary>
    public float PlayTime => Clip is null ? 0 : (float)(cursor / Clip.SampleRate);

    /// <summary>
    /// Play from the start, or, when the source is paused, continue where it was paused (the
    /// music track resumes that way after a pause). Nothing without a clip; a disabled source
    /// refuses, as it could not be heard.
    /// </summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!Enabled || (Owner is not null && !Owner.ActiveInScene))
        {
            Owner?.Engine.Log.Debug($"Cannot play a disabled audio source on '{Owner.Name}'");
            return;
        }
        if (!IsPaused) cursor = 0;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause() { if (IsPlaying) { IsPlaying = false; IsPaused = true; } }
    public void UnPause() { if (IsPaused) { IsPlaying = true; IsPaused = false; } }
    public void Stop() { IsPlaying = false; IsPaused = false; cursor = 0; }

    protected internal override void OnEnable()
    {
        if (PlayOnWake) Play();
    }

    protected internal override void OnDisable() => Stop();
}
