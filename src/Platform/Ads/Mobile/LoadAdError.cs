/*
 * Names the ways StartLoad can fail a load; a null error there means success.
 */
namespace FarmCart.Platform.Ads.Mobile;

/// <summary>Why a load failed.</summary>
public sealed class LoadAdError : AdError
{
    public LoadAdError(AdErrorCode code, string message) : base(code, message) { }

    internal static LoadAdError NoFill() => new(AdErrorCode.NoFill, "No fill.");
    /// <summary>
    /// Used when offline at the request, and again if the connection drops during the latency.
    /// </summary>
    internal static LoadAdError Network() => new(AdErrorCode.NetworkError, "Network error: the device is offline.");
    internal static LoadAdError Invalid(string why) => new(AdErrorCode.InvalidRequest, $"Invalid request: {why}.");
}
