using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ads.Mobile;

public enum NativeAsset { Icon, AdChoicesLogo, Headline, Body, CallToAction, Advertiser }
