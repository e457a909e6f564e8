namespace FarmCart.Platform.Ads.Second;

/// <summary>Hears how the second network's initialisation ended.</summary>
public interface ISecondAdsInitializationListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(SecondInitializationError error, string message);
}
