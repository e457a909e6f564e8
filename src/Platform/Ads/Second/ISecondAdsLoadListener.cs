namespace FarmCart.Platform.Ads.Second;

/// <summary>Hears how a unit's load ended.</summary>
public interface ISecondAdsLoadListener
{
    void OnAdLoaded(string unitId);
    void OnAdFailedToLoad(string unitId, SecondLoadError error, string message);
}
