using System.Numerics;

namespace FarmCart.Platform.Ui;

/// <summary>
/// The order a reader meets controls in: rows from the top, each left to right; two controls
/// are on one row when their centres are nearer in height than half the smaller one. And the
/// control an arrow key leads to: the nearest in that direction, a step off the line counting
/// twice a step along it.
/// </summary>
public static class ReadingOrder
{
    static readonly Comparison<FocusTarget> byTop = (a, b) => a.Centre.Y.CompareTo(b.Centre.Y) is var c && c != 0 ? c : a.Centre.X.CompareTo(b.Centre.X);
    static readonly Comparison<FocusTarget> byLeft = (a, b) => a.Centre.X.CompareTo(b.Centre.X) is var c && c != 0 ? c : a.Layer.CompareTo(b.Layer);

    /// <summary>Sort the list into reading order, in place.</summary>
    public static void Sort(List<FocusTarget> targets)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(targets);
        span.Sort(byTop);
        int start = 0;
        while (start < span.Length)
        {
            float rowY = span[start].Centre.Y, tolerance = span[start].Size.Y * 0.5f;
            int end = start + 1;
            while (end < span.Length && span[end].Centre.Y - rowY < MathF.Min(tolerance, span[end].Size.Y * 0.5f)) end++;
            span[start..end].Sort(byLeft);
            start = end;
        }
    }

    /// <summary>The index of the target an arrow from <paramref name="from"/> leads to, or -1 when there is none that way.</summary>
    public static int Toward(List<FocusTarget> targets, int from, Vector2 direction)
    {
        var origin = targets[from].Centre;
        var side = new Vector2(-direction.Y, direction.X);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == from) continue;
            var d = targets[i].Centre - origin;
            float along = Vector2.Dot(d, direction);
            if (along <= 1f) continue;
            float score = along + 2f * MathF.Abs(Vector2.Dot(d, side));
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }
}
