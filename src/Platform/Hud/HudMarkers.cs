using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Hud;

/// <summary>The HUD marker package: an ordered list of markers, each with a hide flag.</summary>
public sealed class HudMarkers : Component
{
    /// <summary>How far from the screen edge an off-screen marker sits, in window pixels.</summary>
    public const float DefaultMargin = 40f;

    public List<HudMarker> Markers { get; } = new();

    /// <summary>
    /// A strip across the top of the screen the markers keep out of (a banner there), in pixels
    /// of the 720-high reference screen: edge markers stand below it, and a marker over a target
    /// near the top is lowered so its label clears it.
    /// </summary>
    public float TopInset { get; set; }

    /// <summary><see cref="TopInset"/> in pixels of a screen <paramref name="screenH"/> high.</summary>
    public float TopInsetPixels(float screenH) => TopInset * screenH / 720f;

    /// <summary>Where marker <paramref name="index"/> is drawn through the camera (see <see cref="Place(HudMarker, Camera?, float, float, float)"/>).</summary>
    public MarkerPlacement Place(int index, Camera? camera, float screenW, float screenH, float margin = DefaultMargin) =>
        (uint)index < (uint)Markers.Count ? Place(Markers[index], camera, screenW, screenH, margin, TopInsetPixels(screenH)) : MarkerPlacement.Hidden;

    /// <summary>
    /// Over the target, pointing down at it, while the target is in front of the camera and on
    /// screen; otherwise on the screen edge (kept <paramref name="margin"/> inside it) on the line
    /// from the screen centre towards the target, pointing that way. Hidden when the hide flag is
    /// set or the target is missing, gone or inactive. The screen's top <paramref name="top"/> pixels
    /// count as off the screen.
    /// </summary>
    public static MarkerPlacement Place(HudMarker marker, Camera? camera, float screenW, float screenH, float margin = DefaultMargin, float top = 0)
    {
        var target = marker.Target;
        if (marker.Hide || camera is null || target is null || target.IsDestroyed || !target.ActiveInScene) return MarkerPlacement.Hidden;

        var p = camera.WorldToScreen(target.Transform.Position, screenW, screenH);
        bool inFront = p.Z > 0;
        if (inFront && p.X >= 0 && p.X <= screenW && p.Y >= top && p.Y <= screenH)
            return new MarkerPlacement(true, true, new Vector2(p.X, p.Y), 180f);

        var centre = new Vector2(screenW * 0.5f, (top + screenH) * 0.5f);
        var dir = new Vector2(p.X, p.Y) - centre;
        // straight behind the camera projects onto the centre: show it at the bottom
        if (dir.LengthSquared() < 1e-6f) dir = new Vector2(0, 1);
        float hx = MathF.Max(0, centre.X - margin), hy = MathF.Max(0, (screenH - top) * 0.5f - margin);
        float sx = MathF.Abs(dir.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(dir.X);
        float sy = MathF.Abs(dir.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(dir.Y);
        var at = centre + dir * MathF.Min(sx, sy);
        float angle = MathUtil.Wrap360(MathF.Atan2(dir.X, -dir.Y) * MathUtil.Rad2Deg);
        return new MarkerPlacement(true, false, at, angle);
    }
}
