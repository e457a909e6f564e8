using FarmCart.Platform.Core;

namespace FarmCart.Platform.Animations;

/// <summary>
/// An animation controller: boolean parameters that choose which clip of the object's
/// <see cref="Animation"/> plays. Each frame while it is enabled, the clip of the first true
/// parameter in <see cref="States"/> plays (or <see cref="IdleClip"/> when none is true);
/// with no clip to play, and when the controller is switched off, it stops the clip it chose.
/// Clips played on the animation directly are left alone.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    string? playing;

    /// <summary>For each parameter, the clip that plays while it is true (first true one wins).</summary>
    public List<(string Parameter, string Clip)> States { get; } = new();
    /// <summary>The clip when no parameter is true.</summary>
    public string? IdleClip { get; set; }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>The clip the parameters choose now, or null.</summary>
    public string? ChosenClip
    {
        get
        {
            for (int i = 0; i < States.Count; i++)
                if (GetBool(States[i].Parameter)) return States[i].Clip;
            return IdleClip;
        }
    }

    internal void Drive()
    {
        var animation = Owner.GetComponent<Animation>();
        if (animation is null) return;
        var clip = ChosenClip;
        if (clip is null) { StopOwn(animation); return; }
        if (playing != clip) StopOwn(animation);
        playing = animation.Play(clip) ? clip : null;
    }

    protected internal override void OnDisable()
    {
        var animation = Owner.GetComponent<Animation>();
        if (animation is not null) StopOwn(animation);
    }

    void StopOwn(Animation animation)
    {
        if (playing is not null) animation.Stop(playing);
        playing = null;
    }
}
