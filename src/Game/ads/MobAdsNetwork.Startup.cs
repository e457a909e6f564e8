using System.Collections;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Ads;

// Start-up of the mobile ads network: initialise once, try again every 5 s while offline, and
// once it reports back request one ad of each format that is switched on.
public partial class MobAdsNetwork
{
    /// <summary>Real seconds between tries while the device is offline.</summary>
    public const float OfflineRetrySeconds = 5f;

    /// <summary>Safe at any time: does nothing once initialised, otherwise asks the network or waits for it.</summary>
    public void InitializeAds()
    {
        if (initialized) return;
        if (Online)
        {
            // every call before the answer asks again; each answer runs the start-up requests
            Mobile.Initialize(OnInitializationComplete);
            Mobile.SetAppPauseOnBackground(true);
        }
        else
        {
            StartRoutine(InitializeWithTimeDelay());
        }
    }

    /// <summary>The offline retry: one at a time, on real time, so a frozen game still gets its ads going.</summary>
    public IEnumerator InitializeWithTimeDelay()
    {
        if (initializedCalled)
        {
            yield return Wait.RealSeconds(0);
            yield break;
        }
        initializedCalled = true;
        yield return Wait.RealSeconds(OfflineRetrySeconds);
        initializedCalled = false;
        InitializeAds();
    }

    /// <summary>The network is ready: one request per format that is switched on, in this order, at once.</summary>
    void OnInitializationComplete(InitializationStatus status)
    {
        initialized = true;
        if (bannerUsed) RequestBanner();
        if (customBannerUsed) RequestCustomBanner();
        if (intersitialUsed) LoadInterstitial(0);
        if (rewardedAdUsed) CreateAndLoadRewardedAd();
        if (rewardedInterstitialUsed) CreateAndLoadRewardedInterstitialAd();
        if (appOpenAdUsed) LoadAppOpenAd();
        if (nativeAdUsed) RequestNativeAd();
    }
}
