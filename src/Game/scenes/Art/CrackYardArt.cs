/*
 * Paints the crack yard's textures in code and hands them out as shared, cached objects. A public
 * method passes Once a string key and a paint function; for a new key the function opens a
 * Painter, draws shapes from back to front and returns the Texture from Done, which is then
 * stored. Later calls with that key skip the painting and get the same object, so a change made to
 * a texture shows wherever it is used. Where Random is used its seed does not depend on time, so
 * the layout is repeatable.
 */
using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>The pictures of the crack yard, painted once per process.</summary>
internal static class CrackYardArt
{
    /// <summary>
    /// Entries are not removed, so a texture stays here until the process ends. Keys share one
    /// space: the "board/" and "round/" prefixes keep a text such as "sun" from returning the sun
    /// picture.
    /// </summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Texture> painted = new();

    /// <summary>
    /// Two threads asking for a new key together may both run paint, but one result is stored and
    /// both get that one. If paint throws, nothing is stored and the next call tries again.
    /// </summary>
    static Texture Once(string key, Func<Texture> paint) => painted.GetOrAdd(key, _ => paint());

    static readonly Color Earth = new(0.78f, 0.66f, 0.48f), EarthDark = new(0.62f, 0.50f, 0.34f);
    static readonly Color Flag = new(0.74f, 0.72f, 0.66f), FlagEdge = new(0.52f, 0.50f, 0.46f);
    static readonly Color CrackInk = new(0.20f, 0.15f, 0.11f), CrackLip = new(0.45f, 0.40f, 0.34f);
    static readonly Color Steel = new(0.72f, 0.76f, 0.80f), SteelDark = new(0.42f, 0.46f, 0.52f);
    static readonly Color Outline = new(0.18f, 0.12f, 0.06f);

