namespace FarmCart.Platform.Ads.Second;

/// <summary>Hears a unit's show: failure, start, click, completion (with how it ended).</summary>
public interface ISecondAdsShowListener
{
    void OnShowFailure(string unitId, SecondShowError error, string message);
    void OnShowStart(string unitId);
    void OnShowClick(string unitId);
    void OnShowComplete(string unitId, SecondShowCompletionState state);
}
