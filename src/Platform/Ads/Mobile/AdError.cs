namespace FarmCart.Platform.Ads.Mobile;

/// <summary>Why a load or a show of the mobile network went wrong.</summary>
public enum AdErrorCode
{
    InternalError = 0,
    InvalidRequest = 1,
    NetworkError = 2,
    NoFill = 3,
    /// <summary>Show of an ad that has not loaded.</summary>
    NotReady = 4,
    /// <summary>Show of an ad that has already been shown once.</summary>
    AlreadyUsed = 5,
    /// <summary>Another full-screen ad is on screen.</summary>
    AlreadyShowing = 6,
    /// <summary>The ad could not be put on screen.</summary>
    ShowFailed = 7,
}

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

/// <summary>Why a load failed.</summary>
public sealed class LoadAdError : AdError
{
    public LoadAdError(AdErrorCode code, string message) : base(code, message) { }

    internal static LoadAdError NoFill() => new(AdErrorCode.NoFill, "No fill.");
    internal static LoadAdError Network() => new(AdErrorCode.NetworkError, "Network error: the device is offline.");
    internal static LoadAdError Invalid(string why) => new(AdErrorCode.InvalidRequest, $"Invalid request: {why}.");
}

public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public AdFailedToLoadEventArgs(LoadAdError error) { LoadError = error; }
    public LoadAdError LoadError { get; }
}

public sealed class AdErrorEventArgs : EventArgs
{
    public AdErrorEventArgs(AdError error) { AdError = error; }
    public AdError AdError { get; }
}

/// <summary>What the mobile network's initialisation reports.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(bool ready, string description) { Ready = ready; Description = description; }
    public bool Ready { get; }
    public string Description { get; }
}
