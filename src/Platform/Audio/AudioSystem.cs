using FarmCart.Platform.Core;

namespace FarmCart.Platform.Audio;

/// <summary>
/// The audio model: sources, the global listener volume and pause, the mixer; one software mixer
/// makes the samples, 44100 Hz interleaved stereo floats.
///
/// Who pulls the samples:
///  - by default the engine mixes each frame's share itself (its real duration × 44100, the
///    fraction carried to the next frame), so sources move on in real time with no sound device:
///    one-shots end, loops wrap, <see cref="Level"/> tells what the frame sounded like, and a
///    capture (<c>--wav</c>) gets exactly that frame's samples;
///  - a host with a sound device calls <see cref="Mix"/> for each buffer its stream wants; its
///    first call hands the pulling over to it (<see cref="DrivenByHost"/>), and frames then leave
///    the sources alone, so they never move on twice;
///  - when nobody hears the mix (<see cref="Heard"/> false: a headless run with no capture, a
///    window with no sound device), frames still move the sources on but make no samples.
/// While a full-screen ad covers the game, the game's sound is held as a phone holds an app's
/// under an ad: its sources neither sound nor move on (whatever their ignore flags), so music
/// and effects go on from where they were once the ad closes; sources on the ad's own objects
/// play on. A frame that the ad covered from its start holds the sound for the whole frame, as
/// it holds the game; a sound device pulling between frames asks whether an ad is up now.
/// Threading: the model is not locked. Mix runs on the main thread, between engine frames (the
/// desktop host calls it from its main loop and hands the result to the device's stream), never
/// from an audio callback thread.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    public const int SampleRate = 44100;
    readonly Engine engine;
    float listenerVolume = 1f;
    double frameCarry;
    float[] frameBuffer = new float[2 * 2048];
    WavWriter? capture;

    internal AudioSystem(Engine engine) { this.engine = engine; }

    /// <summary>The global listener volume, 0..1 (sources with the ignore flag keep theirs).</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The global audio pause (sources with the ignore flag keep playing).</summary>
    public bool Paused { get; set; }
    public AudioMixer Mixer { get; } = new();

    /// <summary>A host's sound device pulls the samples through <see cref="Mix"/>; engine frames no longer mix. Set by the first outside Mix.</summary>
    public bool DrivenByHost { get; set; }

    /// <summary>
    /// False when nothing takes the mix in (no sound device, no capture): engine frames then only
    /// move the sources on, one-shots still end and loops still wrap, and <see cref="Level"/>
    /// stays as it was. A capture is always heard.
    /// </summary>
    public bool Heard { get; set; } = true;

    /// <summary>Peak and RMS of the last mixed block (in frame-mixing mode: the last frame).</summary>
    public AudioLevel Level { get; private set; }
    /// <summary>Stereo frames mixed since the engine started.</summary>
    public long FramesMixed { get; private set; }
    public bool IsCapturing => capture is not null;
    /// <summary>Why the capture stopped before the run ended (one line), or null.</summary>
    public string? CaptureProblem { get; private set; }
    public string? CapturePath => capture?.Path;

    /// <summary>
    /// Mix every playing source into interleaved stereo samples and move the sources on. A source
    /// is heard while it is live and playing, and not held by the global pause (unless it ignores
    /// it); its gain is its volume × the listener volume (unless it ignores it) × its mixer
    /// group's gain. Clips at other rates are resampled linearly, mono goes to both channels,
    /// loops wrap, one-shots stop at their end. The output is clamped to -1..1. Main thread only.
    /// </summary>
    public void Mix(Span<float> stereo)
    {
        DrivenByHost = true;
        MixBlock(stereo, mayWait: false, engine.Ads.FullScreenShowing);
    }

    /// <summary>While the game is held: whether this source is the game's (not on the ad's own objects).</summary>
    static bool IsGames(AudioSource s, SceneObject? ad)
    {
        for (var o = s.Owner; o is not null; o = o.Parent)
            if (o == ad) return false;
        return true;
    }

    // the full-screen ad's objects while one is up (the check keeps a taken-down ad from being built anew)
    SceneObject? AdObjects() => engine.Ads.FullScreenShowing ? engine.Ads.FullScreen.Owner : null;

    // whether the source plays on this block: playing, not stopped by the listener's pause, and not the game's while an ad holds it
    bool Sounding(AudioSource s, bool held, SceneObject? ad) =>
        s.IsPlaying && s.Clip is not null && (!Paused || s.IgnoreListenerPause) && !(held && IsGames(s, ad));

    void MixBlock(Span<float> stereo, bool mayWait, bool held)
    {
        if ((stereo.Length & 1) != 0) throw new ArgumentException("interleaved stereo needs an even number of samples", nameof(stereo));
        stereo.Clear();
        int frames = stereo.Length / 2;
        var ad = held ? AdObjects() : null;
        var sources = engine.Registry.Of<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            var s = (AudioSource)sources[i];
            if (!Sounding(s, held, ad)) continue;
            float gain = s.Volume * (s.IgnoreListenerVolume ? 1f : listenerVolume) * Mixer.Gain(s.MixerGroup);
            SourceMixer.Add(s, stereo, frames, gain, mayWait);
        }
        for (int i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        Level = AudioLevel.Of(stereo);
        FramesMixed += frames;
        capture?.Append(stereo);
    }

    /// <summary>Begin writing everything mixed to a 16-bit stereo WAV file; throws when the file cannot be made.</summary>
    public void StartCapture(string path)
    {
        StopCapture();
        capture = new WavWriter(path, SampleRate, 2);
        engine.Log.Info($"Capturing sound to {capture.Path}");
    }

    /// <summary><see cref="StartCapture"/> for hosts: false with the reason instead of an exception.</summary>
    public bool TryStartCapture(string path, out string? error)
    {
        try { StartCapture(path); error = null; return true; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot write the sound capture {path}: {e.Message}";
            return false;
        }
    }

    /// <summary>Finish the WAV file (its header is also kept right after every frame, so a killed run leaves a playable file).</summary>
    public void StopCapture()
    {
        if (capture is null) return;
        var c = capture;
        capture = null;
        try { c.Dispose(); }
        catch (IOException e) { engine.Log.Error($"Sound capture {c.Path} could not be finished: {e.Message}"); }
    }

    /// <summary>End of an engine frame: mix this frame's share unless a sound device pulls the samples.</summary>
    /// <param name="covered">A full-screen ad covered this frame from its start: the game's sound is held with the game.</param>
    internal void Update(bool covered = false)
    {
        if (DrivenByHost) { frameCarry = 0; return; }
        double want = engine.Time.UnscaledDelta * (double)SampleRate + frameCarry;
        int frames = (int)want;
        frameCarry = want - frames;
        if (frames <= 0) return;
        // the ad may have closed during the frame; the frame is still held whole, as the game was
        if (!Heard && capture is null)
        {
            MoveOn(frames, covered);
            return;
        }
        if (frameBuffer.Length < 2 * frames) frameBuffer = new float[2 * frames];
        try { MixBlock(frameBuffer.AsSpan(0, 2 * frames), mayWait: true, covered); }
        catch (IOException e)
        {
            var why = Hosting.OutputFile.Reason(e);
            CaptureProblem = $"the sound capture {capture?.Path} stopped early: {why}";
            engine.Log.Error($"Sound capture {capture?.Path} stopped: {why}; the file plays up to there");
            StopCapture();
        }
    }

    // what a mix would do to the sources, without the samples
    void MoveOn(int frames, bool held)
    {
        var ad = held ? AdObjects() : null;
        var sources = engine.Registry.Of<AudioSource>();
        for (int i = 0; i < sources.Count; i++)
        {
            var s = (AudioSource)sources[i];
            if (Sounding(s, held, ad)) SourceMixer.Skip(s, frames);
        }
        FramesMixed += frames;
    }

    public void Dispose() => StopCapture();
}
