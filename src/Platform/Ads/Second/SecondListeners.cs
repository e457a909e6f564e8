namespace FarmCart.Platform.Ads.Second;

/// <summary>Why the second network did not initialise.</summary>
public enum SecondInitializationError { Unknown, InternalError, InvalidArgument, AdBlockerDetected }

/// <summary>Why a unit of the second network did not load.</summary>
public enum SecondLoadError { Unknown, Initializing, InitializeFailed, InternalError, InvalidArgument, NoFill, Timeout, NoConnection }

/// <summary>Why a unit of the second network did not show.</summary>
public enum SecondShowError { Unknown, NotInitialized, NotReady, VideoPlayerError, InvalidArgument, NoConnection, AlreadyShowing, InternalError }

/// <summary>How a show of the second network ended: watched to the end, closed early, or unknown.</summary>
public enum SecondShowCompletionState { Skipped, Completed, Unknown }

/// <summary>Hears how the second network's initialisation ended.</summary>
public interface ISecondAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(SecondInitializationError error, string message);
}

/// <summary>Hears how a unit's load ended.</summary>
public interface ISecondAdsLoadListener
{
    void OnAdLoaded(string unitId);
    void OnAdFailedToLoad(string unitId, SecondLoadError error, string message);
}

/// <summary>Hears a unit's show: failure, start, click, completion (with how it ended).</summary>
public interface ISecondAdsShowListener
{
    void OnShowFailure(string unitId, SecondShowError error, string message);
    void OnShowStart(string unitId);
    void OnShowClick(string unitId);
    void OnShowComplete(string unitId, SecondShowCompletionState state);
}
