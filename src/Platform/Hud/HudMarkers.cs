using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hud;

/// <summary>
/// The HUD marker package: an ordered list of markers, each with a hide flag. A marker keeps clear
/// of the things on the screen the player reads or presses (<see cref="KeepClear"/>): one that
/// would land on one of them moves to the nearest free place, along the screen edge for an edge
/// marker, away from its target for one standing over it.
/// </summary>
public sealed class HudMarkers : Component
{
    /// <summary>How far from the screen edge an off-screen marker sits, in window pixels.</summary>
    public const float DefaultMargin = 40f;

    /// <summary>How far apart the places tried for a marker that has to move lie, in window pixels.</summary>
    const float SearchStep = 4f;

    public List<HudMarker> Markers { get; } = new();

    /// <summary>
    /// A strip across the top of the screen the markers keep out of (a banner there), in pixels
    /// of the 720-high reference screen: edge markers stand below it, and a marker over a target
    /// near the top is lowered so its label clears it.
    /// </summary>
    public float TopInset { get; set; }

    /// <summary>
    /// The objects the markers keep clear of, each while it shows: toolkit widgets by their
    /// rectangle, 2D sprites by their picture as the orthographic camera that sees them draws it.
    /// </summary>
    public List<SceneObject> KeepClear { get; } = new();

    readonly List<ScreenBox> scratch = new();

    /// <summary><see cref="TopInset"/> in pixels of a screen <paramref name="screenH"/> high.</summary>
    public float TopInsetPixels(float screenH) => TopInset * screenH / 720f;

    /// <summary>The arrow's half length in window pixels: 18 on the 1280x720 screen.</summary>
    public static float ArrowSize(float screenW, float screenH) => MathF.Max(10, 18 * MathF.Min(screenW / 1280f, screenH / 720f));

    /// <summary>The box a marker's label takes, centred over its arrow at <paramref name="at"/>.</summary>
    public static ScreenBox LabelBox(Vector2 at, float size, string label)
    {
        float half = (label.Length * 0.7f + 1) * size * 0.5f;
        return new ScreenBox(new Vector2(at.X - half, at.Y - size * 2.6f), new Vector2(at.X + half, at.Y - size * 1.2f));
    }

    /// <summary>What a marker covers: its arrow, and its label over it when it has one.</summary>
    public static ScreenBox Footprint(Vector2 at, float size, string label)
    {
        var arrow = ScreenBox.Around(at, new Vector2(size, size));
        return label.Length == 0 ? arrow : arrow.Union(LabelBox(at, size, label));
    }

    /// <summary>The boxes of the <see cref="KeepClear"/> objects showing now, added to <paramref name="into"/>.</summary>
    public void KeepClearBoxes(List<ScreenBox> into, float screenW, float screenH)
    {
        for (int i = 0; i < KeepClear.Count; i++)
            if (BoxOf(KeepClear[i], screenW, screenH) is { } box) into.Add(box);
    }

