/*
 * Tells FailedToOpen handlers why a show was refused or failed.
 */
namespace FarmCart.Platform.Ads.Mobile;

public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(AdError error) { AdError = error; }
    public AdError AdError { get; }
}
