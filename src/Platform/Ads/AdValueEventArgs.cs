/*
 * Carries an ad's earnings to Paid handlers, raised right after Impression.
 */
namespace FarmCart.Platform.Ads;

public sealed class AdValueEventArgs : EventArgs
{
    public AdValueEventArgs(AdValue value) { AdValue = value; }
    public AdValue AdValue { get; }
}
