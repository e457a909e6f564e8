namespace FarmCart.Platform.Ads.Second;

/// <summary>Why a unit of the second network did not load.</summary>
public enum SecondLoadError { Unknown, Initializing, InitializeFailed, InternalError, InvalidArgument, NoFill, Timeout, NoConnection }
