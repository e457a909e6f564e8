namespace FarmCart.Platform.Ads;

/// <summary>
/// Where an ad object is in its life: made, loading, loaded (ready to show), failed to load,
/// on screen, used (shown once; it never shows again), destroyed.
/// </summary>
public enum AdState { New, Loading, Loaded, FailedToLoad, Showing, Used, Destroyed }
