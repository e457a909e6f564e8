/*
 * Paints the outcome and pause dialogs, their buttons and a banner, and keeps each finished
 * texture in a dictionary under a string key. A dialog method runs Board to open a Painter with
 * the panel on it, passes that Painter to Ribbon and perhaps a figure helper such as Star or Cup,
 * adds its text and ends with Done. The helpers draw over what is already there, so their order
 * decides what stays visible, and they have to run before Done.
 */
using System.Collections.Concurrent;
using System.Numerics;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>The pictures of the outcome and pause dialogs, their buttons and the "almost there" banner, drawn once per process.</summary>
public static class DialogPictures
{
    /// <summary>
    /// Separate from the crack yard's cache, so equal keys in the two classes do not meet.
    /// </summary>
    static readonly ConcurrentDictionary<string, Texture> drawn = new();
    static Texture Once(string key, Func<Texture> paint) => drawn.GetOrAdd(key, _ => paint());

    const int W = 800, H = 528;
    static readonly Color Gold = new(1f, 0.78f, 0.12f), GoldDark = new(0.78f, 0.5f, 0.05f), Fail = new(0.62f, 0.12f, 0.1f);

    public static Texture LevelComplete() => Once("LevelComplete", () =>
    {
        var p = Board("LevelComplete", new Color(0.95f, 0.86f, 0.62f));
        Ribbon(p, "LEVEL COMPLETE!", Palette.Button, Palette.ButtonDark);
        // Places stars at x 280, 400 and 520; the middle one is larger and 15 pixels higher.
        for (int k = 0; k < 3; k++) Star(p, W / 2f + (k - 1) * 120, k == 1 ? 205 : 220, k == 1 ? 54 : 44);
        p.TextCentered(W / 2, 285, "Well done! The next field is open.", 3, Palette.Ink);
        return p.Done();
    });

    public static Texture GameOver() => Once("GameOver", () =>
    {
        var p = Board("GameOver", new Color(0.92f, 0.80f, 0.72f));
        Ribbon(p, "GAME OVER", Fail, new Color(0.4f, 0.07f, 0.05f));
        BrokenWheel(p, W / 2f, 212, 56);
        // the line above is left for what ended the level, a text of its own on the dialog
        p.TextCentered(W / 2, 326, "Try the level again!", 3, Palette.Ink);
        return p.Done();
    });

    public static Texture GameComplete() => Once("GameComplete", () =>
    {
        var p = Board("GameComplete", new Color(0.96f, 0.90f, 0.66f));
        Ribbon(p, "ALL FIELDS DONE!", GoldDark, new Color(0.5f, 0.3f, 0.02f));
        Cup(p, W / 2f, 200);
        p.TextCentered(W / 2, 290, "Every level of the farm is finished.", 3, Palette.Ink);
        p.TextCentered(W / 2, 326, "The cows thank you!", 3, Palette.Ink);
        return p.Done();
    });

    public static Texture Paused() => Once("Paused", () =>
    {
        // This panel is narrower than W, so 672 has to go to Board and Ribbon alike and be halved
        // for the text; otherwise the parts would not line up.
        var p = Board("Paused", new Color(0.86f, 0.90f, 0.95f), width: 672);
        Ribbon(p, "PAUSED", Palette.Denim, new Color(0.12f, 0.2f, 0.4f), width: 672);
        p.TextCentered(672 / 2, 150, "The cows are resting.", 3, Palette.Ink);
        return p.Done();
    });

    public static Texture AlmostThere() => Once("AlmostThere", () =>
    {
        var p = Painter.New("AlmostThere", 576, 128, Color.Clear);
        p.RoundRect(6, 12, 566, 110, 40, Palette.Shadow);
        p.RoundRect(2, 4, 566, 110, 40, GoldDark);
        p.RoundRect(10, 10, 550, 96, 34, Gold);
        Star(p, 62, 58, 30);
        Star(p, 514, 58, 30);
        p.TextCentered(288, 26, "ALMOST THERE!", 5, Palette.Ink);
        p.TextCentered(288, 76, "Just a few gates to go", 2, Palette.Ink);
        return p.Done();
    });

