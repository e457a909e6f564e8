/*
 * Paints the game's panels, buttons, labels and the grass tile in code and keeps each result for
 * the life of the process. A public method builds a key from its arguments and hands it to Once,
 * which returns the stored texture or runs the matching paint code. That code records strokes on a
 * Painter from back to front, as later strokes cover earlier ones, and the pixels are laid down
 * when the texture is first read. Coordinates are pixels from the top left, with y growing
 * downwards. Callers with equal keys share one Texture object, so a property changed on it shows
 * for all of them.
 */
using System.Globalization;
using System.Numerics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes.Art;

/// <summary>The pictures the game draws for its panels, buttons and labels.</summary>
public static class Pictures
{
    // painting takes a while and the pictures never change, so each is drawn once per process
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Texture> drawn = new();

    /// <summary>
    /// The key must hold each argument that alters the picture, or a call would get a texture
    /// painted for other values. When two threads miss the same key together, GetOrAdd may run
    /// paint twice, but it stores one result and returns that one to both. Entries are not removed,
    /// so each new text or number adds a texture that stays.
    /// </summary>
    static Texture Once(string key, Func<Texture> paint) => drawn.GetOrAdd(key, _ => paint());

    /// <summary>The mission card of a level: its number and title, what to do, and the time it gives.</summary>
    public static Texture Mission(int level, string title, string task, float seconds) => Once("Mission" + "/" + level + "/" + title + "/" + task + "/" + seconds, () => PaintMission(level, title, task, seconds));

    static Texture PaintMission(int level, string title, string task, float seconds)
    {
        const int W = 640, H = 400;
        var p = Painter.New("Mission" + level, W, H, Color.Clear);
        p.RoundRect(10, 14, W - 16, H - 20, 30, Palette.Shadow);
        p.RoundRect(4, 4, W - 16, H - 20, 30, Palette.PanelEdge);
        // The rim spans x 4 to 628 and y 4 to 384, and this panel 14 to 618 and 14 to 374, which
        // leaves a frame 10 pixels wide on all sides.
        p.RoundRect(14, 14, W - 36, H - 40, 22, Palette.Panel);
        p.RoundRect(14, 14, W - 36, 92, 22, new Color(0.95f, 0.86f, 0.62f));
        // Squares off the lower corners of the header band: the band ends at y 106 with corner
        // radius 22, so the rounding starts at 84. The upper corners stay round to follow the
        // panel.
        p.Rect(14, 84, W - 36, 22, new Color(0.95f, 0.86f, 0.62f));
        p.Rect(14, 104, W - 36, 4, Palette.PanelEdge.WithAlpha(0.5f));

        // level badge
        p.Circle(78, 60, 38, Palette.Title);
        // The ring is centred on the badge's edge and covers radius 36 to 40, so it hides the rim
        // of the disc.
        p.Ring(78, 60, 38, 4, Palette.Trim);
        p.TextCentered(78, 46, level.ToString(CultureInfo.InvariantCulture), 4, Palette.Trim);
        p.Text(134, 28, "LEVEL " + level.ToString(CultureInfo.InvariantCulture), 3, Palette.PanelEdge);
        // The title starts at x 134 and may take 460 pixels, so one that fits ends by 594, inside
        // the panel's right edge at 618.
        p.Text(134, 56, title, FitScale(title, 4, W - 180), Palette.Title, Palette.Shadow);

        // Lines start at y 136, 170 and 204. The clock strip begins at 252, so there is room for
        // three lines at the full 34 pixel step.
        int y = 136;
        foreach (var line in Painter.Wrap(task, 3, W - 100))
        {
            p.Text(50, y, line, 3, Palette.Ink);
            y += 34;
        }

        // the clock strip: the time the level gives
        int stripY = H - 148;
        p.RoundRect(50, stripY, 300, 58, 14, new Color(0.22f, 0.30f, 0.18f));
        Clock(p, 82, stripY + 29, 20, Palette.Trim);
        // Both casts drop the fraction: 125.9 seconds gives m = 2 and s = 5, shown as 2:05.
        int m = (int)(seconds / 60), s = (int)(seconds % 60);
        p.Text(116, stripY + 15, string.Format(CultureInfo.InvariantCulture, "TIME {0}:{1:00}", m, s), 4, Palette.Trim);
        return p.Done();
    }

