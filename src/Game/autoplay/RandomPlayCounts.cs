namespace FarmCart.Game.Autoplay;

/// <summary>What a random player did over its run.</summary>
public sealed class RandomPlayCounts
{
    public int Clicks, Holds, KeyTaps, NetworkFlips, AdChoices;
    /// <summary>The scenes it played in, by name.</summary>
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    public override string ToString() =>
        $"{Clicks} clicks, {Holds} holds, {KeyTaps} key taps, {NetworkFlips} network flips, {AdChoices} ad choices in {string.Join(", ", Scenes)}";
}
