using System.Numerics;
using Raylib_cs;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>Where a target marker goes on screen: over the target, or on the edge pointing at it.</summary>
internal readonly record struct HudPlace(Vector2 Position, float Angle, bool OnScreen);

/// <summary>
/// HUD markers: a marker over each target the world camera sees, and an arrow at the screen's
/// edge, turned towards it, for each target off screen or behind the camera.
/// </summary>
internal sealed class HudDrawer
{
    public const float Margin = 36f;
    readonly TextPainter text;

    public HudDrawer(TextPainter text) { this.text = text; }

    /// <summary>
    /// Place a marker from the target's window position as the camera projects it (x right, y
    /// down; z its distance in front, negative behind, where the camera already turns the point
    /// back to the side the target is on). Angle is the arrow's direction in radians, 0 pointing
    /// right and pi/2 pointing down; an on-screen marker points down at its target.
    /// </summary>
    public static HudPlace Place(Vector3 screen, float width, float height, float margin = Margin)
    {
        var centre = new Vector2(width / 2, height / 2);
        var p = new Vector2(screen.X, screen.Y);
        bool inFront = screen.Z > 0;
        if (inFront && p.X >= margin && p.X <= width - margin && p.Y >= margin && p.Y <= height - margin)
            return new HudPlace(p, MathF.PI / 2, true);
        var d = p - centre;
        if (d.LengthSquared() < 1e-6f) d = new Vector2(0, 1);
        float halfW = width / 2 - margin, halfH = height / 2 - margin;
        float t = MathF.Min(halfW / MathF.Max(MathF.Abs(d.X), 1e-6f), halfH / MathF.Max(MathF.Abs(d.Y), 1e-6f));
        return new HudPlace(centre + d * t, MathF.Atan2(d.Y, d.X), false);
    }

    public void Draw(Engine engine, Camera? worldCamera, int width, int height)
    {
        if (worldCamera is null) return;
        var all = engine.Registry.Of<HudMarkers>();
        float size = MathF.Max(10, 18 * MathF.Min(width / 1280f, height / 720f));
        for (int i = 0; i < all.Count; i++)
        {
            var markers = ((HudMarkers)all[i]).Markers;
            for (int k = 0; k < markers.Count; k++)
            {
                var m = markers[k];
                if (m.Hide || !SceneObject.Exists(m.Target) || !m.Target!.ActiveInScene) continue;
                var screen = worldCamera.WorldToScreen(m.Target.Transform.Position, width, height);
                var place = Place(screen, width, height);
                var at = place.OnScreen ? place.Position - new Vector2(0, size * 2.2f) : place.Position;
                Arrow(at, place.Angle, size, Space.Color(m.Color));
                if (m.Label.Length > 0)
                {
                    var labelAt = at - new Vector2(size * 4, size * 2.6f);
                    text.DrawInBox(m, m.Label, labelAt, new Vector2(size * 8, size * 1.4f), size, true, TextAlign.Center, Space.Color(m.Color));
                }
            }
        }
    }

    static void Arrow(Vector2 at, float angle, float size, Raylib_cs.Color color)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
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
