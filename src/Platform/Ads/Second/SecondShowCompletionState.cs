namespace FarmCart.Platform.Ads.Second;

/// <summary>How a show of the second network ended: watched to the end, closed early, or unknown.</summary>
public enum SecondShowCompletionState { Skipped, Completed, Unknown }
