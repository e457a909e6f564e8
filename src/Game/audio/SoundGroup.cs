namespace FarmCart.Game.Audio;

/// <summary>Which volume a sound follows.</summary>
public enum SoundGroup
{
    /// <summary>The effects slider, and the sound switch through the listener volume.</summary>
    Effects,
    /// <summary>The music slider alone: the music switch pauses the track instead, and it loops.</summary>
    Music,
}
