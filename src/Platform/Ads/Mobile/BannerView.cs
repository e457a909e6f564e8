using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads.Mobile;

/// <summary>
/// A banner of the mobile network at a fixed place on the screen. It is drawn once it has
/// loaded and while it is not hidden (a new view is shown by default, so a loaded banner
/// appears unless the game hides it). Show and hide may come before the load ends; destroy
/// takes it away for good. Events are raised at a frame start.
/// </summary>
public sealed class BannerView
{
    readonly MobileAds network;
    int loadGeneration;
    bool impressed;

    internal BannerView(MobileAds network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        UnitId = unitId ?? "";
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public AdState State { get; private set; } = AdState.New;
    public bool IsLoaded => State == AdState.Loaded;
    /// <summary>Not hidden by the game (it is drawn only once loaded too).</summary>
    public bool Visible { get; private set; } = true;
    /// <summary>On screen now: loaded, not hidden, not destroyed.</summary>
    public bool OnScreen => IsLoaded && Visible;

    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    /// <summary>The player tapped it and its page opened over the game.</summary>
    public event EventHandler<EventArgs>? Opened;
    /// <summary>The player came back from the page the banner opened.</summary>
    public event EventHandler<EventArgs>? Closed;
    public event EventHandler<EventArgs>? Clicked;
    public event EventHandler<EventArgs>? Impression;
    public event EventHandler<AdValueEventArgs>? Paid;

    /// <summary>Load (or load again: the old banner stays up until the new one arrives).</summary>
    public void Load(AdRequest request)
    {
        if (State == AdState.Destroyed) return;
        int generation = ++loadGeneration;
        if (State != AdState.Loaded) State = AdState.Loading;
        network.StartLoad(AdFormat.Banner, UnitId, request, error =>
        {
            if (generation != loadGeneration || State == AdState.Destroyed) return;
            if (error is null)
            {
                State = AdState.Loaded;
                Refresh();
                Loaded?.Invoke(this, EventArgs.Empty);
            }
            else
            {
                if (State != AdState.Loaded) State = AdState.FailedToLoad;
                FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error));
            }
        });
    }

    public void Show()
    {
        if (State == AdState.Destroyed) return;
        Visible = true;
        Refresh();
    }

    public void Hide()
    {
        if (State == AdState.Destroyed) return;
        Visible = false;
        Refresh();
    }

    public void Destroy()
    {
        if (State == AdState.Destroyed) return;
        State = AdState.Destroyed;
        Visible = false;
        network.Ads.Banners.Remove(this);
    }

    /// <summary>What a tap on the banner does: clicked, its page opens over the game, and the player comes back.</summary>
    public void Click()
    {
        if (!OnScreen) return;
        network.Ads.Log.Debug($"Test ads (mobile): banner {UnitId} clicked");
        Raise(() =>
        {
            Clicked?.Invoke(this, EventArgs.Empty);
            Opened?.Invoke(this, EventArgs.Empty);
            Closed?.Invoke(this, EventArgs.Empty);
        });
    }

    void Refresh()
    {
        var board = network.Ads.Banners;
        board.Place(this, OnScreen, new BannerLook(AdProfileSet.MobileName, UnitId, Size, Position));
        if (OnScreen && !impressed)
        {
            impressed = true;
            Raise(() =>
            {
                Impression?.Invoke(this, EventArgs.Empty);
                Paid?.Invoke(this, new AdValueEventArgs(FullScreenAd.TestAdValue));
            });
        }
    }

    void Raise(Action report) => network.Ads.Clock.Soon(() => { if (State != AdState.Destroyed) report(); });
}
