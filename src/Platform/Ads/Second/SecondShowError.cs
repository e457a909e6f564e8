namespace FarmCart.Platform.Ads.Second;

/// <summary>Why a unit of the second network did not show.</summary>
public enum SecondShowError { Unknown, NotInitialized, NotReady, VideoPlayerError, InvalidArgument, NoConnection, AlreadyShowing, InternalError }
