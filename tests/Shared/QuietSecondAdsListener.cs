using FarmCart.Platform.Ads.Second;

namespace FarmCart.Tests.Shared;

/// <summary>
/// A listener of the second network that hears every event and does nothing with it, for tests
/// that only need an ad loaded and shown. Compiled into each test project that links it.
/// </summary>
internal sealed class QuietSecondAdsListener : ISecondAdsInitializationListener, ISecondAdsLoadListener, ISecondAdsShowListener
{
    public void OnInitializationComplete() { }
    public void OnInitializationFailed(SecondInitializationError error, string message) { }
    public void OnAdLoaded(string unitId) { }
    public void OnAdFailedToLoad(string unitId, SecondLoadError error, string message) { }
    public void OnShowFailure(string unitId, SecondShowError error, string message) { }
    public void OnShowStart(string unitId) { }
    public void OnShowClick(string unitId) { }
    public void OnShowComplete(string unitId, SecondShowCompletionState state) { }
}
