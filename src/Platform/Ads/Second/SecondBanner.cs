/*
 * Holds the load and show state of a single banner and mirrors it onto the banner board. Load
 * waits for the profile's delay and then records the unit; Show accepts only that unit; Hide takes
 * it down and may forget it. Each change of state that affects the picture ends in Refresh, which
 * hands the board this object as key.
 */
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads.Second;

/// <summary>
/// The second network's one banner (320x50, bottom centre unless moved). Load, then show; hide
/// keeps it loaded unless asked to destroy it. Callbacks run at a frame start.
/// </summary>
public sealed class SecondBanner
{
    public static readonly AdSize Size = AdSize.Banner;

    readonly SecondAds network;
    /// <summary>
    /// Number of the newest load. If load A takes 1 and load B takes 2 before A's delay ends, A
    /// finds 1 != 2 and ends without touching state or calling back.
    /// </summary>
    int loadGeneration;
    /// <summary>
    /// Options of the last accepted Show; Hide and Click take their callbacks from here.
    /// </summary>
    SecondBannerShowOptions? shown;

    internal SecondBanner(SecondAds network) { this.network = network; }

    public SecondBannerPosition Position { get; private set; } = SecondBannerPosition.BottomCenter;
    public string? UnitId { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }

    public void SetPosition(SecondBannerPosition position)
    {
        Position = position;
        Refresh();
    }

    public void Load(string unitId, SecondBannerLoadOptions? options = null)
    {
        int generation = ++loadGeneration;
        var ads = network.Ads;
        if (!network.IsInitialized || !ads.Online || string.IsNullOrWhiteSpace(unitId))
        {
            string why = !network.IsInitialized ? "the network is not initialised" : !ads.Online ? "no network connection" : "the unit name is empty";
            ads.Clock.Soon(() => { if (generation == loadGeneration) options?.ErrorCallback?.Invoke(why); });
            return;
        }
        // The profile is taken when the load starts, so setting another one meanwhile does not
        // affect this load; the connection is checked again when the delay ends.
        var profile = network.Profile;
        ads.Clock.After(profile.LoadSeconds, () =>
        {
            if (generation != loadGeneration) return;
            if (!ads.Online || !profile.Fills)
            {
                options?.ErrorCallback?.Invoke(ads.Online ? "no fill for this unit" : "no network connection");
                return;
            }
            // Until this point an earlier loaded banner stays as it was, so a failed load leaves
            // it usable. If it is showing, Refresh swaps in the new unit at once.
            UnitId = unitId;
            IsLoaded = true;
            Refresh();
            options?.LoadCallback?.Invoke();
        });
    }

    /// <summary>Show the loaded banner; without one, nothing is shown.</summary>
    public void Show(string unitId, SecondBannerShowOptions? options = null)
    {
        if (!IsLoaded || unitId != UnitId)
        {
            network.Ads.Log.Debug($"Test ads (second): banner {unitId} is not loaded");
            return;
        }
        // Stored before the IsShowing check: a repeated Show replaces the hide and click callbacks
        // but does not run ShowCallback again.
        shown = options;
        if (IsShowing) return;
        IsShowing = true;
        Refresh();
        network.Ads.Clock.Soon(() => options?.ShowCallback?.Invoke());
    }

    public void Hide(bool destroy = false)
    {
        bool was = IsShowing;
        IsShowing = false;
        // Raising the generation also cancels a load still under way, which would otherwise mark
        // the banner loaded again.
        if (destroy) { IsLoaded = false; UnitId = null; loadGeneration++; }
        Refresh();
        // The local copy keeps the callback with the show that ended, even if another Show
        // replaces the field before the frame starts.
        var options = shown;
        if (was) network.Ads.Clock.Soon(() => options?.HideCallback?.Invoke());
    }

    /// <summary>What a tap on the banner does.</summary>
    public void Click()
    {
        if (!IsShowing) return;
        var options = shown;
        network.Ads.Clock.Soon(() => options?.ClickCallback?.Invoke());
    }

    void Refresh() =>
        network.Ads.Banners.Place(this, IsShowing && IsLoaded, new BannerLook(AdProfileSet.SecondName, UnitId ?? "", Size, ToMobile(Position)));

    /// <summary>
    /// The default arm serves BottomCenter and any undefined value.
    /// </summary>
    static AdPosition ToMobile(SecondBannerPosition p) => p switch
    {
        SecondBannerPosition.TopLeft => AdPosition.TopLeft,
        SecondBannerPosition.TopCenter => AdPosition.Top,
        SecondBannerPosition.TopRight => AdPosition.TopRight,
        SecondBannerPosition.BottomLeft => AdPosition.BottomLeft,
        SecondBannerPosition.BottomRight => AdPosition.BottomRight,
        SecondBannerPosition.Center => AdPosition.Center,
        _ => AdPosition.Bottom,
    };
}
