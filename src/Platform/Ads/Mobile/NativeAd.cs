using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ads.Mobile;

/// <summary>
/// A native ad: assets the game lays out in its own panel (headline, body, call to action,
/// advertiser, an icon and the ad-choices logo), marked as a test ad. The game registers the
/// scene objects that show each asset; the first registration counts the impression.
/// </summary>
public sealed class NativeAd
{
    readonly MobileAds network;
    readonly Dictionary<NativeAsset, SceneObject> views = new();
    bool impressed;

    internal NativeAd(MobileAds network, string unitId, int serial)
    {
        this.network = network;
        UnitId = unitId;
        Headline = $"Test Ad: {network.Ads.Engine.App.TestAdSubject} #{serial}";
        Body = "A test native ad from the mobile ads network.";
        CallToAction = "INSTALL";
        Advertiser = "Test Advertiser";
        Icon = TestAdArt.Icon(serial);
        AdChoicesLogo = TestAdArt.AdChoicesLogo();
    }

    public string UnitId { get; }
    public string Headline { get; }
    public string Body { get; }
    public string CallToAction { get; }
    public string Advertiser { get; }
    public Texture Icon { get; }
    public Texture AdChoicesLogo { get; }
    public bool IsDestroyed { get; private set; }

    public event EventHandler<EventArgs>? Clicked;
    public event EventHandler<EventArgs>? Impression;
    public event EventHandler<AdValueEventArgs>? Paid;

    public Texture GetIconTexture() => Icon;
    public Texture GetAdChoicesLogoTexture() => AdChoicesLogo;
    public string GetHeadlineText() => Headline;
    public string GetBodyText() => Body;
    public string GetCallToActionText() => CallToAction;
    public string GetAdvertiserText() => Advertiser;

    /// <summary>The scene objects the game registered for each asset.</summary>
    public IReadOnlyDictionary<NativeAsset, SceneObject> RegisteredViews => views;

    public bool RegisterIconImage(SceneObject view) => Register(NativeAsset.Icon, view);
    public bool RegisterAdChoicesLogo(SceneObject view) => Register(NativeAsset.AdChoicesLogo, view);
    public bool RegisterHeadline(SceneObject view) => Register(NativeAsset.Headline, view);
    public bool RegisterBody(SceneObject view) => Register(NativeAsset.Body, view);
    public bool RegisterCallToAction(SceneObject view) => Register(NativeAsset.CallToAction, view);
    public bool RegisterAdvertiser(SceneObject view) => Register(NativeAsset.Advertiser, view);

    /// <summary>What a tap on the ad's call to action does.</summary>
    public void Click()
    {
        if (IsDestroyed) return;
        network.Ads.Log.Debug($"Test ads (mobile): native ad {UnitId} clicked");
        Raise(() => Clicked?.Invoke(this, EventArgs.Empty));
    }

    public void Destroy()
    {
        IsDestroyed = true;
        views.Clear();
    }

    bool Register(NativeAsset asset, SceneObject view)
    {
        if (IsDestroyed || view is null || view.IsDestroyed) return false;
        views[asset] = view;
        if (!impressed)
        {
            impressed = true;
            Raise(() =>
            {
                Impression?.Invoke(this, EventArgs.Empty);
                Paid?.Invoke(this, new AdValueEventArgs(FullScreenAd.TestAdValue));
            });
        }
        return true;
    }

    void Raise(Action report) => network.Ads.Clock.Soon(() => { if (!IsDestroyed) report(); });
}
