using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Ads;

// Interstitials over a waterfall of the first three units of InterstitialIds: a failed load
// moves the next load one unit down, a success brings it back to the first. A failure is not
// retried at once; the next show request that finds nothing loaded loads again.
public partial class MobAdsNetwork
{
    /// <summary>Only the first three units take part.</summary>
    public const int WaterfallLength = 3;

    public void LoadInterstitial(int id)
    {
        if (InterstitialIds.Count == 0) return;
        if (id < 0 || id >= InterstitialIds.Count)
        {
            LoadInterstitial();
            return;
        }
        interstitial?.Destroy();
        interstitial = Mobile.CreateInterstitial(InterstitialIds[id]);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opened += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.Load(CreateAdRequest());
    }

    /// <summary>Loads the unit the waterfall has come to (the first one when the list is shorter).</summary>
    public void LoadInterstitial()
    {
        if (interstitialCounter >= 0 && interstitialCounter < InterstitialIds.Count)
        {
            LoadInterstitial(interstitialCounter);
        }
        else
        {
            interstitialCounter = 0;
            LoadInterstitial(0);
        }
    }

    /// <summary>Shows the loaded interstitial, else asks the second network and starts the next load.</summary>
    public void ShowInterstitial()
    {
        if (interstitial is not null && interstitial.IsLoaded)
        {
            interstitial.Show();
            return;
        }
        // a second request while ours is on screen (two goal handlers at one level end) is
        // answered by the ad already up: loading again would pull it off the screen
        if (interstitial is { State: AdState.Showing }) return;
        if (Online && initialized) LoadInterstitial();
        Fallback?.ShowInterstitial();
    }

    public void HandleInterstitialLoaded(object? sender, EventArgs args)
    {
        Log.Debug("HandleInterstitialLoaded event received");
        if (interstitialCounter is 1 or 2) interstitialCounter = 0;
    }

    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args)
    {
        if (TimeCount.Exists) TimeCount.instance!.ResetTimer();
        Log.Debug("HandleInterstitialFailedToLoad event received with message: " + args.LoadError);
        UnsubscribeInterstitial();
        interstitialCounter = interstitialCounter switch { 0 => 1, 1 => 2, _ => 0 };
    }

    public void HandleInterstitialOpened(object? sender, EventArgs args) => Log.Debug("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Log.Debug("HandleInterstitialClosed event received");
        UnsubscribeInterstitial();
        LoadInterstitial();
        if (TimeCount.Exists) TimeCount.instance!.ResetTimer();
    }

    void UnsubscribeInterstitial()
    {
        if (interstitial is null) return;
        interstitial.Loaded -= HandleInterstitialLoaded;
        interstitial.FailedToLoad -= HandleInterstitialFailedToLoad;
        interstitial.Opened -= HandleInterstitialOpened;
        interstitial.Closed -= HandleInterstitialClosed;
    }
}