    /// <summary>
    /// Steps the scale down until the text fits. A text 130 font pixels wide needs 520 at scale 4
    /// and 390 at scale 3, so a width of 460 yields 3. It stops at 2 to stay readable, so a very
    /// long text can still be wider than asked.
    /// </summary>
    static int FitScale(string text, int scale, int width)
    {
        while (scale > 2 && Painter.TextWidth(text, scale) > width) scale--;
        return scale;
    }

    /// <summary>
    /// The hands point straight up and to the right, as at three o'clock. Their lengths follow r,
    /// but the stroke stays 4 pixels thick at any size.
    /// </summary>
    static void Clock(Painter p, float cx, float cy, float r, Color c)
    {
        p.Ring(cx, cy, r, 4, c);
        p.Line(cx, cy, cx, cy - r * 0.65f, 4, c);
        p.Line(cx, cy, cx + r * 0.5f, cy, 4, c);
    }

    /// <summary>The board of a level's start sign: its number and name on planks.</summary>
    public static Texture SignBoard(int level, string title) => Once("Sign/" + level + "/" + title, () =>
    {
        var p = Painter.New("Sign" + level, 256, 120, Palette.WoodLight);
        // Seams at y 30, 60 and 90 divide the 120 pixel board into four planks.
        for (int k = 1; k < 4; k++) p.Rect(0, k * 30, 256, 2, Palette.Wood);
        // Speckle scales the colours already on the canvas by 0.94 to 1.06, so it must come after
        // the planks and before the frame and lettering, which stay even. The level as seed gives
        // each sign a repeatable grain.
        p.Speckle(level, 0.06f);
        p.RoundFrame(0, 0, 256, 120, 6, 6, Palette.WoodDark);
        p.TextCentered(128, 14, "LEVEL " + level.ToString(CultureInfo.InvariantCulture), 5, Palette.Title);
        p.TextCentered(128, 70, title, FitScale(title, 3, 236), Palette.Ink);
        return p.Done();
    });

    /// <summary>The OK button of the mission panel.</summary>
    public static Texture OkButton() => Once("OkButton", () => PaintOkButton());

    static Texture PaintOkButton()
    {
        var p = Painter.New("OkButton", 220, 84, Color.Clear);
        p.RoundRect(4, 10, 212, 70, 30, Palette.Shadow);
        p.RoundRect(2, 2, 212, 70, 30, Palette.ButtonDark);
        // The face leaves 4 pixels of rim at the sides, 2 above and 6 below, which makes the
        // button look raised. The lettering is centred on x 108, the middle of the button, not of
        // the wider canvas.
        p.RoundRect(6, 4, 204, 62, 26, Palette.Button);
        p.TextCentered(108, 18, "OK", 5, Palette.Trim, Palette.Shadow);
        return p.Done();
    }

    /// <summary>A round walking button with its sign.</summary>
    public static Texture DrivingButton(PictureIcon icon) => Once("DrivingButton" + "/" + icon, () => PaintDrivingButton(icon));

