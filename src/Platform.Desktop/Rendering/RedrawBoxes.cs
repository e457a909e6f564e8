using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The boxes a kept frame draws again: the changed boxes in whole pixels inside the screen, those
/// that overlap or nearly touch made one, and at most <see cref="Most"/> of them, since each box
/// costs a pass over the whole world's geometry (only its pixels are shaded).
/// </summary>
internal sealed class RedrawBoxes
{
    public const int Most = 3;
    // two boxes are drawn as one when their joint box wastes less than this many pixels
    const float Slack = 64 * 64;

    Rectangle[] boxes = new Rectangle[8];
    int count;

    public ReadOnlySpan<Rectangle> Plan(ReadOnlySpan<Rectangle> changed, int width, int height)
    {
        count = 0;
        foreach (var r in changed)
        {
            float x0 = Math.Clamp(MathF.Floor(r.X), 0, width), y0 = Math.Clamp(MathF.Floor(r.Y), 0, height);
            float x1 = Math.Clamp(MathF.Ceiling(r.X + r.Width), 0, width), y1 = Math.Clamp(MathF.Ceiling(r.Y + r.Height), 0, height);
            if (x1 <= x0 || y1 <= y0) continue;
            if (count == boxes.Length) Array.Resize(ref boxes, count * 2);
            boxes[count++] = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
        // join the cheapest pair while it is nearly free, then while there are too many
        while (count > 1)
        {
            int bi = 0, bj = 1;
            float best = float.MaxValue;
            for (int i = 0; i < count; i++)
                for (int j = i + 1; j < count; j++)
                {
                    float waste = Area(Union(boxes[i], boxes[j])) - Area(boxes[i]) - Area(boxes[j]);
                    if (waste < best) { best = waste; bi = i; bj = j; }
                }
            if (best > Slack && count <= Most) break;
            boxes[bi] = Union(boxes[bi], boxes[bj]);
            boxes[bj] = boxes[--count];
        }
        return boxes.AsSpan(0, count);
    }

    static float Area(Rectangle r) => r.Width * r.Height;

    static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Min(a.X, b.X), y0 = MathF.Min(a.Y, b.Y);
        float x1 = MathF.Max(a.X + a.Width, b.X + b.Width), y1 = MathF.Max(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
