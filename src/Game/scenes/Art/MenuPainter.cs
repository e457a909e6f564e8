using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// Paints the menus' pictures: shapes given as signed distances (negative inside), laid over
/// each other with soft edges, on a float canvas that becomes a <see cref="Texture"/>. A shape's
/// value must never be more than the true distance to it (exact distances, and their unions,
/// intersections and cuts, all are), so that far blocks can be skipped. Like
/// <see cref="Painter"/>, the layers are written down and laid on only when the finished
/// picture is first read.
/// </summary>
internal sealed class MenuPainter
{
    readonly List<Action> layers = [];
    // premultiplied RGBA of the band of rows being laid on: a picture is painted a band at a time,
    // every layer over one band before the next, so painting holds a strip of floats, not the picture
    float[] px = [];
    int bandTop, bandBottom;
    bool painting;

    public MenuPainter(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Lay a colour over the canvas where the shape is; the colour may vary per pixel.</summary>
    public MenuPainter Fill(Func<float, float, float> distance, Func<float, float, Color> color, float softness = 1f)
    {
        if (!painting) { layers.Add(() => Fill(distance, color, softness)); return this; }
        ForNearBlocks(distance, 0.5f * softness, (x, y) =>
        {
            float fx = x + 0.5f, fy = y + 0.5f;
            float cover = Math.Clamp(0.5f - distance(fx, fy) / softness, 0, 1);
            if (cover > 0) Blend(x, y, color(fx, fy), cover);
        });
        return this;
    }

    public MenuPainter Fill(Func<float, float, float> distance, Color color, float softness = 1f) =>
        Fill(distance, (_, _) => color, softness);

    /// <summary>A soft glow or shadow: the shape's colour fading out over <paramref name="radius"/> pixels.</summary>
    public MenuPainter Glow(Func<float, float, float> distance, Color color, float radius)
    {
        if (!painting) { layers.Add(() => Glow(distance, color, radius)); return this; }
        ForNearBlocks(distance, radius, (x, y) =>
        {
            float d = distance(x + 0.5f, y + 0.5f);
            if (d >= radius) return;
            float a = d <= 0 ? 1 : 1 - d / radius;
            Blend(x, y, color, a * a);
        });
        return this;
    }

    const int BlockSize = 8;
    static readonly float blockReach = BlockSize * 0.7072f;

    /// <summary>
    /// Visit the pixels of every 8x8 block that may lie within <paramref name="reach"/> of the
    /// shape. A shape's value never exceeds the true distance to it, so a block whose centre is
    /// further than the reach plus half its diagonal has nothing to paint.
    /// </summary>
    void ForNearBlocks(Func<float, float, float> distance, float reach, Action<int, int> pixel)
    {
        for (int by = bandTop; by < bandBottom; by += BlockSize)
            for (int bx = 0; bx < Width; bx += BlockSize)
            {
                int x1 = Math.Min(bx + BlockSize, Width), y1 = Math.Min(by + BlockSize, Height);
                if (distance((bx + x1) * 0.5f, (by + y1) * 0.5f) > reach + blockReach) continue;
                for (int y = by; y < y1; y++)
                    for (int x = bx; x < x1; x++) pixel(x, y);
            }
    }

    void Blend(int x, int y, Color c, float cover)
    {
        int i = ((y - bandTop) * Width + x) * 4;
        float a = c.A * cover;
        px[i] = c.R * a + px[i] * (1 - a);
        px[i + 1] = c.G * a + px[i + 1] * (1 - a);
        px[i + 2] = c.B * a + px[i + 2] * (1 - a);
        px[i + 3] = a + px[i + 3] * (1 - a);
    }

    /// <summary>The finished picture; its layers are laid on when its pixels are first read.</summary>
    public Texture ToTexture(string name, bool repeat = false) => new(name, Width, Height, Paint) { Repeat = repeat };

    // whole blocks, so a band skips the same far blocks the whole picture would
    const int BandRows = BlockSize * 4;

    void Paint(Texture t)
    {
        px = new float[Width * Math.Min(Height, BandRows) * 4];
        var bytes = t.Pixels;
        painting = true;
        for (bandTop = 0; bandTop < Height; bandTop += BandRows)
        {
            bandBottom = Math.Min(bandTop + BandRows, Height);
            Array.Clear(px);
            foreach (var layer in layers) layer();
            int n = (bandBottom - bandTop) * Width * 4, at = bandTop * Width * 4;
            for (int i = 0; i < n; i += 4)
            {
                float a = px[i + 3];
                if (a <= 1e-5f) continue; // clear, as the pixels start
                bytes[at + i] = ToByte(px[i] / a); bytes[at + i + 1] = ToByte(px[i + 1] / a); bytes[at + i + 2] = ToByte(px[i + 2] / a); bytes[at + i + 3] = ToByte(a);
            }
        }
        painting = false;
        bandTop = bandBottom = 0;
        px = [];
        t.Apply();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    // ---- shapes: signed distance in pixels ----

    public static Func<float, float, float> Box(float cx, float cy, float w, float h, float radius = 0) => (x, y) =>
    {
        float qx = MathF.Abs(x - cx) - (w / 2 - radius), qy = MathF.Abs(y - cy) - (h / 2 - radius);
        float outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
    };

    public static Func<float, float, float> Circle(float cx, float cy, float r) => (x, y) =>
        MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;

    public static Func<float, float, float> Ellipse(float cx, float cy, float rx, float ry) => (x, y) =>
    {
        float dx = (x - cx) / rx, dy = (y - cy) / ry;
        return (MathF.Sqrt(dx * dx + dy * dy) - 1) * MathF.Min(rx, ry);
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Func<float, float, float> Line(Vector2 a, Vector2 b, float width) => (x, y) =>
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + ab * t) - width / 2;
    };

    /// <summary>Any simple polygon (even-odd inside test).</summary>
    public static Func<float, float, float> Polygon(params Vector2[] v) => (x, y) =>
    {
        var p = new Vector2(x, y);
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            var e = v[i] - v[j];
            var w = p - v[j];
            float len2 = e.LengthSquared();
            if (len2 < 1e-9f) continue; // a repeated corner has no edge
            float t = Math.Clamp(Vector2.Dot(w, e) / len2, 0, 1);
            d = MathF.Min(d, (w - e * t).Length());
            if ((v[i].Y > y) != (v[j].Y > y) && x < (v[j].X - v[i].X) * (y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X) inside = !inside;
        }
        return inside ? -d : d;
    };

    /// <summary>A ring: the band of a shape's edge.</summary>
    public static Func<float, float, float> Ring(Func<float, float, float> shape, float width) => (x, y) =>
        MathF.Abs(shape(x, y)) - width / 2;

    public static Func<float, float, float> Union(params Func<float, float, float>[] shapes) => (x, y) =>
    {
        float d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(x, y));
        return d;
    };

    public static Func<float, float, float> Cut(Func<float, float, float> shape, Func<float, float, float> hole) => (x, y) =>
        MathF.Max(shape(x, y), -hole(x, y));

    public static Func<float, float, float> Intersect(Func<float, float, float> a, Func<float, float, float> b) => (x, y) =>
        MathF.Max(a(x, y), b(x, y));

    public static Func<float, float, float> Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            v[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(v);
    }

    /// <summary>Everything, for backgrounds.</summary>
    public static float All(float x, float y) => -1000;

    /// <summary>Vertical gradient between two colours over the canvas height.</summary>
    public Func<float, float, Color> Vertical(Color top, Color bottom) => (_, y) => Color.Lerp(top, bottom, Math.Clamp(y / Height, 0, 1));

    /// <summary>Small deterministic value noise, for grain and grass.</summary>
    public static float Noise(float x, float y, int seed = 0)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(xi, yi, seed), b = Hash(xi + 1, yi, seed), c = Hash(xi, yi + 1, seed), d = Hash(xi + 1, yi + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Hash(int x, int y, int seed)
    {
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xffffff) / (float)0xffffff;
    }
}
