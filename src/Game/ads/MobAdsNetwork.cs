using FarmCart.Platform;

namespace FarmCart.Game;

/// <summary>The ad facade. (Being built.)</summary>
public partial class MobAdsNetwork : Component
{
    public static MobAdsNetwork? instance;
    public static bool Exists => instance is not null && !instance.IsDestroyed;
    public bool initialized;

    public void ShowInterstitial() { }
    public void InitializeAds() { }
    public void ShowBanner() { }
}
