using FarmCart.Platform;

namespace FarmCart.Game;

/// <summary>The one audio component: music, cues, switches and the settings panel. (Being built.)</summary>
public partial class SoundsManager : Component
{
    public static SoundsManager? instance;

    /// <summary>True while the keep-alive audio manager exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    public void Play_Sound(SoundsLocation Soundss) { }
    public void pause_sound(SoundsLocation sounds) { }
    public void PlayVibration() { }
}
