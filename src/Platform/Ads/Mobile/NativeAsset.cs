/*
 * Keys NativeAd's registered views, so registering an asset again replaces its earlier scene
 * object.
 */
namespace FarmCart.Platform.Ads.Mobile;

public enum NativeAsset { Icon, AdChoicesLogo, Headline, Body, CallToAction, Advertiser }
