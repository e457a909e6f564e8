namespace FarmCart.Platform.Ads;

/// <summary>The kinds of ad the networks serve.</summary>
public enum AdFormat { Banner, Interstitial, Rewarded, RewardedInterstitial, AppOpen, Native }
