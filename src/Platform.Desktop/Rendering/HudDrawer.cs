using System.Numerics;
using Raylib_cs;
using Color = FarmCart.Platform.Rendering.Color;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// HUD markers, placed by the marker package: a marker over each target the world camera sees,
/// and an arrow at the screen's edge, turned towards it, for each target off screen or behind.
/// </summary>
internal sealed class HudDrawer
{
    readonly TextPainter text;
    readonly List<ScreenBox> keepClear = new();

    public HudDrawer(TextPainter text) { this.text = text; }

    public void Draw(Engine engine, Camera? worldCamera, int width, int height)
    {
        if (worldCamera is null) return;
        var all = engine.Registry.Of<HudMarkers>();
        float size = HudMarkers.ArrowSize(width, height);
        for (int i = 0; i < all.Count; i++)
        {
            var owner = (HudMarkers)all[i];
            var markers = owner.Markers;
            float top = owner.TopInsetPixels(height);
            keepClear.Clear();
            owner.KeepClearBoxes(keepClear, width, height);
            for (int k = 0; k < markers.Count; k++)
            {
                var m = markers[k];
                var place = HudMarkers.Place(m, worldCamera, width, height, HudMarkers.DefaultMargin, top, keepClear);
                if (!place.Visible) continue;
                Arrow(place.Position, place.Angle, size, Space.Color(m.Color));
                if (m.Label.Length > 0)
                {
                    var box = HudMarkers.LabelBox(place.Position, size, m.Label);
                    text.DrawInBox(m, m.Label, box.Min, box.Size, size, true, TextAlign.Center, Space.Color(m.Color));
                }
            }
        }
    }

    /// <summary>A triangle pointing <paramref name="degrees"/> clockwise from straight up.</summary>
    static void Arrow(Vector2 at, float degrees, float size, Raylib_cs.Color color)
    {
        float rad = degrees * MathUtil.Deg2Rad;
        var dir = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
        var side = new Vector2(-dir.Y, dir.X);
        var tip = at + dir * size;
        var back = at - dir * size * 0.6f;
        var a = back + side * size * 0.8f;
        var b = back - side * size * 0.8f;
        var outline = new Raylib_cs.Color(30, 30, 30, (int)color.A);
        // the binding wants the corners counter-clockwise on screen
        Raylib.DrawTriangle(tip + dir * 2.5f, b - side * 2 - dir * 2, a + side * 2 - dir * 2, outline);
        Raylib.DrawTriangle(tip, b, a, color);
    }
}