    static Texture PaintDrivingButton(PictureIcon icon)
    {
        const int S = 160;
        var p = Painter.New("Button" + icon, S, S, Color.Clear);
        Color ring = icon == PictureIcon.Stop ? new Color(0.55f, 0.10f, 0.08f) : Palette.ButtonDark;
        Color face = icon == PictureIcon.Stop ? new Color(0.82f, 0.20f, 0.16f) : icon == PictureIcon.Walk ? Palette.Button : new Color(0.95f, 0.66f, 0.15f);
        p.Circle(S / 2f + 3, S / 2f + 5, S / 2f - 6, Palette.Shadow);
        p.Circle(S / 2f, S / 2f, S / 2f - 6, ring);
        // Sitting 2 pixels higher than the rim and 8 smaller in radius, the face leaves a rim of 6
        // pixels at the top and 10 at the bottom.
        p.Circle(S / 2f, S / 2f - 2, S / 2f - 14, face);
        var w = Palette.Trim;
        float c = S / 2f;
        switch (icon)
        {
            case PictureIcon.Walk:
                // The points run round the arrow's outline in order, from the tip at the top;
                // reordering them would make the edges cross and change the filled area.
                p.Polygon(w, new Vector2(c, c - 44), new Vector2(c + 38, c + 4), new Vector2(c + 14, c + 4), new Vector2(c + 14, c + 40),
                    new Vector2(c - 14, c + 40), new Vector2(c - 14, c + 4), new Vector2(c - 38, c + 4));
                break;
            case PictureIcon.Left:
                p.Polygon(w, new Vector2(c - 44, c), new Vector2(c - 2, c - 38), new Vector2(c - 2, c - 14), new Vector2(c + 40, c - 14),
                    new Vector2(c + 40, c + 14), new Vector2(c - 2, c + 14), new Vector2(c - 2, c + 38));
                break;
            case PictureIcon.Right:
                // Mirrors the Left arrow about x = c, so a change to one shape needs the same
                // change in the other.
                p.Polygon(w, new Vector2(c + 44, c), new Vector2(c + 2, c - 38), new Vector2(c + 2, c - 14), new Vector2(c - 40, c - 14),
                    new Vector2(c - 40, c + 14), new Vector2(c + 2, c + 14), new Vector2(c + 2, c + 38));
                break;
            case PictureIcon.Stop:
                // an octagon sign: a white rim round the red face, the word across it
                p.Polygon(w, Octagon(c, c - 2, 46));
                // Radius 39 inside 46 leaves the white rim, and the shared centre at c - 2 matches
                // the raised face of the disc.
                p.Polygon(face, Octagon(c, c - 2, 39));
                p.TextCentered((int)c, (int)c - 12, "STOP", 3, w);
                break;
        }
        return p.Done();
    }

