/*
 * Carries each banner from the game's wish to the screen. A show request creates and loads a view
 * when none is held, and otherwise shows the held one. The load report then calls the same show or
 * hide method again, now with a view in place, so the latest status decides. The two banners
 * follow the same path but share no status or view field.
 */
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

// The two banners: screen-wide at the top, and the 300x250 rectangle in the bottom-left corner.
// Show and hide record the wish at once; a banner that is still loading takes the wish when it
// arrives. A failed banner is only logged.
public partial class MobAdsNetwork
{
    public void ShowBanner()
    {
        statusOfBanner = BannerStatus.Show;
        // Until the network has answered, only the status changes; the start-up request and its
        // load report apply it later.
        if (!initialized) return;
        if (bannerView is not null) bannerView.Show();
        else RequestBanner();
    }

    public void HideBanner()
    {
        statusOfBanner = BannerStatus.Hide;
        // The view is hidden but kept, so the next show needs no new load.
        if (initialized && bannerView is not null) bannerView.Hide();
    }

    public void ShowCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Show;
        if (!initialized) return;
        if (customBannerView is not null) customBannerView.Show();
        else RequestCustomBanner();
    }

    public void HideCustomBanner()
    {
        statusOfCustomBanner = BannerStatus.Hide;
        if (initialized && customBannerView is not null) customBannerView.Hide();
    }

    void RequestBanner()
    {
        // Start-up calls this without checking for a view, and may do so once per network answer,
        // so an earlier view is destroyed before its reference is replaced.
        if (bannerView is not null)
        {
            bannerView.Destroy();
            bannerView = null;
        }
        bannerView = Mobile.CreateBannerView(BannerID, AdSize.SmartBanner, AdPosition.Top);
        bannerView.Loaded += HandleOnAdLoaded;
        bannerView.FailedToLoad += HandleOnAdFailedToLoad;
        bannerView.Opened += HandleOnAdOpened;
        bannerView.Closed += HandleOnAdClosed;
        bannerView.Load(CreateAdRequest());
    }

    void RequestCustomBanner()
    {
        if (customBannerView is not null)
        {
            customBannerView.Destroy();
            customBannerView = null;
        }
        customBannerView = Mobile.CreateBannerView(CustomBannerID, AdSize.MediumRectangle, AdPosition.BottomLeft);
        customBannerView.Loaded += HandleOnCustomAdLoaded;
        customBannerView.FailedToLoad += HandleOnCustomAdFailedToLoad;
        customBannerView.Opened += HandleOnCustomAdOpened;
        customBannerView.Closed += HandleOnCustomAdClosed;
        customBannerView.Load(CreateAdRequest());
    }

    public void HandleOnAdLoaded(object? sender, EventArgs args)
    {
        Log.Debug("HandleAdLoaded event received");
        // A show followed by a hide during loading leaves Hide here, so the arriving banner is
        // hidden. The show branch cannot start another load, because bannerView is already set.
        if (statusOfBanner == BannerStatus.Hide) HideBanner();
        else ShowBanner();
    }

    public void HandleOnAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("HandleFailedToReceiveAd event received with message: " + args.LoadError);

    public void HandleOnAdOpened(object? sender, EventArgs args) => Log.Debug("HandleAdOpened event received");

    public void HandleOnAdClosed(object? sender, EventArgs args) => Log.Debug("HandleAdClosed event received");

    public void HandleOnCustomAdLoaded(object? sender, EventArgs args)
    {
        Log.Debug("HandleAdLoaded event received");
        // Reads its own status, so hiding the top banner leaves the rectangle as it was.
        if (statusOfCustomBanner == BannerStatus.Hide) HideCustomBanner();
        else ShowCustomBanner();
    }

    public void HandleOnCustomAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Debug("HandleFailedToReceiveAd event received with message: " + args.LoadError);

    public void HandleOnCustomAdOpened(object? sender, EventArgs args) => Log.Debug("HandleAdOpened event received");

    public void HandleOnCustomAdClosed(object? sender, EventArgs args) => Log.Debug("HandleAdClosed event received");
}
