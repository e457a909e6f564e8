using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Ads.Mobile;

/// <summary>
/// A full-screen ad of the mobile network: interstitial, rewarded, rewarded interstitial or
/// app-open. Its life: made, loading, loaded, on screen once, used; the game destroys it when
/// done. Every event is raised at a frame start to the handlers subscribed at that moment; a
/// destroyed ad raises nothing more.
///
/// A show of an ad that is not loaded, already shown, or while another full-screen ad is up
/// raises <see cref="FailedToOpen"/>. Otherwise the test ad covers the screen: opened,
/// impression and paid come first; closed comes when it goes away.
/// </summary>
public abstract class FullScreenAd
{
    readonly MobileAds network;
    int loadGeneration;

    private protected FullScreenAd(MobileAds network, string unitId, AdFormat format)
    {
        this.network = network;
        UnitId = unitId ?? "";
        Format = format;
    }

    public string UnitId { get; }
    public AdFormat Format { get; }
    public AdState State { get; private set; } = AdState.New;
    public bool IsLoaded => State == AdState.Loaded;
    public bool IsDestroyed => State == AdState.Destroyed;

    /// <summary>The load finished with an ad to show.</summary>
    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;
    /// <summary>The ad is on screen (it opened / presented its full-screen content).</summary>
    public event EventHandler<EventArgs>? Opened;
    /// <summary>The ad left the screen (closed / dismissed).</summary>
    public event EventHandler<EventArgs>? Closed;
    /// <summary>The show did not put the ad on screen.</summary>
    public event EventHandler<AdErrorEventArgs>? FailedToOpen;
    public event EventHandler<EventArgs>? Clicked;
    public event EventHandler<EventArgs>? Impression;
    public event EventHandler<AdValueEventArgs>? Paid;

    /// <summary>Load (again, unless on screen, used or destroyed); the answer is <see cref="Loaded"/> or <see cref="FailedToLoad"/>.</summary>
    public void Load(AdRequest request) => LoadFor(request, null);

    /// <summary>Take the ad off the screen if it is up, and stop every later event.</summary>
    public void Destroy()
    {
        if (State == AdState.Destroyed) return;
        bool wasShowing = State == AdState.Showing;
        State = AdState.Destroyed;
        if (wasShowing) network.Ads.Screen?.Abandon();
    }

    internal void LoadFor(AdRequest request, Action<LoadAdError?>? answer)
    {
        if (State is AdState.Showing or AdState.Used or AdState.Destroyed || (State == AdState.Loading && answer is null))
        {
            network.Ads.Log.Debug($"Test ads (mobile): {Label} cannot load while {State.ToString().ToLowerInvariant()}");
            return;
        }
        int generation = ++loadGeneration;
        State = AdState.Loading;
        network.StartLoad(Format, UnitId, request, error =>
        {
            if (generation != loadGeneration || State != AdState.Loading) return;
            State = error is null ? AdState.Loaded : AdState.FailedToLoad;
            answer?.Invoke(error);
            if (error is null) Loaded?.Invoke(this, EventArgs.Empty);
            else FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error));
        });
    }

    /// <summary>Put the ad on screen; <paramref name="onReward"/> (rewarded formats) runs when it has been watched to the end.</summary>
    private protected void ShowAd(Action<Reward>? onReward)
    {
        if (State == AdState.Destroyed)
        {
            network.Ads.Log.Debug($"Test ads (mobile): show of a destroyed {Label} ignored");
            return;
        }
        var refusal = State switch
        {
            AdState.Loaded => network.Ads.FullScreenShowing ? AdError.AlreadyShowing() : null,
            AdState.Showing or AdState.Used => AdError.AlreadyUsed(),
            _ => AdError.NotReady(),
        };
        if (refusal is not null) { Refuse(refusal); return; }

        var choice = network.Ads.TakeChoice(network.Profile);
        if (network.Profile.ShowsFail || choice == AdPlayerChoice.Fail)
        {
            State = AdState.Used;
            Refuse(AdError.ShowFailed());
            return;
        }

        State = AdState.Showing;
        network.Ads.FullScreen.Begin(new AdShowing
        {
            Network = AdProfileSet.MobileName,
            Format = Format,
            UnitId = UnitId,
            Rewarded = onReward is not null,
            Choice = choice,
            Opened = () => Raise(() =>
            {
                Opened?.Invoke(this, EventArgs.Empty);
                Impression?.Invoke(this, EventArgs.Empty);
                Paid?.Invoke(this, new AdValueEventArgs(TestAdValue));
            }),
            Clicked = () => Raise(() => Clicked?.Invoke(this, EventArgs.Empty)),
            Watched = () => Raise(() => onReward?.Invoke(TestReward)),
            Closed = _ =>
            {
                if (State == AdState.Showing) State = AdState.Used;
                Raise(() => Closed?.Invoke(this, EventArgs.Empty));
            },
        });
    }

    void Refuse(AdError error)
    {
        network.Ads.Log.Debug($"Test ads (mobile): {Label} failed to show: {error.Message}");
        Raise(() => FailedToOpen?.Invoke(this, new AdErrorEventArgs(error)));
    }

    // reports go out at the next frame start, and not at all once the ad is destroyed
    void Raise(Action report) => network.Ads.Clock.Soon(() => { if (State != AdState.Destroyed) report(); });

    string Label => $"{AdShowing.FormatName(Format)} {UnitId}";

    internal static readonly Reward TestReward = new("Reward", 10);
    internal static readonly AdValue TestAdValue = new("USD", 1000, AdValuePrecision.Estimated);
}