    static Vector2[] Octagon(float cx, float cy, float r)
    {
        var pts = new Vector2[8];
        for (int k = 0; k < 8; k++)
        {
            // The half step puts the first corner at 22.5 degrees, so the octagon has flat sides
            // at the top, bottom, left and right. Without it a corner would point up. r reaches to
            // the corners; the flat sides lie at about 0.92 r.
            float a = (k + 0.5f) / 8 * MathF.Tau;
            pts[k] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>The clock's background: a dark rounded plate with a small clock face.</summary>
    public static Texture TimerPlate() => Once("TimerPlate", () => PaintTimerPlate());

    static Texture PaintTimerPlate()
    {
        var p = Painter.New("TimerPlate", 300, 100, Color.Clear);
        p.RoundRect(4, 8, 292, 88, 40, Palette.Shadow);
        p.RoundRect(2, 2, 292, 88, 40, new Color(0.16f, 0.20f, 0.12f, 0.92f));
        // Uses the same rectangle and radius as the plate, and its 5 pixels grow inwards from that
        // edge.
        p.RoundFrame(2, 2, 292, 88, 40, 5, Palette.Straw);
        Clock(p, 52, 46, 24, Palette.Straw);
        return p.Done();
    }

    /// <summary>A tutorial label: a bubble with a short text and a pointer below it (or above it).</summary>
    public static Texture Label(string name, string text, bool pointUp = false) => Once("Label" + "/" + name + "/" + text + "/" + pointUp, () => PaintLabel(name, text, pointUp));

    static Texture PaintLabel(string name, string text, bool pointUp = false)
    {
        const int scale = 3, h = 64, tip = 20;
        // The 48 extra pixels are 22 of margin on each side of the text plus 4 that the bubble
        // leaves free at the right for the shadow.
        int w = Painter.TextWidth(text, scale) + 48;
        var p = Painter.New(name, w, h + tip, Color.Clear);
        // Pointing up, the bubble moves down 20 pixels to make room for the tip at y 0. Either way
        // the pointer's base lies 2 pixels inside the bubble, so the soft edges leave no seam.
        int top = pointUp ? tip : 0;
        p.RoundRect(3, top + 5, w - 4, h - 2, 18, Palette.Shadow);
        p.RoundRect(0, top, w - 4, h - 4, 18, Palette.Gate);
        if (pointUp) p.Polygon(Palette.Gate, new Vector2(w / 2f - 14, top + 2), new Vector2(w / 2f + 14, top + 2), new Vector2(w / 2f, 0));
        else p.Polygon(Palette.Gate, new Vector2(w / 2f - 14, h - 6), new Vector2(w / 2f + 14, h - 6), new Vector2(w / 2f, h + tip - 4));
        p.Text(22, top + 20, text, scale, Palette.Ink);
        return p.Done();
    }

    public static Texture PauseIcon() => Once("PauseIcon", () => PaintPauseIcon());

    static Texture PaintPauseIcon()
    {
        var p = Painter.New("PauseIcon", 96, 96, Color.Clear);
        p.ButtonDisc(48, 48, 44, Palette.PanelEdge, Palette.Gate, rise: 2);
        // The bars run from y 26 to 66, centred on 46, because the disc's face is raised 2 pixels
        // above its centre at 48.
        p.RoundRect(31, 26, 12, 40, 4, Palette.Ink);
        p.RoundRect(53, 26, 12, 40, 4, Palette.Ink);
        return p.Done();
    }

    /// <summary>The reward button: a film clapper with "+1:00".</summary>
    public static Texture RewardIcon() => Once("RewardIcon", () => PaintRewardIcon());

    static Texture PaintRewardIcon()
    {
        var p = Painter.New("RewardIcon", 200, 96, Color.Clear);
        p.RoundRect(4, 8, 194, 84, 30, Palette.Shadow);
        p.RoundRect(2, 2, 192, 84, 30, new Color(0.45f, 0.18f, 0.55f));
        p.RoundRect(6, 4, 184, 76, 26, new Color(0.62f, 0.30f, 0.75f));
        // A triangle pointing right, as on a play button. The text beside it is fixed and not
        // computed from a reward value.
        p.Polygon(Palette.Trim, new Vector2(26, 26), new Vector2(26, 62), new Vector2(56, 44));
        p.Text(66, 29, "+1:00", 4, Palette.Trim, Palette.Shadow);
        return p.Done();
    }

    public static Texture CameraIcon() => Once("CameraIcon", () => PaintCameraIcon());

    static Texture PaintCameraIcon()
    {
        var p = Painter.New("CameraIcon", 96, 96, Color.Clear);
        p.ButtonDisc(48, 48, 44, Palette.PanelEdge, new Color(0.55f, 0.75f, 0.9f), rise: 2);
        p.RoundRect(22, 32, 52, 32, 6, Palette.Ink);
        p.Rect(36, 26, 20, 8, Palette.Ink);
        // Repeats the disc's face colour, so the lens seems to be cut out of the dark body; the
        // smaller dark circle then leaves a light ring 5 pixels wide.
        p.Circle(48, 48, 11, new Color(0.55f, 0.75f, 0.9f));
        p.Circle(48, 48, 6, Palette.Ink);
        return p.Done();
    }

    /// <summary>The strip of key hints under the clock, with the given text (the player's letters).</summary>
    public static Texture KeyHints(string text = "W walk   A/D turn   S stop") => Once("KeyHints/" + text, () => PaintKeyHints(text));

    static Texture PaintKeyHints(string text)
    {
        // The 32 extra pixels give 16 on each side of the text, which starts at x 16.
        int w = Painter.TextWidth(text, 2) + 32;
        var p = Painter.New("KeyHints", w, 34, Color.Clear);
        p.RoundRect(0, 0, w, 34, 16, Palette.Glass);
        p.Text(16, 10, text, 2, Palette.Trim);
        return p.Done();
    }

    /// <summary>The game's title as the loading panel shows it.</summary>
    public static Texture Title(bool online) => Once("Title" + "/" + online, () => PaintTitle(online));

    static Texture PaintTitle(bool online)
    {
        // The online title is 50 pixels taller to hold the extra strip, which spans y 104 to 148.
        int w = online ? 620 : 520, h = online ? 180 : 130;
        var p = Painter.New(online ? "TitleOnline" : "Title", w, h, Color.Clear);
        p.RoundRect(6, 10, w - 8, h - 12, 34, Palette.Shadow);
        p.RoundRect(2, 2, w - 8, h - 12, 34, Palette.PanelEdge);
        p.RoundRect(10, 10, w - 24, h - 28, 28, Palette.BarnRed);
        p.TextCentered(w / 2 - 6, 30, "FARM CART", 8, Palette.Trim, Palette.Shadow);
        if (online)
        {
            p.RoundRect(w / 2 - 196, 104, 380, 44, 18, Palette.Gate);
            p.TextCentered(w / 2 - 6, 116, "New farm news online", 3, Palette.Ink);
        }
        return p.Done();
    }

    /// <summary>The loading screen's backdrop: sky, hills, a red barn and a field.</summary>
    public static Texture LoadingBackdrop() => Once("LoadingBackdrop", () => PaintLoadingBackdrop());

    static Texture PaintLoadingBackdrop()
    {
        const int W = 320, H = 180;
        var p = Painter.New("LoadingBackdrop", W, H, Color.White);
        p.VerticalGradient(0, 0, W, 110, new Color(0.36f, 0.6f, 0.92f), new Color(0.82f, 0.9f, 0.97f));
        p.Circle(260, 36, 16, new Color(1f, 0.93f, 0.6f));
        p.Circle(80, 150, 110, Palette.Hill);
        // The two hills together cover rows 110 to 119 across the full width, between the end of
        // the sky and the start of the grass. Shrinking or moving them could let the white fill
        // show.
        p.Circle(250, 170, 120, Palette.GrassDark);
        p.Rect(0, 120, W, 60, Palette.Grass);
        for (int r = 0; r < 6; r++) p.Rect(0, 132 + r * 8, W, 3, Palette.Wheat);
        p.Rect(40, 86, 54, 42, Palette.BarnRed);
        p.Polygon(Palette.Roof, new Vector2(34, 88), new Vector2(67, 64), new Vector2(100, 88));
        p.Rect(58, 104, 18, 24, Palette.Trim);
        p.Rect(106, 72, 14, 56, Palette.Metal);
        // Radius 7 matches half the tower's width of 14, so the upper half forms a cap flush with
        // its sides.
        p.Circle(113, 72, 7, Palette.BarnRed);
        return p.Done();
    }

    /// <summary>A flat colour picture (bars, dimmers).</summary>
    public static Texture Solid(string name, Color c, int w = 8, int h = 8) => Once("Solid" + "/" + name + "/" + c + "/" + w + "/" + h, () => PaintSolid(name, c, w, h));

    static Texture PaintSolid(string name, Color c, int w = 8, int h = 8)
    {
        var p = Painter.New(name, w, h, c);
        return p.Done();
    }

    public static Texture Grass(int seed) => Once("Grass" + "/" + seed, () => PaintGrass(seed));

    static Texture PaintGrass(int seed)
    {
        var p = Painter.New("Grass", 128, 128, Palette.Grass);
        p.Speckle(seed, 0.12f);
        var rng = new Random(seed);
        for (int k = 0; k < 140; k++)
        {
            float x = rng.Next(128), y = rng.Next(128);
            // The random numbers are drawn while the stroke is recorded, so the seed fixes the
            // blades whenever the pixels are laid down. Each blade leans up to 2 pixels either way
            // and rises 3 to 6; parts beyond the canvas are dropped.
            p.Line(x, y, x + rng.Next(-2, 3), y - 3 - rng.Next(4), 1, Palette.GrassDark.WithAlpha(0.6f));
        }
        var t = p.Done();
        // Done turns Repeat off, so it has to be switched on afterwards for the texture to tile.
        t.Repeat = true;
        return t;
    }
}
