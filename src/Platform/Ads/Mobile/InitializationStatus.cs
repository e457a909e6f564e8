/*
 * Handed to each Initialize callback; Ready is true in every report, because an uninitialised
 * network keeps callers waiting instead.
 */
namespace FarmCart.Platform.Ads.Mobile;

/// <summary>What the mobile network's initialisation reports.</summary>
public sealed class InitializationStatus
{
    internal InitializationStatus(bool ready, string description) { Ready = ready; Description = description; }
    public bool Ready { get; }
    public string Description { get; }
}
