namespace FarmCart.Game.Autoplay;

/// <summary>What a random player did over its run.</summary>
public sealed class RandomPlayCounts
{
    public int Clicks, Holds, KeyTaps, NetworkFlips, AdChoices;
    /// <summary>What the desktop did to its window, and how many of those came during a loading panel.</summary>
    public int FocusLosses, Hides, Resizes, FullscreenToggles, DesktopWhileLoading;
    /// <summary>The scenes it played in, by name.</summary>
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);

    public override string ToString() =>
        $"{Clicks} clicks, {Holds} holds, {KeyTaps} key taps, {NetworkFlips} network flips, {AdChoices} ad choices, " +
        $"{FocusLosses} focus losses, {Hides} hides, {Resizes} resizes, {FullscreenToggles} fullscreen toggles ({DesktopWhileLoading} window events while loading) " +
        $"in {string.Join(", ", Scenes)}";
}
