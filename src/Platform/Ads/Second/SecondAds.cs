using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads.Second;

/// <summary>
/// The simulated second ad network: initialised with a game identifier and a test flag, it
/// loads and shows interstitial and rewarded units by name and reports to listeners, and has
/// one banner (<see cref="Banner"/>). Reached as <c>engine.Ads.Second</c>.
///
/// A unit whose name contains "rewarded" (any case) plays as a rewarded video; others as an
/// interstitial. A loaded unit serves one show, then needs a new load. Initialisation waits
/// for the network; loads and shows before it has completed fail. Every report reaches its
/// listener at a frame start.
/// </summary>
public sealed class SecondAds
{
    public const float InitSeconds = 0.25f;

    readonly AdNetworks ads;
    readonly List<ISecondAdsInitializationListener> waiting = new();
    readonly Dictionary<string, UnitState> units = new(StringComparer.Ordinal);
    readonly RecentList<AdLoadRecord> loads = new();
    readonly RecentList<string> shows = new();
    double? readyAt;

    enum UnitState { Loading, Loaded, Showing }

    internal SecondAds(AdNetworks ads)
    {
        this.ads = ads;
        Banner = new SecondBanner(this);
        ads.Clock.EveryFrame(CheckInitialization);
    }

    public AdProfile Profile { get; set; } = AdProfile.Fill;

    /// <summary>Always true: the desktop is a supported platform.</summary>
    public bool IsSupported => true;
    public bool IsInitialized { get; private set; }
    /// <summary>Between the first initialise call and its report.</summary>
    public bool IsInitializing => waiting.Count > 0;
    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public int InitializeCalls { get; private set; }
    public SecondBanner Banner { get; }
    /// <summary>The loads asked for, in order (the recent ones: see <see cref="RecentList{T}"/>).</summary>
    public IReadOnlyList<AdLoadRecord> Loads => loads;
    /// <summary>The units asked to show, in order (the recent ones).</summary>
    public IReadOnlyList<string> Shows => shows;

