using System.Numerics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// Draws a <see cref="Texture"/>: filled shapes with soft edges, gradients, lines and the
/// pixel font, blended over what is there. Call <see cref="Done"/> when the picture is finished.
/// The strokes are written down as they are given and laid on the pixels only when the
/// picture is first read (a window drawing it), so a run that never shows it never paints it.
/// </summary>
public sealed class Painter
{
    readonly string name;
    readonly List<Action> strokes = [];
    byte[]? px; // set while the strokes are laid down

    Painter(string name, int width, int height)
    {
        this.name = name;
        Width = width;
        Height = height;
    }

    public static Painter New(string name, int width, int height, Color? fill = null)
    {
        var p = new Painter(name, width, height);
        if (fill is { } f) p.Fill(f);
        return p;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The finished picture; it paints itself from the strokes when its pixels are first read.</summary>
    public Texture Done() => new(name, Width, Height, t =>
    {
        px = t.Pixels;
        foreach (var stroke in strokes) stroke();
        px = null;
        t.Apply();
    }) { Repeat = false };

    // true while strokes are only being written down: the caller's stroke is kept for later
    bool Later(Action stroke)
    {
        if (px is not null) return false;
        strokes.Add(stroke);
        return true;
    }

    /// <summary>Blend a colour into one pixel with an extra coverage factor.</summary>
    void Blend(int x, int y, Color c, float coverage = 1f)
    {
        var px = this.px!;
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float a = c.A * coverage;
        if (a <= 0) return;
        int i = (y * Width + x) * 4;
        if (a >= 1)
        {
            px[i] = B(c.R); px[i + 1] = B(c.G); px[i + 2] = B(c.B); px[i + 3] = 255;
            return;
        }
        float da = px[i + 3] / 255f;
        float outA = a + da * (1 - a);
        if (outA <= 0) return;
        for (int k = 0; k < 3; k++)
        {
            float src = k == 0 ? c.R : k == 1 ? c.G : c.B;
            float dst = px[i + k] / 255f;
            px[i + k] = B((src * a + dst * da * (1 - a)) / outA);
        }
        px[i + 3] = B(outA);
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    public void Fill(Color c)
    {
        if (Later(() => Fill(c))) return;
        var px = this.px!;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                px[i] = B(c.R); px[i + 1] = B(c.G); px[i + 2] = B(c.B); px[i + 3] = B(c.A);
            }
    }

    /// <summary>Top-to-bottom gradient over a rectangle.</summary>
    public void VerticalGradient(int x0, int y0, int w, int h, Color top, Color bottom)
    {
        if (Later(() => VerticalGradient(x0, y0, w, h, top, bottom))) return;
        for (int y = y0; y < y0 + h; y++)
        {
            var c = Color.Lerp(top, bottom, h <= 1 ? 0 : (y - y0) / (float)(h - 1));
            for (int x = x0; x < x0 + w; x++) Blend(x, y, c);
        }
    }

    public void Rect(int x0, int y0, int w, int h, Color c)
    {
        if (Later(() => Rect(x0, y0, w, h, c))) return;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++) Blend(x, y, c);
    }

    /// <summary>A rectangle with rounded corners and a soft one-pixel edge.</summary>
    public void RoundRect(float x0, float y0, float w, float h, float r, Color c)
    {
        if (Later(() => RoundRect(x0, y0, w, h, r, c))) return;
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        for (int y = (int)y0; y < (int)MathF.Ceiling(y0 + h); y++)
            for (int x = (int)x0; x < (int)MathF.Ceiling(x0 + w); x++)
                Blend(x, y, c, Coverage(RoundRectDistance(x, y, x0, y0, w, h, r)));
    }

    /// <summary>A rounded frame of the given thickness.</summary>
    public void RoundFrame(float x0, float y0, float w, float h, float r, float thickness, Color c)
    {
        if (Later(() => RoundFrame(x0, y0, w, h, r, thickness, c))) return;
        for (int y = (int)y0; y < (int)MathF.Ceiling(y0 + h); y++)
            for (int x = (int)x0; x < (int)MathF.Ceiling(x0 + w); x++)
            {
                float dist = RoundRectDistance(x, y, x0, y0, w, h, r);
                float inner = -dist - thickness;
                Blend(x, y, c, Coverage(dist) * Coverage(inner));
            }
    }

    /// <summary>Signed distance from the centre of pixel (x, y) to a rounded rectangle's edge (negative inside).</summary>
    static float RoundRectDistance(int x, int y, float x0, float y0, float w, float h, float r)
    {
        float px0 = x + 0.5f, py0 = y + 0.5f;
        float dx = MathF.Max(MathF.Max(x0 + r - px0, px0 - (x0 + w - r)), 0);
        float dy = MathF.Max(MathF.Max(y0 + r - py0, py0 - (y0 + h - r)), 0);
        float d = MathF.Sqrt(dx * dx + dy * dy) - r;
        // inside the straight edges too
        float edge = MathF.Max(MathF.Max(x0 - px0, px0 - (x0 + w)), MathF.Max(y0 - py0, py0 - (y0 + h)));
        return MathF.Max(d, edge);
    }

