using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>Measures and draws cached UTF-8 labels with the game's fonts.</summary>
internal sealed unsafe class TextPainter
{
    readonly Fonts fonts;
    readonly TextCache cache = new();

    public TextPainter(Fonts fonts) { this.fonts = fonts; }

    public TextCache Cache => cache;

    public Font FontFor(bool bold) => bold ? fonts.Bold : fonts.Regular;

    static float Spacing(float size) => size * 0.02f;

    public Vector2 Measure(object owner, string text, float size, bool bold)
    {
        var bytes = cache.Get(owner, text);
        fixed (byte* p = bytes) return Raylib.MeasureTextEx(FontFor(bold), (sbyte*)p, size, Spacing(size));
    }

    /// <summary>Draw a label with its top-left at <paramref name="topLeft"/> (pixels of the current space).</summary>
    public void Draw(object owner, string text, Vector2 topLeft, float size, bool bold, Raylib_cs.Color color)
    {
        var bytes = cache.Get(owner, text);
        fixed (byte* p = bytes) Raylib.DrawTextEx(FontFor(bold), (sbyte*)p, topLeft, size, Spacing(size), color);
    }

    /// <summary>Draw a label aligned in a box: horizontally by <paramref name="align"/>, centred vertically.</summary>
    public void DrawInBox(object owner, string text, Vector2 min, Vector2 boxSize, float size, bool bold, TextAlign align, Raylib_cs.Color color)
    {
        if (text.Length == 0) return;
        var m = Measure(owner, text, size, bold);
        float x = align switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => min.X + boxSize.X - m.X,
            _ => min.X + (boxSize.X - m.X) / 2,
        };
        float y = min.Y + (boxSize.Y - m.Y) / 2;
        Draw(owner, text, new Vector2(MathF.Round(x), MathF.Round(y)), size, bold, color);
    }
}
