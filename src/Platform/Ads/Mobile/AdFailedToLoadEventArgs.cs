/*
 * Brings the load error to FailedToLoad handlers of banners, full-screen ads and native loaders.
 */
namespace FarmCart.Platform.Ads.Mobile;

public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(LoadAdError error) { LoadError = error; }
    public LoadAdError LoadError { get; }
}
