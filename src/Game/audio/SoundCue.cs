using FarmCart.Platform.Audio;

namespace FarmCart.Game.Audio;

/// <summary>
/// One sound of the game: the cue that plays it, the name of the source object that holds it,
/// how its clip is made, its volume and which volume it follows. The farmyard has no cue: it
/// starts by itself.
/// </summary>
public sealed record SoundCue(SoundsLocation? Cue, string Source, Func<AudioClip> MakeClip, float Volume, SoundGroup Group, bool Loop = false);
