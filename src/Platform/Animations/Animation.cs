using FarmCart.Platform.Core;

namespace FarmCart.Platform.Animations;

/// <summary>
/// Named clips on an object: play by name, stop, is-playing, and a default clip that plays when
/// the component is enabled with nothing playing. One clip plays at a time;
/// <see cref="AnimationSystem"/> advances it on scaled time and applies its pose once a frame
/// while the component is live. A clip that is missing is logged once per name and ignored,
/// since the scene content, not the code, decides which clips exist.
/// </summary>
public sealed class Animation : Component
{
    readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    HashSet<string>? reportedMissing;
    AnimationClip? current;

    public string? DefaultClip { get; set; }
    public bool PlayOnWake { get; set; } = true;
    /// <summary>The clip playing now, or null.</summary>
    public string? Current { get; internal set; }
    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; internal set; }
    public bool IsPlayingAny => Current is not null;

    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;
    public bool HasClip(string name) => clips.ContainsKey(name);
    public AnimationClip? GetClip(string name) => clips.TryGetValue(name, out var c) ? c : null;

    /// <summary>Play a clip from its start unless it is already the one playing; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            reportedMissing ??= new HashSet<string>(StringComparer.Ordinal);
            if (reportedMissing.Add(name)) Engine.Log.Error($"no clip '{name}' on '{Owner.Name}'");
            return false;
        }
        if (Current == name) return true;
        current = clip;
        Current = name;
        ClipTime = 0;
        return true;
    }

    /// <summary>Stop the clip if it is the one playing; the object keeps its last pose.</summary>
    public void Stop(string name)
    {
        if (Current == name) Stop();
    }

    public void Stop()
    {
        current = null;
        Current = null;
        ClipTime = 0;
    }

    public bool IsPlaying(string name) => Current == name;

    protected internal override void OnEnable()
    {
        if (PlayOnWake && DefaultClip is not null && Current is null) Play(DefaultClip);
    }

    /// <summary>Advance the current clip and pose the object; a clip that does not loop ends on its last pose.</summary>
    internal void Advance(float dt)
    {
        var clip = current;
        if (clip is null) return;
        float t = ClipTime + dt;
        bool ended = false;
        if (t >= clip.Length)
        {
            if (clip.Loop) t %= clip.Length;
            else { t = clip.Length; ended = true; }
        }
        ClipTime = t;
        clip.Pose(Owner, t);
        // the pose may have played another clip; only end the one that ran out
        if (ended && current == clip) Stop();
    }
}
