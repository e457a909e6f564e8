using FarmCart.Game.Core;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Ads;

/// <summary>
/// The game's one way to the mobile ads network, on a keep-alive object of the main menu scene.
/// Its operations live in files by concern: start-up and banners
/// (<c>MobAdsNetwork.Startup.cs</c>, <c>MobAdsNetwork.Banners.cs</c>), interstitials
/// (<c>MobAdsNetwork.Interstitial.cs</c>), rewarded and rewarded-interstitial ads
/// (<c>MobAdsNetwork.Rewarded.cs</c>), app-open and native ads (<c>MobAdsNetwork.AppOpen.cs</c>,
/// <c>MobAdsNetwork.Native.cs</c>). When it has no interstitial or rewarded ad ready, the second
/// network's <see cref="TavrenAdsManager"/> is asked instead.
/// This file holds the fields, in the order the scene sets them up, and the one-facade rule.
/// </summary>
public partial class MobAdsNetwork : Component
{
    public BannerStatus statusOfBanner;
    public BannerStatus statusOfCustomBanner;
    public Canvas? nativeAdCanvas;
    public string BannerID = "test-unit/banner";
    public string CustomBannerID = "test-unit/banner";
    public string RewardedVideoId = "test-unit/rewarded";
    public string RewardedInterstitialId = "test-unit/rewarded-interstitial";
    public string AppOpenId = "test-unit/app-open";
    public string NativeId = "test-unit/native";
    public string PackageName = "";
    public List<string> InterstitialIds = new();
    public int interstitialCounter = 0;
    public BannerView? bannerView;
    public BannerView? customBannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;
    public RewardedInterstitialAd? rewardedInterstitialAd;
    public AppOpenAd? OpenAppAd;
    public NativeAd? nativeAd;
    public bool nativeAdLoaded = false;
    public DateTime loadTime;
    public bool isShowingAd = false;
    public bool initialized = false;
    public bool initializedCalled = false;
    public bool bannerUsed = true;
    public bool customBannerUsed = true;
    public bool intersitialUsed = true;
    public bool rewardedAdUsed = true;
    public bool rewardedInterstitialUsed = true;
    public bool appOpenAdUsed = true;
    public bool nativeAdUsed = true;
    public static MobAdsNetwork? instance;
    public SceneObject? adNativePanel;
    public Image? adIcon;
    public Image? adChoices;
    public Text? adHeadline;
    public Text? adCallToAction;
    public Text? adAdvertiser;
    public Action? successAction;
    public Action? failAction;

    /// <summary>The clock of the app-open ad's four-hour life (tests hand in their own).</summary>
    public Func<DateTime> UtcNow = static () => DateTime.UtcNow;

    /// <summary>True while the kept facade exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    MobileAds Mobile => Engine.Ads.Mobile;

    /// <summary>Online means reachable through carrier data or a local network.</summary>
    bool Online => Device.Reachability is NetworkReachability.ReachableViaCarrierData or NetworkReachability.ReachableViaLocalAreaNetwork;

    protected override void Wake() => KeptOnce.Claim(this, ref instance);

    protected override void Start()
    {
        if (!instance!.initialized)
        {
            if (string.IsNullOrEmpty(PackageName)) Log.Error("Enter a valid package name in inspector view!");
            else Log.Debug("Package Name IS :" + PackageName);
        }
        interstitialCounter = 0;
        if (adNativePanel is not null) adNativePanel.SetActive(false);
        InitializeAds();
    }

    protected override void Step() => PutNativeAdOnPanel();

    /// <summary>A fresh, plain request: no keywords, no extras.</summary>
    public AdRequest CreateAdRequest() => new();

    /// <summary>The second network's manager, when one is alive to fall back on.</summary>
    static TavrenAdsManager? Fallback => TavrenAdsManager.Exists ? TavrenAdsManager.instance : null;
}
