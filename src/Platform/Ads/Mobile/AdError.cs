namespace FarmCart.Platform.Ads.Mobile;

/// <summary>An error of the mobile network: a code and a message for the log.</summary>
public class AdError
{
    public AdError(AdErrorCode code, string message) { Code = code; Message = message; }
    public AdErrorCode Code { get; }
    public string Message { get; }
    public string Domain => "mobile ads (test)";
    /// <summary>The description the game logs: the message and the code.</summary>
    public override string ToString() => $"{Message} (code {(int)Code} {Code})";

    internal static AdError NotReady() => new(AdErrorCode.NotReady, "The ad is not ready to be shown.");
    internal static AdError AlreadyUsed() => new(AdErrorCode.AlreadyUsed, "The ad has already been shown.");
    internal static AdError AlreadyShowing() => new(AdErrorCode.AlreadyShowing, "Another ad is already showing.");
    internal static AdError ShowFailed() => new(AdErrorCode.ShowFailed, "The ad failed to show.");
}
