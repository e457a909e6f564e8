/*
 * Places a SecondBanner can take, each translated there to an AdPosition.
 */
namespace FarmCart.Platform.Ads.Second;

public enum SecondBannerPosition { TopLeft, TopCenter, TopRight, BottomLeft, BottomCenter, BottomRight, Center }
