/*
 * Paints and holds the textures of the menu screens. The first read of Shared runs the
 * constructor, which paints the signs, buttons, icons and cards in one go; the level pictures,
 * lock cover and highlight wait behind their own Lazy until they are first read. Each helper makes
 * a MenuPainter of the final size, lays shapes over one another from back to front, and turns the
 * result into a named texture. The order of the Fill and Glow calls is therefore the order of the
 * layers.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.MenuPainter;

namespace FarmCart.Game.Scenes.Art;

/// <summary>
/// Every picture of the main menu and the level selection, painted once per process and
/// shared by each load of the two screens (pictures never change once painted).
/// </summary>
internal sealed class FrontendPictures
{
    /// <summary>
    /// Static fields are set in the order they are written, so the colours below do not exist yet
    /// at this point. Being lazy, the constructor runs only after they are set; an instance made
    /// directly here would paint without them. One thread paints while others wait, and an
    /// exception from the painting is kept and thrown again on later reads.
    /// </summary>
    static readonly Lazy<FrontendPictures> shared = new(() => new FrontendPictures(), LazyThreadSafetyMode.ExecutionAndPublication);
    public static FrontendPictures Shared => shared.Value;

    public static readonly Color Wood = new(0.56f, 0.35f, 0.18f), WoodDark = new(0.33f, 0.19f, 0.09f), Cream = new(0.99f, 0.95f, 0.83f);
    public static readonly Color Green = new(0.36f, 0.71f, 0.24f), Blue = new(0.23f, 0.55f, 0.86f), Red = new(0.86f, 0.29f, 0.22f);
    public static readonly Color Gold = new(0.99f, 0.73f, 0.16f), Teal = new(0.17f, 0.64f, 0.6f), Slate = new(0.47f, 0.52f, 0.58f);
    public static readonly Color Ink = new(0.27f, 0.16f, 0.08f);

    FrontendPictures()
    {
        TitleSign = WoodSign("Title sign", 660, 180);
        SmallSign = WoodSign("Small sign", 520, 104);
        PlayButton = Button("Play button", 380, 124, Green);
        // The callback gets one number c for the centre, passed as both x and y, because round
        // buttons and icons are square textures.
        RoundRate = Round("Rate button", Gold, (p, c, r) => Icons.Star(p, c, c, r, Color.White));
        RoundSettings = Round("Settings button", Blue, (p, c, r) => Icons.Gear(p, c, c, r, Color.White));
        RoundPrivacy = Round("Privacy button", Teal, (p, c, r) => Icons.Shield(p, c, c, r, Color.White, Teal));
        RoundExit = Round("Exit button", Red, (p, c, r) => Icons.Exit(p, c, c, r * 0.9f, Color.White));
        RoundBack = Round("Back button", Wood, (p, c, r) => Icons.Back(p, c, c, r, Color.White));
        GreenButton = Button("Green button", 280, 86, Green);
        BlueButton = Button("Blue button", 280, 86, Blue);
        RedButton = Button("Red button", 280, 86, Red);
        GreyButton = Button("Grey button", 280, 86, Slate);
        GoldButton = Button("Gold button", 280, 86, Gold);
        NextButton = Button("Next button", 300, 104, Green);
        PlayIcon = Icon("Play icon", (p, c, r) => Icons.Play(p, c, c, r, Color.White));
        MusicIcon = Icon("Music icon", (p, c, r) => Icons.MusicNote(p, c, c, r, Ink));
        SoundIcon = Icon("Sound icon", (p, c, r) => Icons.Speaker(p, c, c, r, Ink));
        VibrateIcon = Icon("Vibration icon", (p, c, r) => Icons.Vibrate(p, c, c, r, Ink));
        StarIcon = Icon("Star icon", (p, c, r) => Icons.Star(p, c, c, r, Gold));
        PolicyCard = Card("Policy card", 720, 470);
        ExitCard = Card("Exit card", 620, 330);
        RateCard = Card("Rate card", 640, 420);
        SettingsCard = Card("Settings card", 700, 600);
        Dim = Solid("Dim", new Color(0.03f, 0.05f, 0.08f));
    }

    // the level selection's pictures are made (and so painted) when a screen that shows them is
    // first built, not with the main menu, whose first frame does not wait for them
    readonly Lazy<Texture[]> levelArt = new(() => Enumerable.Range(1, Levels.LevelTable.Count).Select(LevelThumbnails.Paint).ToArray());
    /// <summary>
    /// Separate holders, so reading one does not paint the other. Setting them up paints nothing.
    /// </summary>
    readonly Lazy<Texture> lockCover = new(PaintLockCover), highlight = new(PaintHighlight);

    public Texture TitleSign { get; }
    public Texture SmallSign { get; }
    public Texture PlayButton { get; }
    public Texture RoundRate { get; }
    public Texture RoundSettings { get; }
    public Texture RoundPrivacy { get; }
    public Texture RoundExit { get; }
    public Texture RoundBack { get; }
    public Texture GreenButton { get; }
    public Texture BlueButton { get; }
    public Texture RedButton { get; }
    public Texture GreyButton { get; }
    public Texture GoldButton { get; }
    public Texture NextButton { get; }
    public Texture PlayIcon { get; }
    public Texture MusicIcon { get; }
    public Texture SoundIcon { get; }
    public Texture VibrateIcon { get; }
    public Texture StarIcon { get; }
    public Texture PolicyCard { get; }
    public Texture ExitCard { get; }
    public Texture RateCard { get; }
    public Texture SettingsCard { get; }
    public Texture Dim { get; }
    /// <summary>
    /// Levels count from 1 and the array from 0, so level n is at n - 1. Each read hands out the
    /// same array, so callers must not write to it.
    /// </summary>
    public Texture[] LevelArt => levelArt.Value;
    public Texture LockCover => lockCover.Value;
    public Texture Highlight => highlight.Value;

    public static Color Lighten(Color c, float f) => Color.Lerp(c, Color.White, f);
    public static Color Darken(Color c, float f) => Color.Lerp(c, Color.Black, f);

    /// <summary>Wood with planks and grain, as the colour of a pixel.</summary>
    static Func<float, float, Color> WoodGrain(float plankHeight) => (x, y) =>
    {
        // Noise changes 15 to 20 times faster down the picture than across it, which draws it out
        // into streaks along the plank.
        float grain = Noise(x * 0.015f, y * 0.3f, 3) * 0.6f + Noise(x * 0.06f, y * 0.9f, 4) * 0.4f;
        // Marks the rows within 2 pixels of a plank's edge. With planks of 48, a y of 1 or 47 is
        // darkened by a further 0.35, while a y of 24 is not.
        float seam = MathF.Abs(y % plankHeight - plankHeight / 2) > plankHeight / 2 - 2 ? 0.35f : 0;
        return Darken(Lighten(Wood, 0.12f * grain), 0.28f * (1 - grain) * 0.6f + seam);
    };

    /// <summary>
    /// The shadow is shifted 5 down and painted first, so it shows only around the wood. A plank is
    /// a third of the board's height: 52 on a sign 180 high.
    /// </summary>
    static Texture WoodSign(string name, int w, int h)
    {
        var p = new MenuPainter(w, h);
        p.Glow(Box(w / 2f, h / 2f + 5, w - 24, h - 24, 16), new Color(0, 0, 0, 0.35f), 10);
        p.Fill(Box(w / 2f, h / 2f, w - 20, h - 24, 16), WoodGrain((h - 24) / 3f));
        p.Fill(Ring(Box(w / 2f, h / 2f, w - 26, h - 30, 13), 5), WoodDark.WithAlpha(0.7f));
        foreach (var (nx, ny) in new[] { (24f, 24f), (w - 24f, 24f), (24f, h - 24f), (w - 24f, h - 24f) })
        {
            p.Fill(Circle(nx, ny, 6), new Color(0.55f, 0.55f, 0.58f));
            // The small light spot is set up and to the left, which makes the nail head look
            // round.
            p.Fill(Circle(nx - 1.5f, ny - 1.5f, 2.5f), new Color(0.85f, 0.85f, 0.88f));
        }
        return p.ToTexture(name);
    }

    /// <summary>A panel: cream paper in a wooden frame.</summary>
    static Texture Card(string name, int w, int h)
    {
        var p = new MenuPainter(w, h);
        // the shadow and the wood only where what lies over them leaves some to see: two pixels inside
        // the edge of the (opaque) wood and paper, anything painted would be painted over
        p.Glow(Cut(Box(w / 2f, h / 2f + 6, w - 24, h - 24, 26), Box(w / 2f, h / 2f, w - 24, h - 24, 24)), new Color(0, 0, 0, 0.4f), 12);
        // The hole in the wood is 4 smaller than the paper that follows, so they overlap by 2 on
        // each side and no gap shows. On a card of 700 by 600 the hole is 640 by 540 and the paper
        // 644 by 544. Change these insets together.
        p.Fill(Cut(Box(w / 2f, h / 2f, w - 20, h - 20, 26), Box(w / 2f, h / 2f, w - 60, h - 60, 14)), WoodGrain(48));
        p.Fill(Box(w / 2f, h / 2f, w - 56, h - 56, 16), p.Vertical(Cream, Darken(Cream, 0.08f)));
        p.Fill(Ring(Box(w / 2f, h / 2f, w - 56, h - 56, 16), 3), WoodDark.WithAlpha(0.35f));
        return p.ToTexture(name);
    }

    static Texture Button(string name, int w, int h, Color color)
    {
        var p = new MenuPainter(w, h);
        // The corner follows the height on low buttons and stops at 36, which is reached from a
        // height of about 86.
        float r = MathF.Min(h * 0.42f, 36);
        // A dark copy 5 below the middle, with the face 2 above it, leaves a lip of 7 under the
        // button that gives it thickness.
        p.Fill(Box(w / 2f, h / 2f + 5, w - 12, h - 16, r), Darken(color, 0.45f));
        p.Fill(Box(w / 2f, h / 2f - 2, w - 12, h - 16, r), p.Vertical(Lighten(color, 0.3f), Darken(color, 0.12f)));
        p.Fill(Box(w / 2f, h * 0.32f, w - 40, h * 0.26f, r * 0.5f), Color.White.WithAlpha(0.22f), 3);
        p.Fill(Ring(Box(w / 2f, h / 2f - 2, w - 13, h - 17, r), 2.5f), Darken(color, 0.5f).WithAlpha(0.6f));
        return p.ToTexture(name);
    }

    static Texture Round(string name, Color color, Action<MenuPainter, float, float> icon)
    {
        const int size = 132;
        var p = new MenuPainter(size, size);
        // Centre 66 and radius 58. The dark disc, 5 lower, ends at 129 and so still fits in the
        // 132 pixels; a larger radius would clip it.
        float c = size / 2f, r = size / 2f - 8;
        p.Fill(Circle(c, c + 5, r), Darken(color, 0.45f));
        p.Fill(Circle(c, c - 1, r), p.Vertical(Lighten(color, 0.3f), Darken(color, 0.12f)));
        p.Fill(Ellipse(c, c - r * 0.45f, r * 0.62f, r * 0.3f), Color.White.WithAlpha(0.2f), 3);
        p.Fill(Ring(Circle(c, c - 1, r), 3), Darken(color, 0.5f).WithAlpha(0.6f));
        // Drawn last, so that the gloss does not veil the symbol, and at 0.55 of the radius (about
        // 32), so that it keeps clear of the rim.
        icon(p, c, r * 0.55f);
        return p.ToTexture(name);
    }

    static Texture Icon(string name, Action<MenuPainter, float, float> icon)
    {
        const int size = 72;
        var p = new MenuPainter(size, size);
        // No disc here, so the symbol may fill more of the square: a radius of 28.8 around 36
        // leaves a margin of 7.2.
        icon(p, size / 2f, size * 0.4f);
        return p.ToTexture(name);
    }

    static Texture Solid(string name, Color c)
    {
        // A few pixels are enough, since a single colour looks the same at any stretch.
        var p = new MenuPainter(8, 8);
        p.Fill(All, c);
        return p.ToTexture(name);
    }

    static Texture PaintLockCover()
    {
        // Takes the thumbnails' own size, so that it covers one exactly; the dark layer's alpha of
        // 0.62 lets the picture show through.
        var (w, h) = LevelThumbnails.Size;
        var p = new MenuPainter(w, h);
        p.Fill(Box(w / 2f, h / 2f, w, h, 18), new Color(0.05f, 0.07f, 0.1f, 0.62f));
        Icons.Padlock(p, w / 2f, h / 2f - 8, 36, Gold, new Color(0.82f, 0.84f, 0.88f));
        return p.ToTexture("Lock cover");
    }

    static Texture PaintHighlight()
    {
        var (w, h) = LevelThumbnails.Size;
        // The texture is 18 larger than a thumbnail on each side and has to be shown that much
        // larger, centred on it. The frame's outline lies 3 outside the thumbnail, which leaves 15
        // for the glow to fade in.
        int gw = w + 36, gh = h + 36;
        var p = new MenuPainter(gw, gh);
        var frame = Box(gw / 2f, gh / 2f, w + 6, h + 6, 22);
        p.Glow(Ring(frame, 6), new Color(1f, 0.93f, 0.35f, 0.8f), 16);
        p.Fill(Ring(frame, 7), new Color(1f, 0.86f, 0.2f));
        // All three layers follow the same outline, so this thin white line runs along the gold
        // one.
        p.Fill(Ring(frame, 2), Color.White.WithAlpha(0.9f));
        return p.ToTexture("Level highlight");
    }
}
