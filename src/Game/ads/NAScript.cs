using FarmCart.Game.Core;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>Keeps the native ad's canvas alive across scene loads; a later copy removes itself.</summary>
public class NAScript : Component
{
    public static NAScript? instance;

    protected override void Wake() => KeptOnce.Claim(this, ref instance);
}
