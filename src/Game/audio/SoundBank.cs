using FarmCart.Platform.Audio;

namespace FarmCart.Game.Audio;

/// <summary>
/// The clip of every line of <see cref="SoundCues"/>, made once per process on first use and
/// shared by every scene that asks, since clips never change once made. The long stereo clips
/// are made only when first heard (they take a moment, and a run nobody hears never needs them).
/// </summary>
internal sealed class SoundBank
{
    static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static SoundBank Shared => shared.Value;

    readonly Dictionary<string, AudioClip> clips;   // by source name

    SoundBank() => clips = SoundCues.All.Append(SoundCues.Farmyard).ToDictionary(cue => cue.Source, cue => cue.MakeClip(), StringComparer.Ordinal);

    public AudioClip this[SoundCue cue] => clips[cue.Source];
}