    public static Texture Button(DialogButtonKind kind) => Once("Button" + kind, () =>
    {
        // The last arm takes Menu and also an undefined enum value; the icon switch below has a
        // matching default, so label and icon agree.
        var (face, edge, label) = kind switch
        {
            DialogButtonKind.Next => (Palette.Button, Palette.ButtonDark, "NEXT"),
            DialogButtonKind.Resume => (Palette.Button, Palette.ButtonDark, "RESUME"),
            DialogButtonKind.Replay => (new Color(0.95f, 0.6f, 0.15f), new Color(0.65f, 0.35f, 0.05f), "REPLAY"),
            _ => (Palette.Wood, Palette.WoodDark, "MENU"),
        };
        const int BW = 256, BH = 100;
        var p = Painter.New("Button" + kind, BW, BH, Color.Clear);
        p.RoundRect(4, 10, BW - 6, BH - 12, 36, Palette.Shadow);
        p.RoundRect(2, 2, BW - 6, BH - 12, 36, edge);
        p.RoundRect(7, 6, BW - 16, BH - 22, 30, face);
        float cx = 46, cy = (BH - 12) / 2f + 2;
        var w = Palette.Trim;
        switch (kind)
        {
            case DialogButtonKind.Next:
            case DialogButtonKind.Resume:
                p.Polygon(w, new Vector2(cx - 14, cy - 20), new Vector2(cx - 14, cy + 20), new Vector2(cx + 18, cy));
                break;
            case DialogButtonKind.Replay:
                p.Ring(cx, cy, 17, 7, w);
                // Blots out part of the ring with the face colour to open a gap for the arrowhead.
                // It has to come after the ring and before the arrowhead.
                p.Rect((int)cx - 2, (int)cy - 24, 22, 16, face);
                p.Polygon(w, new Vector2(cx + 2, cy - 28), new Vector2(cx + 2, cy - 4), new Vector2(cx + 20, cy - 16));
                break;
            default:
                // Three bars, 8 high and 13 apart: with cy at 46 they start at y 29, 42 and 55.
                for (int k = -1; k <= 1; k++) p.RoundRect(cx - 18, cy - 4 + k * 13, 36, 8, 4, w);
                break;
        }
        // Six-letter labels, REPLAY and RESUME, take scale 4, and NEXT and MENU take 5. The text
        // starts at x 80, clear of the icons, which end near 66.
        int scale = label.Length > 4 ? 4 : 5;
        p.Text(80, (int)cy - Painter.TextHeight(scale) / 2, label, scale, w, Palette.Shadow);
        return p.Done();
    });

    static Painter Board(string name, Color paper, int width = W)
    {
        var p = Painter.New(name, width, H, Color.Clear);
        p.RoundRect(12, 18, width - 18, H - 22, 40, Palette.Shadow);
        p.RoundRect(4, 4, width - 18, H - 22, 40, Palette.PanelEdge);
        p.RoundRect(18, 18, width - 46, H - 50, 30, paper);
        p.RoundFrame(18, 18, width - 46, H - 50, 30, 4, Palette.WoodLight);
        // the buttons sit on a darker strip at the foot of the board
        p.RoundRect(40, H - 168, width - 90, 120, 24, paper with { R = paper.R * 0.9f, G = paper.G * 0.9f, B = paper.B * 0.9f });
        return p;
    }

    static void Ribbon(Painter p, string title, Color face, Color edge, int width = W)
    {
        // Uses scale 7 if the title fits in width - 160, which is 640 on the full board and 512 on
        // the pause board. There is no step below 6, so a longer title has to be checked by eye.
        int scale = Painter.TextWidth(title, 7) <= width - 160 ? 7 : 6;
        p.RoundRect(50, 40, width - 110, 96, 30, edge);
        p.RoundRect(56, 40, width - 122, 88, 26, face);
        p.TextCentered((width - 18) / 2, 88 - Painter.TextHeight(scale) / 2, title, scale, Palette.Trim, Palette.Shadow);
    }

    static void Star(Painter p, float cx, float cy, float r)
    {
        var pts = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, and goes
            // round in steps of 36. Even points lie at r and odd ones at 0.45 r, so r = 54 gives
            // inner corners at about 24.
            float a = -MathF.PI / 2 + k * MathF.PI / 5;
            float rr = k % 2 == 0 ? r : r * 0.45f;
            pts[k] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        var shadow = pts.Select(q => q + new Vector2(3, 4)).ToArray();
        p.Polygon(Palette.Shadow, shadow);
        p.Polygon(GoldDark, pts);
        // Shrinks the star to 80% about its own centre, so the dark gold beneath shows as a rim.
        p.Polygon(Gold, pts.Select(q => new Vector2(cx, cy) + (q - new Vector2(cx, cy)) * 0.8f).ToArray());
    }

    static void BrokenWheel(Painter p, float cx, float cy, float r)
    {
        p.Ring(cx, cy, r, 10, Palette.WoodDark);
        p.Circle(cx, cy, 10, Palette.WoodDark);
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3 + 0.3f;
            if (k == 2) continue;   // the broken spoke
            p.Line(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 6, Palette.Wood);
        }
        // a crack through the rim
        p.Line(cx + r * 0.55f, cy - r * 0.95f, cx + r * 0.95f, cy - r * 0.35f, 8, new Color(0.92f, 0.80f, 0.72f));
    }

    static void Cup(Painter p, float cx, float cy)
    {
        p.Polygon(GoldDark, new Vector2(cx - 50, cy - 45), new Vector2(cx + 50, cy - 45), new Vector2(cx + 30, cy + 20), new Vector2(cx - 30, cy + 20));
        p.Polygon(Gold, new Vector2(cx - 42, cy - 40), new Vector2(cx + 42, cy - 40), new Vector2(cx + 25, cy + 14), new Vector2(cx - 25, cy + 14));
        p.Ring(cx - 52, cy - 18, 18, 7, GoldDark);
        p.Ring(cx + 52, cy - 18, 18, 7, GoldDark);
        // The stem starts at the foot of the bowl and ends at cy + 42, 2 pixels into the base, so
        // no gap shows between them.
        p.Rect((int)cx - 8, (int)cy + 20, 16, 22, GoldDark);
        p.RoundRect(cx - 40, cy + 40, 80, 18, 6, Palette.WoodDark);
        Star(p, cx, cy - 14, 16);
    }
}
