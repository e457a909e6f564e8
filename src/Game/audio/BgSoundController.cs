using FarmCart.Platform.Core;

namespace FarmCart.Game.Audio;

/// <summary>
/// Keeps the farmyard's background sound (set up on the same object) alive across scenes; the
/// copy met again in a reloaded main menu removes itself, so the yard never plays twice.
/// </summary>
public class BgSoundController : Component
{
    public static BgSoundController? instance;

    public static BgSoundController? Instance => instance;

    public static bool Exists => instance is not null && !instance.IsDestroyed;

    protected override void Wake()
    {
        if (Exists && instance != this)
        {
            // switched off first, so the copy's sound never starts before the frame ends
            Owner.SetActive(false);
            Destroy(Owner);
            return;
        }
        instance = this;
        Scenes.KeepAlive(Owner);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
