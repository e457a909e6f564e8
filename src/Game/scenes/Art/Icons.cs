/*
 * Builds each menu symbol out of the signed-distance shapes of MenuPainter and hands them to its
 * Fill, which stores them as layers until the picture is first read. Every length is a multiple of
 * r, so a symbol scales as a whole, and y grows downwards, so a minus on cy means higher up.
 * Layers land in call order, which is why a padlock's body or a shield's tick must be filled after
 * what it covers. Parts of one colour are mostly joined with Union into one fill, so overlaps are
 * not blended twice.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;
using static FarmCart.Game.Scenes.Art.MenuPainter;

namespace FarmCart.Game.Scenes.Art;

/// <summary>The menus' symbols, painted in one colour around a centre at a given size.</summary>
internal static class Icons
{
    /// <summary>
    /// The class name is needed: a bare Star would find this method before the statically imported
    /// one.
    /// </summary>
    public static void Star(MenuPainter p, float cx, float cy, float r, Color c) => p.Fill(MenuPainter.Star(cx, cy, r, r * 0.45f), c);

    public static void Gear(MenuPainter p, float cx, float cy, float r, Color c)
    {
        // The teeth are boxes around the origin because Rotated moves them into place. Each spans
        // about 0.49r to 0.99r from the centre, so its root sinks into the 0.66r disc and leaves
        // no gap.
        var teeth = new List<Func<float, float, float>> { Circle(cx, cy, r * 0.66f) };
        for (int i = 0; i < 8; i++)
            teeth.Add(Rotated(Box(0, 0, r * 0.36f, r * 0.5f, r * 0.06f), cx, cy, i * MathF.PI / 4, r * 0.74f));
        p.Fill(Cut(Union(teeth.ToArray()), Circle(cx, cy, r * 0.28f)), c);
    }

    public static void Shield(MenuPainter p, float cx, float cy, float r, Color c, Color tick)
    {
        // The corners must run in order round the outline: the top edge, down the right side, then
        // up the left. At a = 0.5 the half-width is 0.56r, and at a = 1 it is 0, at cy + r.
        var outline = new List<Vector2> { new(cx - r * 0.75f, cy - r * 0.7f), new(cx, cy - r * 0.95f), new(cx + r * 0.75f, cy - r * 0.7f) };
        for (int i = 1; i <= 12; i++)
        {
            float a = i / 12f;
            // the sides curve in to the point at the bottom
            outline.Add(new Vector2(cx + r * 0.75f * (1 - a * a), cy - r * 0.7f + a * r * 1.7f));
        }
        // Runs from 11 to 1 because the bottom point and the top left corner are already in the
        // list.
        for (int i = 11; i >= 1; i--)
        {
            float a = i / 12f;
            outline.Add(new Vector2(cx - r * 0.75f * (1 - a * a), cy - r * 0.7f + a * r * 1.7f));
        }
        p.Fill(Polygon(outline.ToArray()), c);
        p.Fill(Union(Line(new(cx - r * 0.35f, cy + r * 0.02f), new(cx - r * 0.08f, cy + r * 0.32f), r * 0.17f),
                     Line(new(cx - r * 0.08f, cy + r * 0.32f), new(cx + r * 0.4f, cy - r * 0.3f), r * 0.17f)), tick);
    }

    /// <summary>A door left open with an arrow walking out of it.</summary>
    public static void Exit(MenuPainter p, float cx, float cy, float r, Color c)
    {
        // The frame's right side lies at cx + 0.25r, and the box cut out there opens the gap the
        // arrow's shaft passes through.
        var door = Ring(Box(cx - r * 0.2f, cy, r * 0.9f, r * 1.5f, r * 0.08f), r * 0.16f);
        p.Fill(Cut(door, Box(cx + r * 0.25f, cy, r * 0.3f, r * 0.7f)), c);
        p.Fill(Union(Line(new(cx - r * 0.15f, cy), new(cx + r * 0.8f, cy), r * 0.17f),
                     Line(new(cx + r * 0.8f, cy), new(cx + r * 0.45f, cy - r * 0.35f), r * 0.17f),
                     Line(new(cx + r * 0.8f, cy), new(cx + r * 0.45f, cy + r * 0.35f), r * 0.17f)), c);
    }

    public static void Back(MenuPainter p, float cx, float cy, float r, Color c) =>
        p.Fill(Union(Line(new(cx + r * 0.6f, cy), new(cx - r * 0.55f, cy), r * 0.22f),
                     Line(new(cx - r * 0.6f, cy), new(cx - r * 0.1f, cy - r * 0.5f), r * 0.22f),
                     Line(new(cx - r * 0.6f, cy), new(cx - r * 0.1f, cy + r * 0.5f), r * 0.22f)), c);

    public static void Play(MenuPainter p, float cx, float cy, float r, Color c) =>
        p.Fill(Polygon(new(cx - r * 0.45f, cy - r * 0.7f), new(cx + r * 0.7f, cy), new(cx - r * 0.45f, cy + r * 0.7f)), c);

    public static void Padlock(MenuPainter p, float cx, float cy, float r, Color body, Color metal)
    {
        // The lambda is a half-plane, negative above cy - 0.1r, so only the upper arc of the ring
        // stays. The body starts at cy - 0.15r and is filled later, hiding the lower ends of arc
        // and legs.
        var shackle = Intersect(Ring(Circle(cx, cy - r * 0.3f, r * 0.45f), r * 0.18f), (x, y) => y - (cy - r * 0.1f));
        var legs = Union(Box(cx - r * 0.45f, cy - r * 0.1f, r * 0.18f, r * 0.4f), Box(cx + r * 0.45f, cy - r * 0.1f, r * 0.18f, r * 0.4f));
        p.Fill(Union(shackle, legs), metal);
        p.Fill(Box(cx, cy + r * 0.35f, r * 1.35f, r * 1.0f, r * 0.16f), body);
        p.Fill(Union(Circle(cx, cy + r * 0.25f, r * 0.14f), Box(cx, cy + r * 0.45f, r * 0.1f, r * 0.35f)), metal);
    }

    public static void MusicNote(MenuPainter p, float cx, float cy, float r, Color c)
    {
        // The right head, stem and beam end all sit 0.15r higher than the left ones, so the beam's
        // slope meets both stems.
        p.Fill(Union(Ellipse(cx - r * 0.45f, cy + r * 0.5f, r * 0.28f, r * 0.21f), Ellipse(cx + r * 0.45f, cy + r * 0.35f, r * 0.28f, r * 0.21f),
                     Box(cx - r * 0.2f, cy - r * 0.1f, r * 0.12f, r * 1.2f), Box(cx + r * 0.7f, cy - r * 0.25f, r * 0.12f, r * 1.2f),
                     Polygon(new(cx - r * 0.26f, cy - r * 0.7f), new(cx + r * 0.76f, cy - r * 0.85f), new(cx + r * 0.76f, cy - r * 0.55f), new(cx - r * 0.26f, cy - r * 0.4f))), c);
    }

    public static void Speaker(MenuPainter p, float cx, float cy, float r, Color c)
    {
        p.Fill(Polygon(new(cx - r * 0.8f, cy - r * 0.25f), new(cx - r * 0.45f, cy - r * 0.25f), new(cx - r * 0.05f, cy - r * 0.65f),
                       new(cx - r * 0.05f, cy + r * 0.65f), new(cx - r * 0.45f, cy + r * 0.25f), new(cx - r * 0.8f, cy + r * 0.25f)), c);
        // Negative to the right of cx + 0.1r, which trims both rings to arcs clear of the cone.
        var right = (Func<float, float, float>)((x, _) => cx + r * 0.1f - x);
        p.Fill(Intersect(Ring(Circle(cx, cy, r * 0.45f), r * 0.13f), right), c);
        p.Fill(Intersect(Ring(Circle(cx, cy, r * 0.78f), r * 0.13f), right), c);
    }

    public static void Vibrate(MenuPainter p, float cx, float cy, float r, Color c)
    {
        p.Fill(Ring(Box(cx, cy, r * 0.7f, r * 1.3f, r * 0.12f), r * 0.14f), c);
        p.Fill(Circle(cx, cy + r * 0.45f, r * 0.07f), c);
        foreach (float side in new[] { -1f, 1f })
        {
            // side mirrors the zigzag: it starts 0.6r out, beyond the outline's edge at 0.42r, and
            // swings to 0.85r.
            float x0 = cx + side * r * 0.6f, x1 = cx + side * r * 0.85f;
            p.Fill(Union(Line(new(x0, cy - r * 0.45f), new(x1, cy - r * 0.2f), r * 0.1f), Line(new(x1, cy - r * 0.2f), new(x0, cy + r * 0.05f), r * 0.1f),
                         Line(new(x0, cy + r * 0.05f), new(x1, cy + r * 0.3f), r * 0.1f)), c);
        }
    }

    /// <summary>A shape turned by <paramref name="angle"/> and pushed out <paramref name="offset"/> from the centre.</summary>
    static Func<float, float, float> Rotated(Func<float, float, float> shape, float cx, float cy, float angle, float offset)
    {
        // Worked out once here, since the returned function runs for many pixels.
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        return (x, y) =>
        {
            float dx = x - cx, dy = y - cy;
            // Turns the point back instead of turning the shape, which keeps distances true, as
            // the painter's block skipping needs. At angle 0 the shape sits above the centre; at a
            // quarter turn the point (offset, 0) gives ly = -offset and so lands on the shape's
            // origin, to the right.
            float lx = dx * cos + dy * sin, ly = -dx * sin + dy * cos;
            return shape(lx, ly + offset);
        };
    }
}
