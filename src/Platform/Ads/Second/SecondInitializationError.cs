namespace FarmCart.Platform.Ads.Second;

/// <summary>Why the second network did not initialise.</summary>
public enum SecondInitializationError { Unknown, InternalError, InvalidArgument, AdBlockerDetected }
