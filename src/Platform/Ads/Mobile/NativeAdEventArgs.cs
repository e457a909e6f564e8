/*
 * Delivers a freshly loaded native ad; the loader keeps no reference, so handlers must store it.
 */
namespace FarmCart.Platform.Ads.Mobile;

public sealed class NativeAdEventArgs : EventArgs
{
    public NativeAdEventArgs(NativeAd ad) { NativeAd = ad; }
    public NativeAd NativeAd { get; }
}
