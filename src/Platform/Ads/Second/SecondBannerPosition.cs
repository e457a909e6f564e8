using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads.Second;

public enum SecondBannerPosition { TopLeft, TopCenter, TopRight, BottomLeft, BottomCenter, BottomRight, Center }