    public void Circle(float cx, float cy, float radius, Color c)
    {
        if (Later(() => Circle(cx, cy, radius, c))) return;
        for (int y = (int)(cy - radius - 1); y <= (int)(cy + radius + 1); y++)
            for (int x = (int)(cx - radius - 1); x <= (int)(cx + radius + 1); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) - radius;
                Blend(x, y, c, Coverage(d));
            }
    }

    /// <summary>
    /// The body of a round button: a soft shadow below and to the right, the rim, and the face
    /// inside it, raised a little so the rim shows thicker at the bottom.
    /// </summary>
    public void ButtonDisc(float cx, float cy, float r, Color rim, Color face, float rise)
    {
        Circle(cx + 2, cy + 4, r, Palette.Shadow);
        Circle(cx, cy, r, rim);
        Circle(cx, cy - rise, r - 6, face);
    }

    public void Ring(float cx, float cy, float radius, float thickness, Color c)
    {
        if (Later(() => Ring(cx, cy, radius, thickness, c))) return;
        // the band reaches half its thickness past the radius: look that far out, or its outer
        // edge is cut flat where the rows and columns stop
        float reach = radius + thickness / 2 + 1;
        for (int y = (int)MathF.Floor(cy - reach); y <= (int)MathF.Ceiling(cy + reach); y++)
            for (int x = (int)MathF.Floor(cx - reach); x <= (int)MathF.Ceiling(cx + reach); x++)
            {
                float d = MathF.Abs(MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy)) - radius) - thickness / 2;
                Blend(x, y, c, Coverage(d));
            }
    }

    /// <summary>A line with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        if (Later(() => Line(x0, y0, x1, y1, thickness, c))) return;
        var a = new Vector2(x0, y0);
        var ab = new Vector2(x1, y1) - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        float pad = thickness / 2 + 1;
        for (int y = (int)(MathF.Min(y0, y1) - pad); y <= (int)(MathF.Max(y0, y1) + pad); y++)
            for (int x = (int)(MathF.Min(x0, x1) - pad); x <= (int)(MathF.Max(x0, x1) + pad); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0, 1);
                float d = Vector2.Distance(p, a + ab * t) - thickness / 2;
                Blend(x, y, c, Coverage(d));
            }
    }

    /// <summary>A filled convex or concave polygon (even-odd rule), edges softened.</summary>
    public void Polygon(Color c, params Vector2[] pts)
    {
        if (Later(() => Polygon(c, pts))) return;
        float minX = pts.Min(p => p.X), maxX = pts.Max(p => p.X), minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        for (int y = (int)minY - 1; y <= (int)maxY + 1; y++)
            for (int x = (int)minX - 1; x <= (int)maxX + 1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                bool inside = false;
                float best = float.MaxValue;
                for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
                {
                    var a = pts[i]; var b = pts[j];
                    if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
                    var ab = b - a;
                    float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
                    best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
                }
                Blend(x, y, c, Coverage(inside ? -best : best));
            }
    }

    static float Coverage(float signedDistance) => Math.Clamp(0.5f - signedDistance, 0, 1);

    /// <summary>Width in pixels of a line of text at a pixel scale.</summary>
    public static int TextWidth(string text, int scale) =>
        text.Length == 0 ? 0 : (text.Length * PixelFont.Advance - 1) * scale;

    public static int TextHeight(int scale) => PixelFont.GlyphHeight * scale;

    /// <summary>Text with its top-left corner at (x, y); each font pixel becomes a scale by scale block.</summary>
    public void Text(int x, int y, string text, int scale, Color c, Color? shadow = null)
    {
        if (shadow is { } s) DrawText(x + Math.Max(1, scale / 2), y + Math.Max(1, scale / 2), text, scale, s);
        DrawText(x, y, text, scale, c);
    }

    void DrawText(int x, int y, string text, int scale, Color c)
    {
        if (Later(() => DrawText(x, y, text, scale, c))) return;
        int cx = x;
        foreach (char ch in text)
        {
            var g = PixelFont.Glyph(ch);
            for (int row = 0; row < PixelFont.GlyphHeight; row++)
                for (int col = 0; col < PixelFont.GlyphWidth; col++)
                    if ((g[row] & (1 << (PixelFont.GlyphWidth - 1 - col))) != 0)
                        Rect(cx + col * scale, y + row * scale, scale, scale, c);
            cx += PixelFont.Advance * scale;
        }
    }

    /// <summary>Text centred on x.</summary>
    public void TextCentered(int centerX, int y, string text, int scale, Color c, Color? shadow = null) =>
        Text(centerX - TextWidth(text, scale) / 2, y, text, scale, c, shadow);

    /// <summary>Breaks text into lines no wider than maxWidth pixels at the scale.</summary>
    public static List<string> Wrap(string text, int scale, int maxWidth)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var tryLine = line.Length == 0 ? word : line + " " + word;
            if (TextWidth(tryLine, scale) <= maxWidth || line.Length == 0) line = tryLine;
            else { lines.Add(line); line = word; }
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>Deterministic speckle: darkens or lightens pixels a little, for grass, straw, wood.</summary>
    public void Speckle(int seed, float amount)
    {
        if (Later(() => Speckle(seed, amount))) return;
        var px = this.px!;
        var rng = new Random(seed);
        for (int i = 0; i < px.Length; i += 4)
        {
            float f = 1 + ((float)rng.NextDouble() * 2 - 1) * amount;
            px[i] = B(px[i] / 255f * f); px[i + 1] = B(px[i + 1] / 255f * f); px[i + 2] = B(px[i + 2] / 255f * f);
        }
    }
}
