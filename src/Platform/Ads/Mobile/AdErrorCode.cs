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
