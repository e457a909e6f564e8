using System.Numerics;
using System.Text.Unicode;
using Raylib_cs;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// F3's corner panel: frames per second, the last frame's time and its engine step's, mesh draw
/// calls, vertices and the managed bytes of the step. The lines are written into a fixed buffer,
/// so showing it costs the game no allocation.
/// </summary>
internal sealed unsafe class StatsOverlay
{
    const int FontSize = 18, Pad = 8, LineHeight = 22, Lines = 3;
    static readonly Color Panel = new(0, 0, 0, 170), Ink = new(235, 240, 235, 255);
    readonly byte[] text = new byte[Lines * 96];

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    /// <summary>Draw the panel at the window's top left, in window pixels.</summary>
    public void Draw(Font font, int fps, double frameMs, double updateMs, int drawCalls, int vertices, long bytes)
    {
        if (!Shown) return;
        Raylib.DrawRectangle(Pad, Pad, 400, Pad * 2 + LineHeight * Lines - (LineHeight - FontSize), Panel);
        var span = text.AsSpan();
        int at = 0;
        at += Line(span[at..], $"{fps} fps   frame {frameMs:F1} ms   update {updateMs:F2} ms");
        at += Line(span[at..], $"draw calls {drawCalls}   vertices {vertices}");
        Line(span[at..], $"bytes this step {bytes}");
        fixed (byte* p = text)
        {
            byte* line = p;
            for (int i = 0; i < Lines; i++)
            {
                Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(Pad * 2, Pad * 2 + i * LineHeight), FontSize, 1, Ink);
                while (*line != 0) line++;
                line++;
            }
        }
    }

    /// <summary>Writes one zero-ended line; the bytes used.</summary>
    static int Line(Span<byte> into, [System.Runtime.CompilerServices.InterpolatedStringHandlerArgument(nameof(into))] ref Utf8.TryWriteInterpolatedStringHandler line)
    {
        // the handler writes straight into the span it was made with; keep a byte for the end mark
        if (!Utf8.TryWrite(into, ref line, out int n) || n >= into.Length) n = 0;
        into[n] = 0;
        return n + 1;
    }
}
