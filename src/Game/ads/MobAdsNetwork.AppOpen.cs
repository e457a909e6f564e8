using System.Globalization;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Ads;

// The facade's app-open ad: shown only within four hours of its load and never twice at once.
// A dismissed ad is replaced at once; one that failed to present stays as it is.
public partial class MobAdsNetwork
{
    /// <summary>An app-open ad may be shown for this long after it has loaded.</summary>
    public const double AppOpenLifeHours = 4.0;

    public void LoadAppOpenAd()
    {
        if (OpenAppAd is not null)
        {
            OpenAppAd.Destroy();
            OpenAppAd = null;
        }
        Mobile.LoadAppOpen(AppOpenId, ScreenOrientation.Portrait, CreateAdRequest(), OnAppOpenAdLoaded);
    }

    void OnAppOpenAdLoaded(AppOpenAd? ad, LoadAdError? error)
    {
        if (ad is null || error is not null)
        {
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.Message ?? ""));
            return;
        }
        OpenAppAd = ad;
        ad.Closed += HandleAdDidDismissFullScreenContent;
        ad.FailedToOpen += HandleAdFailedToPresentFullScreenContent;
        ad.Opened += HandleAdDidPresentFullScreenContent;
        ad.Impression += HandleAdDidRecordImpression;
        loadTime = UtcNow();
    }

    bool IsAdAvailable => OpenAppAd is not null && (UtcNow() - loadTime).TotalHours < AppOpenLifeHours;

    /// <summary>Shows the app-open ad when one is fresh enough and none is up; never loads one itself.</summary>
    public void ShowAppOpenAd()
    {
        if (!IsAdAvailable || isShowingAd) return;
        OpenAppAd!.Show();
    }

    void HandleAdDidDismissFullScreenContent(object? sender, EventArgs args)
    {
        Log.Debug("Closed app open ad");
        isShowingAd = false;
        LoadAppOpenAd();
    }

    void HandleAdFailedToPresentFullScreenContent(object? sender, AdErrorEventArgs args) =>
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", args.AdError.Message));

    void HandleAdDidPresentFullScreenContent(object? sender, EventArgs args)
    {
        Log.Debug("Displayed app open ad");
        isShowingAd = true;
    }

    void HandleAdDidRecordImpression(object? sender, EventArgs args) => Log.Debug("Recorded ad impression");

    /// <summary>The app's own page in the store app.</summary>
    public void RateUs() => Device.OpenAddress("market://details?id=" + PackageName);
}
