/*
 * Paints a level's button picture from the Thumbnail record in LevelTable. Paint lays the sky,
 * sun, hills, field and path back to front, then passes each prop to Draw, which picks the method
 * for its kind, and ends with the rim. The order of fills is the depth order, so moving one
 * changes what hides what. Positions are canvas pixels with y growing downwards. The fills are
 * only stored here and run when the texture's pixels are first read.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Rendering;
using static FarmCart.Game.Scenes.Art.MenuPainter;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// A little painting for each level's button: the same farm at the level's hour, with the
/// things its record puts in the field (the barn, the herd, the pump, sunflowers, milk, the
/// orchard, hay, the road home at sunset).
/// </summary>
internal static class LevelThumbnails
{
    /// <summary>
    /// The scenery below is written in pixels for this size, so a change here means moving the
    /// hills, field and path too.
    /// </summary>
    public static (int W, int H) Size => (240, 160);

    public static Texture Paint(int level)
    {
        var (w, h) = Size;
        // The level must have an entry in the table: a null result would throw here.
        var look = LevelTable.Of(level)!.Thumbnail;
        var (skyTop, skyLow, hill, field, sun) = (look.SkyTop, look.SkyLow, look.Hill, look.Field, look.SunColour);
        var p = new MenuPainter(w, h);
        // The scenery is intersected with this rounded tile, which leaves the corners clear. Props
        // are not, so their positions have to keep them inside it.
        var tile = Box(w / 2f, h / 2f, w, h, 18);
        p.Fill(tile, p.Vertical(skyTop, skyLow));
        float sunX = look.Sun.X, sunY = look.Sun.Y;
        // Filled before the hills, so a low sun sinks behind them.
        p.Fill(Intersect(tile, Circle(sunX, sunY, 16)), sun);
        // Both ellipses are centred below the canvas and crest at y = 102. The field starts at
        // 110, so only a strip of hill shows above it.
        p.Fill(Intersect(tile, Union(Ellipse(60, 172, 140, 70), Ellipse(190, 176, 120, 74))), hill);
        p.Fill(Intersect(tile, Box(w / 2f, 140, w, 60)), field);
        // The path narrows from 50 pixels at the bottom edge to 8 near the field's top, which
        // gives depth.
        p.Fill(Intersect(tile, Polygon(new(100, h), new(116, 112), new(124, 112), new(150, h))), new Color(0.78f, 0.62f, 0.42f));
        foreach (var prop in look.Props) Draw(p, prop);
        // The ring straddles the tile's edge, so along the straight sides only its inner 2 pixels
        // fall on the canvas.
        p.Fill(Ring(tile, 4), new Color(0.2f, 0.12f, 0.06f, 0.55f));
        return p.ToTexture("Level " + level);
    }

    static void Draw(MenuPainter p, ThumbnailProp prop)
    {
        // The scale s reaches only the barn and the cow; the other props have a fixed size. A kind
        // without a case draws nothing.
        var (thing, x, y, s) = prop;
        switch (thing)
        {
            case ThumbnailThing.Barn: Barn(p, x, y, s); break;
            case ThumbnailThing.Cow: Cow(p, x, y, s); break;
            case ThumbnailThing.Windpump: Windpump(p, x, y); break;
            case ThumbnailThing.Sunflower: Sunflower(p, x, y); break;
            case ThumbnailThing.MilkCan: MilkCan(p, x, y); break;
            case ThumbnailThing.AppleTree: Tree(p, x, y, true); break;
            case ThumbnailThing.HayBale: HayBale(p, x, y); break;
            case ThumbnailThing.Cart: Cart(p, x, y); break;
        }
    }

    static void Barn(MenuPainter p, float x, float groundY, float s)
    {
        var red = new Color(0.78f, 0.18f, 0.14f);
        // At s = 1 the wall is 60 by 34 and the roof rises 24 more, overhanging it by 4 on each
        // side. Heights are taken off groundY, the foot of the wall.
        float w = 60 * s, h = 34 * s;
        p.Fill(Polygon(new(x - w / 2 - 4 * s, groundY - h), new(x, groundY - h - 24 * s), new(x + w / 2 + 4 * s, groundY - h)), new Color(0.35f, 0.2f, 0.16f));
        p.Fill(Box(x, groundY - h / 2, w, h), red);
        p.Fill(Box(x, groundY - h * 0.35f, 20 * s, h * 0.7f), new Color(0.55f, 0.1f, 0.08f));
        p.Fill(Union(Line(new(x - 9 * s, groundY - h * 0.68f), new(x + 9 * s, groundY - 2 * s), 3 * s),
                     Line(new(x + 9 * s, groundY - h * 0.68f), new(x - 9 * s, groundY - 2 * s), 3 * s)), Color.White);
        // Filled after the cross so that the frame covers the ends of its planks.
        p.Fill(Ring(Box(x, groundY - h * 0.35f, 20 * s, h * 0.7f), 2.5f * s), Color.White);
    }

    /// <summary>
    /// Here y is the middle of the body, not the ground: the legs end 17 * s below it. The head is
    /// on the right.
    /// </summary>
    static void Cow(MenuPainter p, float x, float y, float s)
    {
        var ink = new Color(0.12f, 0.1f, 0.1f);
        foreach (float lx in new[] { -14f, -7f, 8f, 15f }) p.Fill(Box(x + lx * s, y + 10 * s, 5 * s, 14 * s, 2 * s), ink);
        p.Fill(Ellipse(x, y, 24 * s, 13 * s), Color.White);
        // Intersecting with the body's own ellipse keeps the patches from spilling over its edge.
        p.Fill(Intersect(Ellipse(x, y, 24 * s, 13 * s), Union(Circle(x - 8 * s, y - 4 * s, 7 * s), Circle(x + 10 * s, y + 5 * s, 6 * s))), ink);
        p.Fill(Ellipse(x + 26 * s, y - 6 * s, 9 * s, 8 * s), Color.White);
        p.Fill(Ellipse(x + 31 * s, y - 3 * s, 5 * s, 4 * s), new Color(0.95f, 0.7f, 0.7f));
        p.Fill(Circle(x + 25 * s, y - 8 * s, 1.8f * s), ink);
        p.Fill(Union(Line(new(x + 21 * s, y - 13 * s), new(x + 18 * s, y - 18 * s), 2.5f * s), Line(new(x + 29 * s, y - 13 * s), new(x + 32 * s, y - 18 * s), 2.5f * s)), new Color(0.95f, 0.9f, 0.75f));
    }

    static void Windpump(MenuPainter p, float x, float groundY)
    {
        var steel = new Color(0.35f, 0.37f, 0.4f);
        p.Fill(Union(Line(new(x - 14, groundY), new(x, groundY - 70), 3), Line(new(x + 14, groundY), new(x, groundY - 70), 3),
                     Line(new(x - 9, groundY - 24), new(x + 9, groundY - 24), 2), Line(new(x - 5, groundY - 46), new(x + 5, groundY - 46), 2)), steel);
        // Twelve blades, 30 degrees apart, run from the hub at groundY - 72; the hub is filled
        // afterwards to cover where they meet.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            p.Fill(Line(new(x, groundY - 72), new(x + 24 * MathF.Cos(a), groundY - 72 + 24 * MathF.Sin(a)), 4), new Color(0.85f, 0.85f, 0.82f));
        }
        p.Fill(Circle(x, groundY - 72, 4), steel);
        p.Fill(Box(x - 30, groundY - 6, 26, 12, 3), new Color(0.45f, 0.6f, 0.85f));
    }

    static void Sunflower(MenuPainter p, float x, float y)
    {
        // y is the foot of the stem, and the flower's centre is 28 above it.
        p.Fill(Line(new(x, y), new(x, y - 26), 2.5f), new Color(0.25f, 0.5f, 0.15f));
        p.Fill(Circle(x, y - 28, 8), new Color(1f, 0.8f, 0.1f));
        p.Fill(Circle(x, y - 28, 4), new Color(0.45f, 0.25f, 0.1f));
    }

    static void MilkCan(MenuPainter p, float x, float groundY)
    {
        var metal = new Color(0.8f, 0.83f, 0.87f);
        // Body, neck and lid span 0 to 28, 27 to 35 and 34 to 38 above the ground; the overlap of
        // 1 keeps their soft edges from showing a seam.
        p.Fill(Box(x, groundY - 14, 20, 28, 4), metal);
        p.Fill(Box(x, groundY - 31, 11, 8, 2), metal);
        p.Fill(Box(x, groundY - 36, 15, 4, 2), new Color(0.55f, 0.58f, 0.62f));
        p.Fill(Box(x, groundY - 14, 20, 4), new Color(0.2f, 0.45f, 0.8f));
    }

    static void Tree(MenuPainter p, float x, float groundY, bool apples)
    {
        p.Fill(Box(x, groundY - 12, 7, 24, 2), new Color(0.42f, 0.26f, 0.12f));
        p.Fill(Union(Circle(x, groundY - 34, 17), Circle(x - 11, groundY - 26, 12), Circle(x + 11, groundY - 26, 12)), new Color(0.2f, 0.52f, 0.2f));
        if (!apples) return;
        // Offsets from the trunk's foot, each chosen to fall inside one of the three crown
        // circles.
        foreach (var (ax, ay) in new[] { (-8f, -34f), (6f, -38f), (10f, -24f), (-12f, -22f), (0f, -26f) })
            p.Fill(Circle(x + ax, groundY + ay, 3), new Color(0.9f, 0.15f, 0.12f));
    }

    static void HayBale(MenuPainter p, float x, float y)
    {
        // y is the centre of the bale, so it touches the ground at y + 16.
        p.Fill(Circle(x, y, 16), new Color(0.93f, 0.78f, 0.35f));
        p.Fill(Ring(Circle(x, y, 10), 2), new Color(0.78f, 0.6f, 0.22f));
        p.Fill(Ring(Circle(x, y, 4.5f), 2), new Color(0.78f, 0.6f, 0.22f));
    }

    static void Cart(MenuPainter p, float x, float groundY)
    {
        var wood = new Color(0.5f, 0.3f, 0.15f);
        p.Fill(Box(x, groundY - 20, 46, 16, 3), wood);
        p.Fill(Ring(Circle(x - 10, groundY - 9, 9), 3), new Color(0.3f, 0.18f, 0.08f));
        p.Fill(Ring(Circle(x + 12, groundY - 9, 9), 3), new Color(0.3f, 0.18f, 0.08f));
        p.Fill(Line(new(x + 22, groundY - 18), new(x + 44, groundY - 16), 3), wood);
        // Cow takes the middle of its body, hence the lift of 14. At 0.65 its rear is near x + 46,
        // just past the end of the shaft at x + 44.
        Cow(p, x + 62, groundY - 14, 0.65f);
    }
}
