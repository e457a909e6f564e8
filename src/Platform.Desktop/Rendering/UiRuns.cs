namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// Which of the UI's widgets, in draw order, are moving: those whose drawing changed in the last
/// <see cref="Settle"/> frames. Everything below the first moving widget and above the last one
/// is still and can be drawn from a cached picture; the span between is drawn live. A widget
/// list of another length (a screen opened or closed) counts as all moving until it settles.
/// </summary>
internal sealed class UiRuns
{
    /// <summary>Frames a widget must stay the same before it is cached: a clock ticking once a second stays live.</summary>
    public const int Settle = 90;

    ulong[] last = [];
    long[] changed = [];
    int count = -1;
    long frame;

    /// <summary>The first and last moving widget of this frame's list; First &gt; Last when none moves.</summary>
    public (int First, int Last) Next(ReadOnlySpan<ulong> hashes)
    {
        frame++;
        int n = hashes.Length;
        if (n != count)
        {
            if (last.Length < n) { last = new ulong[n]; changed = new long[n]; }
            for (int i = 0; i < n; i++) changed[i] = frame;
            count = n;
        }
        else
        {
            for (int i = 0; i < n; i++) if (hashes[i] != last[i]) changed[i] = frame;
        }
        hashes.CopyTo(last);
        int first = n, lastMoving = -1;
        for (int i = 0; i < n; i++)
        {
            if (frame - changed[i] >= Settle) continue;
            if (first == n) first = i;
            lastMoving = i;
        }
        return (first, lastMoving);
    }
}