    /// <summary>
    /// Initialise with the game's identifier; the listener hears completion once the device is
    /// online, or a failure (no identifier, or a profile that never initialises).
    /// </summary>
    public void Initialize(string gameId, bool testMode, ISecondAdsInitializationListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        InitializeCalls++;
        if (IsInitialized) { ads.Clock.Soon(listener.OnInitializationComplete); return; }
        if (string.IsNullOrWhiteSpace(gameId))
        {
            ads.Clock.Soon(() => listener.OnInitializationFailed(SecondInitializationError.InvalidArgument, "the game identifier is empty"));
            return;
        }
        if (!Profile.Initializes)
        {
            ads.Clock.After(InitSeconds, () => listener.OnInitializationFailed(SecondInitializationError.InternalError, "initialisation failed (test profile)"));
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        waiting.Add(listener);
        if (!ads.Online) ads.Log.Debug("Test ads (second): initialisation waits for the network");
    }

    /// <summary>Load a unit; the listener hears loaded or failed at a frame start.</summary>
    public void Load(string unitId, ISecondAdsLoadListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        unitId ??= "";
        loads.Add(new AdLoadRecord(FormatOf(unitId), unitId, null, ads.Engine.Time.FrameCount));
        var fail = LoadRefusal(unitId);
        if (fail is { } f) { ads.Clock.Soon(() => listener.OnAdFailedToLoad(unitId, f.Error, f.Message)); return; }
        // a unit on screen may already load its next copy (the game reloads at show start)
        units[unitId] = UnitState.Loading;
        var profile = Profile;
        ads.Clock.After(profile.LoadSeconds, () =>
        {
            if (!ads.Online) { Drop(unitId); listener.OnAdFailedToLoad(unitId, SecondLoadError.NoConnection, "no network connection"); return; }
            if (!profile.Fills) { Drop(unitId); listener.OnAdFailedToLoad(unitId, SecondLoadError.NoFill, "no fill for this unit"); return; }
            units[unitId] = UnitState.Loaded;
            listener.OnAdLoaded(unitId);
        });
    }

    /// <summary>Show a loaded unit; the listener hears start, click and completion, or a failure.</summary>
    public void Show(string unitId, ISecondAdsShowListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        unitId ??= "";
        shows.Add(unitId);
        (SecondShowError, string)? refusal =
            !IsInitialized ? (SecondShowError.NotInitialized, "the network is not initialised")
            : !units.TryGetValue(unitId, out var state) || state != UnitState.Loaded ? (SecondShowError.NotReady, "the unit is not loaded")
            : ads.FullScreenShowing ? (SecondShowError.AlreadyShowing, "another ad is already showing")
            : null;
        if (refusal is null)
        {
            var choice = ads.TakeChoice(Profile);
            if (Profile.ShowsFail || choice == AdPlayerChoice.Fail)
            {
                units.Remove(unitId);
                refusal = (SecondShowError.VideoPlayerError, "the ad failed to show");
            }
            else
            {
                units[unitId] = UnitState.Showing;
                Begin(unitId, choice, listener);
                return;
            }
        }
        var (error, message) = refusal.Value;
        ads.Log.Debug($"Test ads (second): {unitId} failed to show: {message}");
        ads.Clock.Soon(() => listener.OnShowFailure(unitId, error, message));
    }

    /// <summary>True when a unit is loaded and not yet shown.</summary>
    public bool IsReady(string unitId) => units.TryGetValue(unitId ?? "", out var s) && s == UnitState.Loaded;

    internal AdNetworks Ads => ads;

    internal static AdFormat FormatOf(string unitId) =>
        unitId.Contains("rewarded", StringComparison.OrdinalIgnoreCase) ? AdFormat.Rewarded : AdFormat.Interstitial;

    (SecondLoadError Error, string Message)? LoadRefusal(string unitId)
    {
        if (!IsInitialized) return IsInitializing ? (SecondLoadError.Initializing, "the network is still initialising") : (SecondLoadError.InitializeFailed, "the network is not initialised");
        if (string.IsNullOrWhiteSpace(unitId)) return (SecondLoadError.InvalidArgument, "the unit name is empty");
        if (!ads.Online) return (SecondLoadError.NoConnection, "no network connection");
        return null;
    }

    void Drop(string unitId)
    {
        if (units.TryGetValue(unitId, out var s) && s == UnitState.Loading) units.Remove(unitId);
    }

    void Begin(string unitId, AdPlayerChoice? choice, ISecondAdsShowListener listener)
    {
        ads.FullScreen.Begin(new AdShowing
        {
            Network = AdProfileSet.SecondName,
            Format = FormatOf(unitId),
            UnitId = unitId,
            Rewarded = FormatOf(unitId) == AdFormat.Rewarded,
            Choice = choice,
            Opened = () => ads.Clock.Soon(() => listener.OnShowStart(unitId)),
            Clicked = () => ads.Clock.Soon(() => listener.OnShowClick(unitId)),
            Watched = null,
            Closed = watched =>
            {
                if (units.TryGetValue(unitId, out var s) && s == UnitState.Showing) units.Remove(unitId);
                var state = watched ? SecondShowCompletionState.Completed : SecondShowCompletionState.Skipped;
                ads.Clock.Soon(() => listener.OnShowComplete(unitId, state));
            },
        });
    }

    void CheckInitialization()
    {
        if (waiting.Count == 0) return;
        if (!ads.Online) { readyAt = null; return; }
        double now = ads.Clock.Now;
        readyAt ??= now + InitSeconds;
        if (now + 1e-9 < readyAt) return;
        readyAt = null;
        IsInitialized = true;
        ads.Log.Debug($"Test ads (second): initialised for game {GameId}{(TestMode ? " in test mode" : "")}");
        var listeners = waiting.ToArray();
        waiting.Clear();
        foreach (var l in listeners) ads.Clock.Soon(l.OnInitializationComplete);
    }
}
