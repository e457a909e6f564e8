using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads.Mobile;

/// <summary>
/// The simulated mobile ads network: banners, interstitials, rewarded and rewarded-interstitial
/// ads, app-open and native ads. Reached as <c>engine.Ads.Mobile</c>.
///
/// Initialisation needs the device online: a call made offline waits and completes once the
/// network is back (unless the profile never initialises). Loads do not wait for it. Ad objects
/// come from the Create and Load calls here; each loads, shows once and is destroyed by the game.
/// </summary>
public sealed class MobileAds
{
    /// <summary>Real seconds from being online to the completion report.</summary>
    public const float InitSeconds = 0.25f;

    readonly AdNetworks ads;
    readonly List<Action<InitializationStatus>> waiting = new();
    readonly RecentList<AdLoadRecord> loads = new();
    double? readyAt;

    internal MobileAds(AdNetworks ads)
    {
        this.ads = ads;
        ads.Clock.EveryFrame(CheckInitialization);
    }

    /// <summary>Fill, latency and show failures of the loads and shows from now on.</summary>
    public AdProfile Profile { get; set; } = AdProfile.Fill;

    public bool IsInitialized { get; private set; }
    /// <summary>How many times the game asked to initialise.</summary>
    public int InitializeCalls { get; private set; }
    /// <summary>The option to pause the app while it is in the background (kept; the desktop has no background).</summary>
    public bool AppPauseOnBackground { get; set; }
    /// <summary>The loads asked for, in order (the recent ones: see <see cref="RecentList{T}"/>).</summary>
    public IReadOnlyList<AdLoadRecord> Loads => loads;

    /// <summary>
    /// Initialise; <paramref name="onComplete"/> runs at a frame start once the network has
    /// initialised. Every call gets its own report, also after initialisation has completed.
    /// </summary>
    public void Initialize(Action<InitializationStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        InitializeCalls++;
        if (IsInitialized)
        {
            ads.Clock.After(InitSeconds, () => onComplete(Status()));
            return;
        }
        waiting.Add(onComplete);
        if (!ads.Online) ads.Log.Debug("Test ads (mobile): initialisation waits for the network");
    }

    public void SetAppPauseOnBackground(bool pause) => AppPauseOnBackground = pause;

    /// <summary>A banner view at a position; it loads with <see cref="BannerView.Load"/>.</summary>
    public BannerView CreateBannerView(string unitId, AdSize size, AdPosition position) => new(this, unitId, size, position);

    /// <summary>An interstitial to subscribe to and then load with <see cref="FullScreenAd.Load"/>.</summary>
    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>A rewarded ad to subscribe to and then load with <see cref="FullScreenAd.Load"/>.</summary>
    public RewardedAd CreateRewarded(string unitId) => new(this, unitId);

    /// <summary>Load an interstitial; <paramref name="done"/> gets the ad, or null and the error.</summary>
    public void LoadInterstitial(string unitId, AdRequest request, Action<InterstitialAd?, LoadAdError?> done) =>
        LoadWithCallback(new InterstitialAd(this, unitId), request, done);

    /// <summary>Load a rewarded ad; <paramref name="done"/> gets the ad, or null and the error.</summary>
    public void LoadRewarded(string unitId, AdRequest request, Action<RewardedAd?, LoadAdError?> done) =>
        LoadWithCallback(new RewardedAd(this, unitId), request, done);

    /// <summary>Load a rewarded interstitial; <paramref name="done"/> gets the ad, or null and the error.</summary>
    public void LoadRewardedInterstitial(string unitId, AdRequest request, Action<RewardedInterstitialAd?, LoadAdError?> done) =>
        LoadWithCallback(new RewardedInterstitialAd(this, unitId), request, done);

    /// <summary>Load an app-open ad for an orientation; <paramref name="done"/> gets the ad, or null and the error.</summary>
    public void LoadAppOpen(string unitId, ScreenOrientation orientation, AdRequest request, Action<AppOpenAd?, LoadAdError?> done) =>
        LoadWithCallback(new AppOpenAd(this, unitId, orientation), request, done);

    /// <summary>A loader of native ads for a unit; each <see cref="NativeAdLoader.Load"/> brings one ad or a failure.</summary>
    public NativeAdLoader CreateNativeAdLoader(string unitId) => new(this, unitId);

    internal AdNetworks Ads => ads;

    static void LoadWithCallback<T>(T ad, AdRequest request, Action<T?, LoadAdError?> done) where T : FullScreenAd
    {
        ArgumentNullException.ThrowIfNull(done);
        ad.LoadFor(request, error => done(error is null ? ad : null, error));
    }

    /// <summary>
    /// Decide a load now and answer it later: offline and bad units fail at the next frame start,
    /// the rest after the profile's latency (still failing if the network went away meanwhile).
    /// </summary>
    internal void StartLoad(AdFormat format, string unitId, AdRequest? request, Action<LoadAdError?> answer)
    {
        loads.Add(new AdLoadRecord(format, unitId, request, ads.Engine.Time.FrameCount));
        var profile = Profile;
        if (string.IsNullOrWhiteSpace(unitId)) { ads.Clock.Soon(() => answer(LoadAdError.Invalid("the ad unit is empty"))); return; }
        if (request is null) { ads.Clock.Soon(() => answer(LoadAdError.Invalid("no ad request"))); return; }
        if (!ads.Online) { ads.Clock.Soon(() => answer(LoadAdError.Network())); return; }
        ads.Clock.After(profile.LoadSeconds, () =>
        {
            if (!ads.Online) answer(LoadAdError.Network());
            else answer(profile.Fills ? null : LoadAdError.NoFill());
        });
    }

    void CheckInitialization()
    {
        if (waiting.Count == 0) return;
        if (!ads.Online || !Profile.Initializes) { readyAt = null; return; }
        double now = ads.Clock.Now;
        readyAt ??= now + InitSeconds;
        if (now + 1e-9 < readyAt) return;
        readyAt = null;
        IsInitialized = true;
        ads.Log.Debug("Test ads (mobile): initialised");
        var calls = waiting.ToArray();
        waiting.Clear();
        // this runs before the frame's posted work, so the reports land in this frame's start
        foreach (var c in calls) ads.Clock.Soon(() => c(Status()));
    }

    static InitializationStatus Status() => new(true, "test ads ready");
}
