using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>Drives the stand-alone app-open manager: loads when it starts, shows on its button.</summary>
public class OpenAppDemoScript : Component
{
    protected override void Start() => AppOpenAdManager.For(Engine).LoadAd();

    public void ShowOpenAppAd() => AppOpenAdManager.For(Engine).ShowAdIfAvailable();
}
