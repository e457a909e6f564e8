namespace FarmCart.Platform.Ads;

/// <summary>What a rewarded ad pays when it has been watched to the end.</summary>
public sealed class Reward : EventArgs
{
    public Reward(string type, double amount) { Type = type; Amount = amount; }
    public string Type { get; }
    public double Amount { get; }
    public override string ToString() => $"{Amount} {Type}";
}
