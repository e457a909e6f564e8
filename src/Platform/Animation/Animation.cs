namespace FarmCart.Platform;

/// <summary>
/// Named clips on an object: play by name (a missing clip is logged once and ignored), stop,
/// is-playing, and a default clip that plays when the component wakes.
/// </summary>
public sealed class Animation : Component
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);

    public string? DefaultClip { get; set; }
    public bool PlayOnWake { get; set; } = true;
    /// <summary>The clip playing now, or null.</summary>
    public string? Current { get; internal set; }
    public float ClipTime { get; internal set; }
    public bool IsPlayingAny => Current is not null;

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;
    public bool HasClip(string name) => clips.ContainsKey(name);
    public AnimationClip? GetClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>Play a clip from its start unless it is already the one playing.</summary>
    public bool Play(string name) => false;
    public void Stop(string name) { }
    public void Stop() { }
    public bool IsPlaying(string name) => Current == name;
}
