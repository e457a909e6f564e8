using FarmCart.Game.Audio;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>The settings panel's way to the ads test screen of the menu that is up now; the settings panel steps aside meanwhile.</summary>
public class AdsTestLink : Component
{
    public void OpenAdsTest() =>
        Find(AdsTestScreen.ObjectName)?.GetComponent<AdsTestScreen>()?.OpenAdsTestFrom(SoundsManager.Exists ? SoundsManager.instance!.Settings : null);
}
