namespace FarmCart.Game.Autoplay;

/// <summary>What a random player did over its run.</summary>
public sealed class RandomPlayCounts
{
    public int Clicks, Holds, KeyTaps, PadPresses, StickPushes, NetworkFlips, AdChoices;
    /// <summary>Times it came back to the main menu from another scene.</summary>
    public int MenuReturns;
    /// <summary>What the desktop did to its window, and how many of those came during a loading panel.</summary>
    public int FocusLosses, Hides, Resizes, FullscreenToggles, DesktopWhileLoading;
    /// <summary>The scenes it played in, by name.</summary>
    public SortedSet<string> Scenes { get; } = new(StringComparer.Ordinal);
    /// <summary>The scenes it found its way out of again, by name.</summary>
    public SortedSet<string> Left { get; } = new(StringComparer.Ordinal);

    public override string ToString() =>
        $"{Clicks} clicks, {Holds} holds, {KeyTaps} key taps, {PadPresses} pad presses, {StickPushes} stick pushes, {MenuReturns} returns to the menu, {NetworkFlips} network flips, {AdChoices} ad choices, " +
        $"{FocusLosses} focus losses, {Hides} hides, {Resizes} resizes, {FullscreenToggles} fullscreen toggles ({DesktopWhileLoading} window events while loading) " +
        $"in {string.Join(", ", Scenes)}";
}