    /// <summary>Flagstones set in packed earth, a grass verge along the top.</summary>
    public static Texture Yard() => Once("yard", () =>
    {
        const int W = 640, H = 300;
        var p = Painter.New("CrackYardFloor", W, H, Earth);
        p.Speckle(3, 0.06f);
        // Five numbers are drawn per stone in a fixed order: x, y, width, height, tone. Adding,
        // removing or reordering a call changes the stones that follow.
        var rng = new Random(11);
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 9; col++)
            {
                // Odd rows move right by 36, half the column pitch of 72, which staggers the
                // joints. Row 0 begins at -20 to -12, so the picture's edge cuts its first stone,
                // while row 1 begins at 16 to 24.
                float x = col * 72 + (row % 2) * 36 - 20 + (float)rng.NextDouble() * 8;
                float y = 34 + row * 54 + (float)rng.NextDouble() * 6;
                float w = 62 + (float)rng.NextDouble() * 8, h = 46 + (float)rng.NextDouble() * 4;
                p.RoundRect(x + 2, y + 3, w, h, 9, EarthDark.WithAlpha(0.6f));
                var tone = Color.Lerp(Flag, Earth, (float)rng.NextDouble() * 0.35f);
                p.RoundRect(x, y, w, h, 9, FlagEdge);
                // The face is inset by 2 at the top and sides and by 3 at the bottom, so FlagEdge
                // remains as a rim that is thicker below.
                p.RoundRect(x + 2, y + 2, w - 4, h - 5, 8, tone);
            }
        p.VerticalGradient(0, 0, W, 30, Palette.GrassDark, Palette.Grass);
        // Blades rise from the verge's lower edge at y 30. For x = 0, 6, 12 the term x * 7 % 9
        // gives 0, 6, 3 and then repeats, so the tips stand at 22, 28 and 25 and look uneven
        // without using rng.
        for (int x = 0; x < W; x += 6)
            p.Line(x, 30, x + 3, 22 + (x * 7 % 9), 2, Palette.GrassDark);
        return p.Done();
    });

    /// <summary>A band of sky with soft clouds that tiles sideways, for the scrolling strip.</summary>
    public static Texture Sky() => Once("sky", () =>
    {
        const int W = 512, H = 96;
        var p = Painter.New("CrackYardSky", W, H);
        p.VerticalGradient(0, 0, W, H, new Color(0.40f, 0.64f, 0.94f), new Color(0.80f, 0.90f, 0.98f));
        var rng = new Random(5);
        for (int i = 0; i < 7; i++)
        {
            // Clouds stand about 73 pixels apart with up to 30 of jitter. The last centre is below
            // 469, so its puffs end before 512, but the first can be at 0 with a puff at -22; the
            // copy of that puff at 490 fills the right edge.
            float cx = i * (W / 7f) + (float)rng.NextDouble() * 30, cy = 30 + (float)rng.NextDouble() * 30;
            for (int k = 0; k < 5; k++)
            {
                float r = 9 + (float)rng.NextDouble() * 8;
                // drawn twice, a width apart, so the picture joins up with itself
                foreach (float shift in new[] { 0f, -W, W })
                    p.Circle(cx + k * 11 - 22 + shift, cy + (k % 2) * 5, r, Color.White.WithAlpha(0.75f));
            }
        }
        var t = p.Done();
        // Wrapping has to be on for the strip to tile; it is set before the texture is cached, so
        // callers need not do it.
        t.Repeat = true;
        return t;
    });

    /// <summary>A jagged split in a flagstone, with a branch or two; each seed cracks its own way.</summary>
    public static Texture Crack(int seed) => Once("crack" + seed, () =>
    {
        // The seed is part of the key, so a new seed adds a texture that stays cached; callers
        // should keep to a small set of seeds.
        const int W = 160, H = 80;
        var p = Painter.New("Crack" + seed, W, H, Color.Clear);
        var rng = new Random(seed * 31 + 7);
        var pts = new List<Vector2>();
        float y = H / 2f;
        for (int x = 8; x <= W - 8; x += 14)
        {
            // A random walk: y moves up to 13 either way from the previous point, and the clamp
            // keeps it 14 clear of the top and bottom. With x running 8, 22 and on to 148 there
            // are 11 points.
            y = Math.Clamp(y + ((float)rng.NextDouble() - 0.5f) * 26, 14, H - 14);
            pts.Add(new Vector2(x, y));
        }
        for (int i = 1; i < pts.Count; i++)
        {
            // Thickest in the middle, thinner at the ends: with 11 points, taper is about 0.59 at
            // i = 1 and 10 and 0.95 at i = 5, so the ink is about 4.5 wide at the ends and 6.3 in
            // the middle.
            float taper = 1 - MathF.Abs(i - pts.Count / 2f) / pts.Count;
            p.Line(pts[i - 1].X, pts[i - 1].Y + 2, pts[i].X, pts[i].Y + 2, 2 + 6 * taper, CrackLip.WithAlpha(0.7f));
            p.Line(pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y, 1.5f + 5 * taper, CrackInk);
        }
        for (int b = 0; b < 2; b++)
        {
            // With 11 points, Next(7) gives 0 to 6, so a branch leaves from index 2 to 8, away
            // from the ends. Fewer than 4 points would make the argument negative, and Next would
            // throw.
            var from = pts[2 + rng.Next(pts.Count - 4)];
            // Next(2) * 2 - 1 is -1 or 1, so a branch moves 12 to 24 pixels up or down and cannot
            // run flat along the crack.
            var to = from + new Vector2(((float)rng.NextDouble() - 0.5f) * 40, (rng.Next(2) * 2 - 1) * (12 + (float)rng.NextDouble() * 12));
            p.Line(from.X, from.Y, to.X, to.Y, 2.5f, CrackInk);
        }
        return p.Done();
    });

    /// <summary>A mason's trowel, blade down to the left, handle up to the right.</summary>
    public static Texture Trowel() => Once("trowel", () =>
    {
        const int S = 160;
        var p = Painter.New("Trowel", S, S, Color.Clear);
        var blade = new[] { new Vector2(12, 150), new Vector2(40, 62), new Vector2(100, 120) };
        p.Polygon(Outline, blade[0] + new Vector2(-4, 4), blade[1] + new Vector2(-2, -6), blade[2] + new Vector2(6, 2));
        p.Polygon(Steel, blade);
        // The point (56, 91) lies inside the blade, so this dark facet covers the lower side and
        // leaves bright steel along the upper edges.
        p.Polygon(SteelDark, blade[0], new Vector2(56, 91), blade[2]);
        p.Line(66, 92, 104, 54, 7, Outline);
        p.Line(66, 92, 104, 54, 4, SteelDark);
        // The handle goes over the end of the shank. The outline is 20 wide against 15 for the
        // wood, which leaves a 2.5 pixel border.
        p.Line(100, 58, 146, 12, 20, Outline);
        p.Line(100, 58, 146, 12, 15, Palette.Wood);
        p.Line(104, 50, 140, 14, 4, Palette.WoodLight);
        return p.Done();
    });

    /// <summary>A fat hint arrow pointing down (or, turned, left).</summary>
    public static Texture Arrow(bool left) => Once(left ? "arrowLeft" : "arrowDown", () =>
    {
        const int S = 96;
        var p = Painter.New(left ? "ArrowLeft" : "ArrowDown", S, S, Color.Clear);
        // A quarter turn about the centre (48, 48): the tip (48, 90) becomes (6, 48), so the down
        // arrow points left and one set of points serves both.
        Vector2 P(float x, float y) => left ? new Vector2(S - y, x) : new Vector2(x, y);
        var shape = new[] { P(34, 6), P(62, 6), P(62, 46), P(86, 46), P(48, 90), P(10, 46), P(34, 46) };
        // Pushes the points out by 8% from the centre, which the turn leaves in place, so the
        // border suits both directions; the tip at y 90 goes to about 93.
        p.Polygon(Outline, shape.Select(v => v + (v - new Vector2(48, 48)) * 0.08f).ToArray());
        p.Polygon(Palette.Arrow, shape);
        return p.Done();
    });

    public static Texture Cloud() => Once("cloud", () =>
    {
        var p = Painter.New("Cloud", 192, 96, Color.Clear);
        foreach (var (x, y, r) in new[] { (52f, 60f, 30f), (92f, 44f, 38f), (136f, 58f, 30f), (96f, 66f, 28f) })
            p.Circle(x, y, r, Color.White.WithAlpha(0.95f));
        return p.Done();
    });

    /// <summary>A sun with rays, so its slow turn shows.</summary>
    public static Texture Sun() => Once("sun", () =>
    {
        const int S = 160;
        var p = Painter.New("Sun", S, S, Color.Clear);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI / 6;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Rays run from radius 44 to 74, leaving a small gap round the disc of radius 42. The
            // alternating widths need an even number of rays to meet up after a full circle.
            p.Line(80 + d.X * 44, 80 + d.Y * 44, 80 + d.X * 74, 80 + d.Y * 74, i % 2 == 0 ? 10 : 6, new Color(1f, 0.80f, 0.20f));
        }
        p.Circle(80, 80, 42, new Color(1f, 0.86f, 0.30f));
        p.Circle(80, 80, 34, new Color(1f, 0.93f, 0.50f));
        return p.Done();
    });

    public static Texture MillTower() => Once("tower", () =>
    {
        var p = Painter.New("MillTower", 96, 192, Color.Clear);
        p.Polygon(Outline, new Vector2(26, 190), new Vector2(38, 18), new Vector2(58, 18), new Vector2(70, 190));
        p.Polygon(Palette.Trim, new Vector2(30, 188), new Vector2(40, 22), new Vector2(56, 22), new Vector2(66, 188));
        p.RoundRect(40, 130, 16, 30, 6, Palette.WoodDark);
        p.Circle(48, 22, 12, Palette.RoofRed);
        return p.Done();
    });

    /// <summary>Four sails on a hub, for the spin about the picture's own centre.</summary>
    public static Texture Sails() => Once("sails", () =>
    {
        const int S = 200;
        var p = Painter.New("MillSails", S, S, Color.Clear);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // n is d turned by a quarter circle, so offsets along it place the cloth on the same
            // side of the arm for the four sails.
            var n = new Vector2(-d.Y, d.X);
            var c = new Vector2(100, 100);
            p.Line(c.X, c.Y, c.X + d.X * 94, c.Y + d.Y * 94, 6, Palette.WoodDark);
            // The cloth starts 3 from the arm's centre line, half its width of 6, and widens from
            // 18 to 26. For i = 0 the corners are (122, 103), (194, 103), (194, 126) and (122,
            // 118).
            p.Polygon(Palette.Trim.WithAlpha(0.92f), c + d * 22 + n * 3, c + d * 94 + n * 3, c + d * 94 + n * 26, c + d * 22 + n * 18);
        }
        p.Circle(100, 100, 12, Palette.WoodDark);
        return p.Done();
    });

    /// <summary>A four-point sparkle.</summary>
    public static Texture Sparkle() => Once("sparkle", () =>
    {
        var p = Painter.New("Sparkle", 64, 64, Color.Clear);
        var gold = new Color(1f, 0.95f, 0.55f);
        p.Polygon(gold, new Vector2(32, 2), new Vector2(38, 26), new Vector2(62, 32), new Vector2(38, 38),
            new Vector2(32, 62), new Vector2(26, 38), new Vector2(2, 32), new Vector2(26, 26));
        p.Circle(32, 32, 6, Color.White);
        return p.Done();
    });

    /// <summary>A prize rosette with its ribbons.</summary>
    public static Texture Rosette() => Once("rosette", () =>
    {
        const int S = 160;
        var p = Painter.New("Rosette", S, S, Color.Clear);
        p.Polygon(new Color(0.20f, 0.40f, 0.80f), new Vector2(60, 90), new Vector2(40, 156), new Vector2(58, 146), new Vector2(74, 158), new Vector2(80, 96));
        p.Polygon(new Color(0.20f, 0.40f, 0.80f), new Vector2(100, 90), new Vector2(120, 156), new Vector2(102, 146), new Vector2(86, 158), new Vector2(80, 96));
        for (int i = 0; i < 16; i++)
        {
            float a = i * MathF.PI / 8;
            // Sixteen discs of radius 14, about 16 pixels apart, overlap into a ring. The gold
            // disc drawn next hides their inner halves and leaves a scalloped edge.
            p.Circle(80 + MathF.Cos(a) * 40, 70 + MathF.Sin(a) * 40, 14, new Color(0.26f, 0.50f, 0.90f));
        }
        p.Circle(80, 70, 40, new Color(0.95f, 0.78f, 0.25f));
        p.Ring(80, 70, 32, 3, Palette.Trim);
        p.TextCentered(80, 58, "1ST", 3, Palette.Ink);
        return p.Done();
    });

    /// <summary>The farmer watching the yard: straw hat, red shirt, blue overalls.</summary>
    public static Texture Farmer() => Once("farmer", () =>
    {
        var p = Painter.New("YardFarmer", 128, 192, Color.Clear);
        p.RoundRect(40, 150, 20, 40, 6, Palette.WoodDark);
        p.RoundRect(68, 150, 20, 40, 6, Palette.WoodDark);
        p.RoundRect(34, 84, 60, 76, 14, Palette.Denim);
        p.RoundRect(30, 70, 68, 34, 12, Palette.Shirt);
        p.Line(26, 80, 14, 124, 14, Palette.Shirt);
        p.Line(102, 80, 114, 124, 14, Palette.Shirt);
        p.Circle(14, 128, 8, Palette.Skin);
        p.Circle(114, 128, 8, Palette.Skin);
        p.Circle(64, 46, 24, Palette.Skin);
        p.Circle(56, 44, 3, Palette.Ink);
        p.Circle(72, 44, 3, Palette.Ink);
        p.Line(56, 56, 72, 56, 3, Palette.Ink);
        // The hat comes after the head because the brim, at y 20 to 32, has to cover the top of
        // the face circle, which starts at y 22.
        p.RoundRect(20, 20, 88, 12, 6, Palette.Straw);
        p.RoundRect(40, 2, 48, 26, 10, Palette.Straw);
        return p.Done();
    });

    /// <summary>A wooden board with a message painted on it.</summary>
    public static Texture Board(string name, string text) => Once("board/" + text, () =>
    {
        int scale = 5;
        // The text alone is the key, so name counts just for the first painting of a text. The
        // board grows with it: a text 200 wide gives 260, while 140 or less gives the minimum of
        // 200.
        int w = Math.Max(200, Painter.TextWidth(text, scale) + 60), h = 96;
        var p = Painter.New(name, w, h, Color.Clear);
        p.RoundRect(4, 8, w - 8, h - 12, 16, Palette.Shadow);
        p.RoundRect(2, 2, w - 8, h - 12, 16, Palette.WoodDark);
        p.RoundRect(8, 8, w - 20, h - 24, 12, Palette.WoodLight);
        // Centred on the wooden face, not on the picture: the shadow takes room at the right and
        // bottom, so the text sits 3 left and 5 up.
        p.TextCentered(w / 2 - 3, (h - 10 - Painter.TextHeight(scale)) / 2, text, scale, Palette.Trim, Palette.Shadow);
        return p.Done();
    });

    /// <summary>A round green button with a glyph.</summary>
    public static Texture RoundButton(string name, string glyph) => Once("round/" + glyph, () =>
    {
        const int S = 128;
        var p = Painter.New(name, S, S, Color.Clear);
        p.ButtonDisc(64, 64, 58, Palette.ButtonDark, Palette.Button, rise: 4);
        // The glyph is centred on y 60, above the disc's centre by the same 4 as the rise. The
        // disc has a fixed size, so a glyph must be short enough to fit at scale 6.
        p.TextCentered(64, 60 - Painter.TextHeight(6) / 2, glyph, 6, Palette.Trim, Palette.Shadow);
        return p.Done();
    });

    public static Texture Pebble() => Once("pebble", () =>
    {
        var p = Painter.New("Pebble", 64, 48, Color.Clear);
        p.RoundRect(6, 10, 54, 34, 16, Palette.Shadow);
        p.RoundRect(4, 6, 52, 32, 15, new Color(0.55f, 0.54f, 0.52f));
        p.RoundRect(12, 10, 22, 10, 5, new Color(0.72f, 0.71f, 0.68f));
        return p.Done();
    });

    public static Texture Leaf() => Once("leaf", () =>
    {
        var p = Painter.New("Leaf", 64, 48, Color.Clear);
        p.Polygon(new Color(0.80f, 0.55f, 0.16f), new Vector2(4, 24), new Vector2(24, 6), new Vector2(58, 20), new Vector2(30, 42));
        p.Line(6, 24, 56, 21, 2, new Color(0.55f, 0.34f, 0.10f));
        return p.Done();
    });
}
