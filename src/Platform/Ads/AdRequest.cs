namespace FarmCart.Platform.Ads;

/// <summary>What a request carries to the network; every load takes one.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = new();
    public Dictionary<string, string> Extras { get; } = new();
}
