using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Core;
using RlColor = Raylib_cs.Color;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The keyboard's focus mark, drawn after everything else: a bright yellow ring between two dark
/// ones, so it reads on pale paper, on dark wood, on grass and on the dark shades alike.
/// </summary>
internal static class FocusMarkDrawer
{
    static readonly RlColor Dark = new(24, 16, 8, 230), Bright = new(255, 214, 40, 255);

    static float Unit(float screenHeight) => MathF.Max(1f, MathF.Round(screenHeight / 360f));

    /// <summary>How far in from the mark's edge its bright ring runs, in window pixels.</summary>
    public static (float From, float To) BrightRing(float screenHeight) => (Unit(screenHeight), 3 * Unit(screenHeight));

    /// <summary>True for a pixel of the bright ring.</summary>
    public static bool IsBright(byte r, byte g, byte b) => r > 220 && g > 180 && g < 240 && b < 90;

    public static void Draw(Engine engine)
    {
        if (engine.Focus.Mark is not var (min, max)) return;
        float unit = Unit(engine.Screen.Height);
        Ring(min, max, 0, unit, Dark);
        Ring(min, max, unit, 2 * unit, Bright);
        Ring(min, max, 3 * unit, unit, Dark);
    }

    /// <summary>A ring <paramref name="thickness"/> wide, <paramref name="inset"/> in from the mark's edge.</summary>
    static void Ring(Vector2 min, Vector2 max, float inset, float thickness, RlColor colour)
    {
        var size = max - min - new Vector2(2 * inset);
        if (size.X <= 2 * thickness || size.Y <= 2 * thickness) return;
        Raylib.DrawRectangleLinesEx(new Rectangle(min.X + inset, min.Y + inset, size.X, size.Y), thickness, colour);
    }
}
