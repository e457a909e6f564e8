using System.Globalization;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

/// <summary>
/// The stand-alone app-open ad, apart from the facade: a plain object made on first use. Unlike
/// the facade's it keeps its ad until a new one arrives, subscribes at every show, and forgets
/// and reloads an ad that failed to present.
/// </summary>
public sealed class AppOpenAdManager
{
    public static AppOpenAdManager? instance;
    public const string AD_UNIT_ID = "test-unit/app-open";
    public AppOpenAd? ad;
    public bool isShowingAd = false;
    public DateTime loadTime;

    /// <summary>The clock of the four-hour life (tests hand in their own).</summary>
    public Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    Engine? engine;

    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    /// <summary>The manager, reaching the ads network and the log through the engine the game runs in.</summary>
    public static AppOpenAdManager For(Engine engine)
    {
        var manager = Instance;
        manager.engine = engine;
        return manager;
    }

    Engine Engine => engine ?? throw new InvalidOperationException("The app-open manager is used before any scene gave it the engine");
    Log Log => Engine.Log;

    bool IsAdAvailable => ad is not null && (UtcNow() - loadTime).TotalHours < MobAdsNetwork.AppOpenLifeHours;

    public void LoadAd() => Engine.Ads.Mobile.LoadAppOpen(AD_UNIT_ID, ScreenOrientation.Portrait, new AdRequest(), (loaded, error) =>
    {
        if (error is not null || loaded is null)
        {
            Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to load the ad. (reason: {0})", error?.Message ?? ""));
            return;
        }
        ad = loaded;
        loadTime = UtcNow();
    });

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd) return;
        var shown = ad!;
        shown.Closed += HandleAdDidDismissFullScreenContent;
        shown.FailedToOpen += HandleAdFailedToPresentFullScreenContent;
        shown.Opened += HandleAdDidPresentFullScreenContent;
        shown.Impression += HandleAdDidRecordImpression;
        shown.Paid += HandlePaidEvent;
        shown.Show();
    }

    void HandleAdDidDismissFullScreenContent(object? sender, EventArgs args)
    {
        Log.Debug("Closed app open ad");
        ad = null;
        isShowingAd = false;
        LoadAd();
    }

    void HandleAdFailedToPresentFullScreenContent(object? sender, AdErrorEventArgs args)
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", args.AdError.Message));
        ad = null;
        LoadAd();
    }

    void HandleAdDidPresentFullScreenContent(object? sender, EventArgs args)
    {
        Log.Debug("Displayed app open ad");
        isShowingAd = true;
    }

    void HandleAdDidRecordImpression(object? sender, EventArgs args) => Log.Debug("Recorded ad impression");

    void HandlePaidEvent(object? sender, AdValueEventArgs args) =>
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}",
            args.AdValue.CurrencyCode, args.AdValue.Value));
}
