using FarmCart.Game.Core;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Ads;

/// <summary>
/// The second ad network, on a keep-alive object of the main menu scene: it starts on its own,
/// keeps one banner, one interstitial and one rewarded unit loaded, and stands behind the mobile
/// network when that has nothing ready. While one of its ads is up the game is frozen; a rewarded
/// ad watched to the end grants the gameplay reward itself.
/// </summary>
public class TavrenAdsManager : Component, ISecondAdsInitializationListener, ISecondAdsLoadListener, ISecondAdsShowListener
{
    public static TavrenAdsManager? instance;
    public bool _testMode = true;
    public string _androidGameId = "";
    public string _gameId = "";
    public bool BannerUsed = true;
    public string _androidBannerId = "Banner_Android";
    public string _bannerAdUnitId = "";
    public bool IntersitialUsed = true;
    public string _androidInterstitialId = "Interstitial_Android";
    public string _iOSInterstitialId = "Interstitial_iOS";
    public string _interstitialAdUnitId = "";
    public bool RewardedAdUsed = true;
    public string _androidRewardedId = "Rewarded_Android";
    public string _rewardedAdUnitId = "";
    public Action? successAction;
    public Action? failAction;

    /// <summary>The platform name of an iPhone, which has an interstitial unit of its own.</summary>
    public const string IPhonePlatform = "iPhone";

    /// <summary>True while the kept manager exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    SecondAds Second => Engine.Ads.Second;

    protected override void Wake()
    {
        KeptOnce.Claim(this, ref instance);
        _bannerAdUnitId = _androidBannerId;
        _interstitialAdUnitId = Device.Platform == IPhonePlatform ? _iOSInterstitialId : _androidInterstitialId;
        _rewardedAdUnitId = _androidRewardedId;
    }

    protected override void Start() => InitializeAds();

    public void InitializeAds()
    {
        _gameId = _androidGameId;
        if (!Second.IsInitialized && Second.IsSupported) Second.Initialize(_gameId, _testMode, this);
    }

    public void OnInitializationComplete()
    {
        Log.Debug("Tavren Ads initialization complete.");
        LoadAds();
    }

    public void OnInitializationFailed(SecondInitializationError error, string message) =>
        Log.Debug("Tavren Ads Initialization Failed: " + error + " - " + message);

    public void LoadAds()
    {
        if (BannerUsed) LoadBannerAd();
        if (IntersitialUsed) LoadInterstitial();
        if (RewardedAdUsed) LoadRewardedAd();
    }

    public void LoadBannerAd() => Second.Banner.Load(_bannerAdUnitId, new SecondBannerLoadOptions
    {
        LoadCallback = OnBannerLoaded,
        ErrorCallback = OnBannerError,
    });

    public void LoadInterstitial() => Second.Load(_interstitialAdUnitId, this);

    public void LoadRewardedAd() => Second.Load(_rewardedAdUnitId, this);

    public void ShowBanner() => Second.Banner.Show(_bannerAdUnitId, new SecondBannerShowOptions
    {
        ClickCallback = OnBannerClicked,
        HideCallback = OnBannerHidden,
        ShowCallback = OnBannerShown,
    });

    public void HideBanner() => Second.Banner.Hide();

    void OnBannerLoaded() => Log.Debug("Banner loaded");
    void OnBannerError(string message) => Log.Debug("Banner Error: " + message);
    void OnBannerClicked() { }
    void OnBannerShown() { }
    void OnBannerHidden() { }

    public void ShowInterstitial() => Second.Show(_interstitialAdUnitId, this);

    /// <summary>The actions are kept but never run: a watched ad grants the gameplay reward directly.</summary>
    public void ShowRewardedAd(Action? Success, Action? Fail)
    {
        successAction = Success;
        failAction = Fail;
        Second.Show(_rewardedAdUnitId, this);
    }

    public void OnTavrenAdsAdLoaded(string adUnitId) => Log.Debug("Ad Loaded: " + adUnitId);

    public void OnTavrenAdsFailedToLoad(string adUnitId, SecondLoadError error, string message)
    {
        // only logged: a unit that did not load is no reward for the player
        Log.Debug("Error loading Ad Unit " + adUnitId + ": " + error + " - " + message);
    }

    public void OnTavrenAdsShowFailure(string adUnitId, SecondShowError error, string message)
    {
        Log.Debug("Error showing Ad Unit " + adUnitId + ": " + error + " - " + message);
        // a unit whose load failed has no show start to reload it: this request is its next chance
        if (error == SecondShowError.NotReady) ReloadUnit(adUnitId);
    }

    public void OnTavrenAdsShowStart(string adUnitId)
    {
        ReloadUnit(adUnitId);
        Time.Scale = 0;
    }

    public void OnTavrenAdsShowClick(string adUnitId) { }

    public void OnTavrenAdsShowComplete(string adUnitId, SecondShowCompletionState completionState)
    {
        Time.Scale = 1;
        if (adUnitId == _rewardedAdUnitId && completionState == SecondShowCompletionState.Completed)
        {
            Log.Debug("Tavren Ads Ad Completed");
            if (GameController.Exists) GameController.instance!.RewardSuccessfull();
        }
        if (TimeCount.Exists) TimeCount.instance!.ResetTimer();
    }

    void ReloadUnit(string adUnitId)
    {
        if (adUnitId == _interstitialAdUnitId && IntersitialUsed) LoadInterstitial();
        if (adUnitId == _rewardedAdUnitId && RewardedAdUsed) LoadRewardedAd();
    }

    void ISecondAdsLoadListener.OnAdLoaded(string unitId) => OnTavrenAdsAdLoaded(unitId);
    void ISecondAdsLoadListener.OnAdFailedToLoad(string unitId, SecondLoadError error, string message) => OnTavrenAdsFailedToLoad(unitId, error, message);
    void ISecondAdsShowListener.OnShowFailure(string unitId, SecondShowError error, string message) => OnTavrenAdsShowFailure(unitId, error, message);
    void ISecondAdsShowListener.OnShowStart(string unitId) => OnTavrenAdsShowStart(unitId);
    void ISecondAdsShowListener.OnShowClick(string unitId) => OnTavrenAdsShowClick(unitId);
    void ISecondAdsShowListener.OnShowComplete(string unitId, SecondShowCompletionState state) => OnTavrenAdsShowComplete(unitId, state);
}
