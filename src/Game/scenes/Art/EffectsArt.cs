using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>Pictures and small models for the effects placed in the menus and the field.</summary>
internal static class EffectsArt
{
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Texture> painted = new();

    static Texture Once(string key, Func<Texture> paint) => painted.GetOrAdd(key, _ => paint());

    /// <summary>A ring of dots fading round the circle, for a loading spinner.</summary>
    public static Texture Spinner() => Once("spinner", () =>
    {
        const int S = 128;
        var p = Painter.New("LoadingSpinner", S, S, Color.Clear);
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.Tau / 10;
            float fade = 0.25f + 0.75f * i / 9f;
            p.Circle(64 + MathF.Cos(a) * 46, 64 + MathF.Sin(a) * 46, 6 + 5 * fade, Palette.Gate.WithAlpha(fade));
        }
        return p.Done();
    });

    /// <summary>The round button to the crack yard: a trowel on green.</summary>
    public static Texture ChoresButton() => Once("chores", () =>
    {
        const int S = 128;
        var p = Painter.New("ChoresButton", S, S, Color.Clear);
        p.ButtonDisc(64, 64, 60, Palette.ButtonDark, Palette.Button, rise: 4);
        var blade = new[] { new Vector2(30, 96), new Vector2(46, 52), new Vector2(76, 82) };
        p.Polygon(new Color(0.18f, 0.12f, 0.06f), blade[0] + new Vector2(-3, 3), blade[1] + new Vector2(-1, -4), blade[2] + new Vector2(4, 1));
        p.Polygon(new Color(0.80f, 0.84f, 0.88f), blade);
        p.Line(60, 68, 78, 50, 4, new Color(0.45f, 0.48f, 0.52f));
        p.Line(76, 52, 98, 30, 11, new Color(0.18f, 0.12f, 0.06f));
        p.Line(76, 52, 98, 30, 7, Palette.Wood);
        return p.Done();
    });

    /// <summary>Thin wisps of high cloud on clear sky, tiling sideways, for a scrolling band.</summary>
    public static Texture CloudBand() => Once("cloudBand", () =>
    {
        const int W = 512, H = 128;
        var p = Painter.New("CloudBand", W, H, Color.Clear);
        var rng = new Random(41);
        for (int i = 0; i < 14; i++)
        {
            float cx = (float)rng.NextDouble() * W, cy = 24 + (float)rng.NextDouble() * 80, len = 40 + (float)rng.NextDouble() * 90;
            // drawn again a width to each side, so the band joins up with itself
            foreach (float shift in new[] { 0f, -W, W })
                for (int k = 0; k < 4; k++)
                    p.Line(cx - len / 2 + shift + k * 6, cy + k * 3, cx + len / 2 + shift - k * 9, cy + k * 3, 7 - k, Color.White.WithAlpha(0.35f));
        }
        var t = p.Done();
        t.Repeat = true;
        return t;
    });

    /// <summary>A little red tractor facing +z; its four wheels are separate objects so they can turn.</summary>
    public static ModelBuilder TractorBody() => new ModelBuilder("Tractor")
        .Box(Palette.BarnRed, new Vector3(0, 0.95f, 0.55f), new Vector3(0.9f, 0.6f, 1.6f))
        .Box(Palette.BarnRed, new Vector3(0, 1.2f, -0.55f), new Vector3(1.1f, 0.35f, 1.0f))
        .Box(new Color(0.30f, 0.42f, 0.48f), new Vector3(0, 1.75f, -0.55f), new Vector3(0.95f, 0.75f, 0.85f))
        .Box(Palette.Roof, new Vector3(0, 2.18f, -0.55f), new Vector3(1.15f, 0.1f, 1.05f))
        .Box(Palette.Metal, new Vector3(0.25f, 1.55f, 1.05f), new Vector3(0.1f, 0.7f, 0.1f))
        .Box(Palette.CowBlack, new Vector3(0, 0.6f, 0.1f), new Vector3(0.5f, 0.25f, 2.4f));

    public static ModelBuilder TractorWheel(float radius, float width) =>
        new ModelBuilder("TractorWheel").Wheel(Palette.CowBlack, Palette.Gate, Vector3.Zero, radius, width);
}
