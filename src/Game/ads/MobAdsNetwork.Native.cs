using System.Collections;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Ads;

// The native ad: its pictures and texts go on the game's own panel. The loaded report only keeps
// the ad; the next frame step fills the panel. A failed load is tried again after a pause that
// doubles each time, so a network without fill is not asked again and again within one frame.
public partial class MobAdsNetwork
{
    /// <summary>Real seconds before the first new try after a failed native load.</summary>
    public const float NativeRetryFirstSeconds = 4f;
    /// <summary>The pause between tries stops growing here.</summary>
    public const float NativeRetryMostSeconds = 60f;

    /// <summary>The pause before the next try after a failure.</summary>
    public float nativeRetrySeconds = NativeRetryFirstSeconds;
    Routine? nativeRetry;

    void RequestNativeAd()
    {
        var loader = Mobile.CreateNativeAdLoader(NativeId);
        loader.NativeAdLoaded += HandleNativeAdLoaded;
        loader.FailedToLoad += HandleNativeAdFailedToLoad;
        loader.Load(CreateAdRequest());
    }

    void HandleNativeAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        Log.Debug("Native ad failed to load: " + args.LoadError);
        if (!Online || !initialized) return;
        // one try waits at a time, whatever number of loads failed meanwhile
        if (nativeRetry is { Finished: false }) return;
        nativeRetry = StartRoutine(RetryNativeAd(nativeRetrySeconds));
        nativeRetrySeconds = MathF.Min(nativeRetrySeconds * 2, NativeRetryMostSeconds);
    }

    IEnumerator RetryNativeAd(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (Online) RequestNativeAd();
    }

    void HandleNativeAdLoaded(object? sender, NativeAdEventArgs args)
    {
        Log.Debug("Native ad loaded.");
        nativeAd = args.NativeAd;
        nativeAdLoaded = true;
        nativeRetrySeconds = NativeRetryFirstSeconds;
    }

    /// <summary>The frame after a native ad has loaded: its assets go on the panel, and the panel comes up.</summary>
    void PutNativeAdOnPanel()
    {
        if (!nativeAdLoaded) return;
        nativeAdLoaded = false;
        var ad = nativeAd!;
        var icon = ad.GetIconTexture();
        var logo = ad.GetAdChoicesLogoTexture();
        var headline = ad.GetHeadlineText();
        var callToAction = ad.GetCallToActionText();
        var advertiser = ad.GetAdvertiserText();

        adIcon!.Picture = icon;
        adChoices!.Picture = logo;
        adHeadline!.Value = headline;
        adAdvertiser!.Value = advertiser;
        adCallToAction!.Value = callToAction;

        ad.RegisterIconImage(adIcon.Owner);
        ad.RegisterAdChoicesLogo(adChoices.Owner);
        ad.RegisterHeadline(adHeadline.Owner);
        ad.RegisterCallToAction(adCallToAction.Owner);
        ad.RegisterAdvertiser(adAdvertiser.Owner);

        if (adNativePanel is not null) adNativePanel.SetActive(true);
    }

    public void ShowNativeAd()
    {
        if (nativeAdCanvas is not null) nativeAdCanvas.Enabled = true;
    }

    public void HideNativeAd()
    {
        if (nativeAdCanvas is not null) nativeAdCanvas.Enabled = false;
    }
}