    ScreenBox? BoxOf(SceneObject o, float w, float h)
    {
        if (o.IsDestroyed || !o.ActiveInScene) return null;
        if (o.GetComponent<UiRect>() is { } rect)
        {
            if (o.GetComponent<Image>() is { } image && (!image.IsActiveAndEnabled || image.Color.A <= 0)) return null;
            var (min, size) = rect.ScreenRect(w, h);
            return size.X <= 0 || size.Y <= 0 ? null : new ScreenBox(min, min + size);
        }
        if (o.GetComponent<Sprite2D>() is not { IsActiveAndEnabled: true } sprite) return null;
        var s = o.Transform.LossyScale;
        var half = new Vector3(MathF.Abs(sprite.Size.X * s.X), MathF.Abs(sprite.Size.Y * s.Y), 0) * 0.5f;
        if (half.X < 1e-4f || half.Y < 1e-4f) return null;
        var cameras = Engine.Registry.Of<Camera>();
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = (Camera)cameras[i];
            if (!cam.IsActiveAndEnabled || !cam.Orthographic || !cam.Sees(o.Layer)) continue;
            var (min, max) = cam.ScreenRect(o.Transform.Position, half, cam.View, w, h);
            return new ScreenBox(min, max);
        }
        return null;
    }

    /// <summary>Where marker <paramref name="index"/> is drawn through the camera, clear of what shows now (see <see cref="Place(HudMarker, Camera?, float, float, float, float, IReadOnlyList{ScreenBox}?)"/>).</summary>
    public MarkerPlacement Place(int index, Camera? camera, float screenW, float screenH, float margin = DefaultMargin)
    {
        if ((uint)index >= (uint)Markers.Count) return MarkerPlacement.Hidden;
        scratch.Clear();
        KeepClearBoxes(scratch, screenW, screenH);
        return Place(Markers[index], camera, screenW, screenH, margin, TopInsetPixels(screenH), scratch);
    }

    /// <summary>
    /// Over the target, a little above it and pointing down at it, while the target is in front of
    /// the camera and on screen; otherwise on the screen edge (kept <paramref name="margin"/> inside
    /// it) on the line from the screen centre towards the target, pointing that way. Hidden when the
    /// hide flag is set or the target is missing, gone or inactive. The screen's top
    /// <paramref name="top"/> pixels count as off the screen. A marker whose arrow or label would
    /// cover one of <paramref name="keepClear"/> takes the nearest place where it covers none: an
    /// edge marker slides along the edge (still pointing the way to its target), one over its target
    /// steps aside, off the target itself, and points at it from there. With no such place in reach it stays put.
    /// </summary>
    public static MarkerPlacement Place(HudMarker marker, Camera? camera, float screenW, float screenH, float margin = DefaultMargin, float top = 0,
        IReadOnlyList<ScreenBox>? keepClear = null)
    {
        var target = marker.Target;
        if (marker.Hide || camera is null || target is null || target.IsDestroyed || !target.ActiveInScene) return MarkerPlacement.Hidden;

        float size = ArrowSize(screenW, screenH);
        string label = marker.Label;
        var p = camera.WorldToScreen(target.Transform.Position, screenW, screenH);
        var aim = new Vector2(p.X, p.Y);
        bool inFront = p.Z > 0;
        if (inFront && p.X >= 0 && p.X <= screenW && p.Y >= top && p.Y <= screenH)
        {
            // the arrow stands a little above the target; near the top it comes down far enough
            // for its label to clear the kept strip
            var over = aim - new Vector2(0, size * 2.2f);
            if (label.Length > 0) over.Y = MathF.Max(over.Y, top + size * 2.6f);
            if (IsFree(over, size, label, keepClear)) return new MarkerPlacement(true, true, over, 180f);
            var free = new ScreenBox(new Vector2(0, top), new Vector2(screenW, screenH));
            float reach = MathF.Max(screenW, screenH);
            for (float d = SearchStep; d <= reach; d += SearchStep)
                foreach (var dir in Aside)
                {
                    var at = over + dir * d;
                    var footprint = Footprint(at, size, label);
                    // aside, it must not cover the very target it points at
                    if (Inside(footprint, free) && !footprint.Contains(aim) && IsFree(footprint, keepClear))
                        return new MarkerPlacement(true, true, at, Vector2.DistanceSquared(at, aim) < size * size ? 180f : AngleOf(aim - at));
                }
            return new MarkerPlacement(true, true, over, 180f);
        }

        // the edge the arrows run along: a labelled arrow stands low enough for its label to clear the top
        var edge = new ScreenBox(
            new Vector2(margin, top + (label.Length > 0 ? MathF.Max(margin, size * 2.6f + 2) : margin)),
            new Vector2(screenW - margin, screenH - margin));
        var centre = (edge.Min + edge.Max) * 0.5f;
        var dirToTarget = aim - centre;
        // straight behind the camera projects onto the centre: show it at the bottom
        if (dirToTarget.LengthSquared() < 1e-6f) dirToTarget = new Vector2(0, 1);
        var halfEdge = Vector2.Max(Vector2.Zero, edge.Size * 0.5f);
        float sx = MathF.Abs(dirToTarget.X) < 1e-6f ? float.MaxValue : halfEdge.X / MathF.Abs(dirToTarget.X);
        float sy = MathF.Abs(dirToTarget.Y) < 1e-6f ? float.MaxValue : halfEdge.Y / MathF.Abs(dirToTarget.Y);
        var onEdge = centre + dirToTarget * MathF.Min(sx, sy);
        float angle = AngleOf(dirToTarget);
        if (IsFree(onEdge, size, label, keepClear)) return new MarkerPlacement(true, false, onEdge, angle);

        float around = 2 * (edge.Size.X + edge.Size.Y);
        float start = AlongEdge(edge, onEdge);
        for (float d = SearchStep; d <= around / 2; d += SearchStep)
        {
            var ahead = EdgePoint(edge, start + d);
            if (IsFree(ahead, size, label, keepClear)) return new MarkerPlacement(true, false, ahead, angle);
            var back = EdgePoint(edge, start - d);
            if (IsFree(back, size, label, keepClear)) return new MarkerPlacement(true, false, back, angle);
        }
        return new MarkerPlacement(true, false, onEdge, angle);
    }

    // the ways a marker over its target steps aside, tried in this order at each distance
    static readonly Vector2[] Aside = [new(0, 1), new(1, 0), new(-1, 0), new(0, -1)];

    static float AngleOf(Vector2 dir) => MathUtil.Wrap360(MathF.Atan2(dir.X, -dir.Y) * MathUtil.Rad2Deg);

    static bool Inside(ScreenBox box, ScreenBox within) =>
        box.Min.X >= within.Min.X && box.Min.Y >= within.Min.Y && box.Max.X <= within.Max.X && box.Max.Y <= within.Max.Y;

    static bool IsFree(Vector2 at, float size, string label, IReadOnlyList<ScreenBox>? keepClear) =>
        keepClear is null || keepClear.Count == 0 || IsFree(Footprint(at, size, label), keepClear);

    static bool IsFree(ScreenBox footprint, IReadOnlyList<ScreenBox>? keepClear)
    {
        if (keepClear is null) return true;
        for (int i = 0; i < keepClear.Count; i++)
            if (footprint.Overlaps(keepClear[i])) return false;
        return true;
    }

    /// <summary>How far round the edge, clockwise from its top-left corner, a point on it lies.</summary>
    static float AlongEdge(ScreenBox edge, Vector2 at)
    {
        float w = edge.Size.X, h = edge.Size.Y;
        const float near = 0.5f;
        if (MathF.Abs(at.Y - edge.Min.Y) < near) return at.X - edge.Min.X;
        if (MathF.Abs(at.X - edge.Max.X) < near) return w + (at.Y - edge.Min.Y);
        if (MathF.Abs(at.Y - edge.Max.Y) < near) return w + h + (edge.Max.X - at.X);
        return 2 * w + h + (edge.Max.Y - at.Y);
    }

    /// <summary>The point of the edge <paramref name="s"/> pixels round it, clockwise from its top-left corner.</summary>
    static Vector2 EdgePoint(ScreenBox edge, float s)
    {
        float w = edge.Size.X, h = edge.Size.Y, around = 2 * (w + h);
        s %= around;
        if (s < 0) s += around;
        if (s < w) return new Vector2(edge.Min.X + s, edge.Min.Y);
        s -= w;
        if (s < h) return new Vector2(edge.Max.X, edge.Min.Y + s);
        s -= h;
        if (s < w) return new Vector2(edge.Max.X - s, edge.Max.Y);
        s -= w;
        return new Vector2(edge.Min.X, edge.Max.Y - s);
    }
}
