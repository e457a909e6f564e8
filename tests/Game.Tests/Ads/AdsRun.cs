using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Ads;

/// <summary>
/// A headless run with the game's ad objects placed as the main menu places them, in a scene of
/// their own (so no menu code asks for ads besides them), on a device whose network the test
/// switches. <paramref name="alter"/> changes scene values before the objects wake.
/// </summary>
sealed class AdsRun : IDisposable
{
    public const string SceneName = "AdsOnly";
    const NetworkReachability On = NetworkReachability.ReachableViaLocalAreaNetwork;

    readonly Device device = new();
    public readonly List<(long Frame, string Text)> Lines = new();

    public AdsRun(bool online = true, AdProfileSet? profiles = null, Preferences? prefs = null, Action<MobAdsNetwork>? alter = null)
    {
        device.OverrideReachability(online ? On : NetworkReachability.NotReachable);
        Run = new GameRun(prefs, device);
        if (profiles is not null) Engine.Ads.UseProfiles(profiles);
        Engine.Log.LineWritten += (_, text) => Lines.Add((Engine.Time.FrameCount, text));
        Engine.Scenes.Register(SceneName, scene =>
        {
            MenuAds.Place(scene);
            alter?.Invoke(scene.FindIncludingInactive("MobAdsNetwork")!.GetComponent<MobAdsNetwork>()!);
        });
        SceneIndex = Engine.Scenes.IndexOf(SceneName);
    }

    public GameRun Run { get; }
    public Engine Engine => Run.Engine;
    public int SceneIndex { get; }
    public MobAdsNetwork Facade => MobAdsNetwork.instance!;
    public TavrenAdsManager Second => TavrenAdsManager.instance!;
    public MobileAds Mobile => Engine.Ads.Mobile;

    public bool Online
    {
        get => device.IsOnline;
        set => device.OverrideReachability(value ? On : NetworkReachability.NotReachable);
    }

    /// <summary>Build the ad objects' scene and run its first frame.</summary>
    public AdsRun Boot()
    {
        Run.Load(SceneIndex);
        return this;
    }

    public AdsRun Frames(int n) { Run.Frames(n); return this; }
    public AdsRun Seconds(float s) { Run.Seconds(s); return this; }

    /// <summary>Steps until the condition holds (at most <paramref name="seconds"/>), failing the test otherwise.</summary>
    public AdsRun Until(Func<bool> done, float seconds = 30, string? what = null)
    {
        int limit = (int)(seconds * 60);
        for (int i = 0; i < limit && !done(); i++) Run.Frames(1);
        Assert.True(done(), what ?? "the condition did not come about in time");
        return this;
    }

    public AdsRun UntilLog(string text, float seconds = 30) => Until(() => Engine.Log.Contains(text), seconds, $"no log line '{text}'");

    /// <summary>The gameplay scene at a level, its mission panel still up (the level clock stands).</summary>
    public AdsRun Gameplay(int level = 1)
    {
        GameManager.Instance.i_CurrentLevel = level;
        Engine.Scenes.Load(GameScenes.Gameplay);
        return Frames(2);
    }

    /// <summary>The gameplay scene with the level under way: OK pressed, the panel gone, the clock running.</summary>
    public AdsRun Playing(int level = 1)
    {
        Gameplay(level);
        Run.Ok().PanelOut();
        return this;
    }

    public GameController Controller => GameController.instance!;

    /// <summary>Boots and waits until the mobile network has answered the start-up and every load has come back.</summary>
    public AdsRun BootReady()
    {
        Boot();
        return BootReadyWait();
    }

    /// <summary>After a boot: waits until the mobile network has answered and the start-up loads have come back.</summary>
    public AdsRun BootReadyWait() =>
        Until(() => Facade.initialized, what: "the mobile network did not initialise").Seconds(AdProfile.DefaultLoadSeconds + 0.2f);

    /// <summary>The units loaded of one format, in order, leaving out the stand-alone video's (its requests carry a keyword).</summary>
    public List<string> Loads(AdFormat format) =>
        Mobile.Loads.Where(l => l.Format == format && l.Request is { Keywords.Count: 0 }).Select(l => l.UnitId).ToList();

    public int Count(string text) => Engine.Log.Count(text);

    /// <summary>The frame a line containing the text was first written, else -1.</summary>
    public long FrameOf(string text, int from = 0)
    {
        for (int i = from; i < Lines.Count; i++) if (Lines[i].Text.Contains(text, StringComparison.Ordinal)) return Lines[i].Frame;
        return -1;
    }

    /// <summary>Queue what the player does with the next full-screen ads.</summary>
    public AdsRun Player(params AdPlayerChoice[] choices)
    {
        foreach (var c in choices) Engine.Ads.Choices.Push(c);
        return this;
    }

    /// <summary>Only the given formats are requested at start-up.</summary>
    public static Action<MobAdsNetwork> Only(bool banner = false, bool custom = false, bool interstitial = false, bool rewarded = false,
        bool rewardedInterstitial = false, bool appOpen = false, bool native = false, Action<MobAdsNetwork>? more = null) => m =>
    {
        m.bannerUsed = banner;
        m.customBannerUsed = custom;
        m.intersitialUsed = interstitial;
        m.rewardedAdUsed = rewarded;
        m.rewardedInterstitialUsed = rewardedInterstitial;
        m.appOpenAdUsed = appOpen;
        m.nativeAdUsed = native;
        more?.Invoke(m);
    };

    public void Dispose() => Run.Dispose();
}
