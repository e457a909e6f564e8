/*
 * Measures where things land on a 1280x720 screen and compares the rectangles. The arrow is a mesh
 * seen by VemraMainCamera, so the corners of its parts are projected; sprites go through
 * pleskCamera, and interface widgets give their rectangle directly. Tests that need a set pose aim
 * the arrow or move the banner's panel by hand and measure at once, with no frame run in between
 * that could move them back. The last test does run frames, to watch the banner go and return
 * around a pause.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>
/// What the player steers by on the play screen, as the driving camera and the sprite layer put
/// it on a 1280x720 screen: the guidance arrow reads as an arrow and lets the goal show through,
/// and the notices that come and go cover neither the clock nor the arrow.
/// </summary>
public class PlayScreenLayoutTests
{
    const float W = 1280, H = 720;

    /// <summary>The corners of each part of a mesh on an object, in world space.</summary>
    static IEnumerable<Vector3[]> PartCorners(SceneObject o)
    {
        // Each part is treated as a unit cube that its matrix scales, turns and places, so eight
        // corners describe it.
        var mesh = o.GetComponent<MeshRenderer>()!.Mesh;
        foreach (var part in mesh.Parts)
        {
            var local = PartMatrix(part);
            yield return [.. Cube().Select(c => o.Transform.TransformPoint(Vector3.Transform(c, local)))];
        }
    }

    /// <summary>
    /// Vectors multiply from the left here, so the factors apply in reading order: scale, turn,
    /// move. In another order the offset would be scaled or turned as well.
    /// </summary>
    static Matrix4x4 PartMatrix(MeshPart part) =>
        Matrix4x4.CreateScale(part.Scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(part.Euler)) * Matrix4x4.CreateTranslation(part.Position);

    static IEnumerable<Vector3> Cube()
    {
        // The three low bits of k choose the side on x, y and z: k = 5 is binary 101 and gives
        // (0.5, -0.5, 0.5).
        for (int k = 0; k < 8; k++) yield return new Vector3((k & 1) - 0.5f, ((k >> 1) & 1) - 0.5f, ((k >> 2) & 1) - 0.5f);
    }

    /// <summary>
    /// The input must not point straight up or down: without its y nothing would be left to
    /// normalize.
    /// </summary>
    static Vector3 Flat(Vector3 v) => Vector3.Normalize(v with { Y = 0 });

    /// <summary>
    /// Gives the smallest upright rectangle around the projected points. The sequence must not be
    /// empty, since Aggregate without a seed throws.
    /// </summary>
    static ScreenBox OnScreen(Camera camera, IEnumerable<Vector3> world)
    {
        var ps = world.Select(p => camera.WorldToScreen(p, W, H)).Select(p => new Vector2(p.X, p.Y)).ToList();
        return new ScreenBox(ps.Aggregate(Vector2.Min), ps.Aggregate(Vector2.Max));
    }

    static ScreenBox ArrowBox(GameRun run) => OnScreen(run.Get("VemraMainCamera").GetComponent<Camera>()!, PartCorners(run.Get("Arrow")).SelectMany(c => c));

    static ScreenBox SpriteBox(GameRun run, SceneObject o)
    {
        var sprite = o.GetComponent<Sprite2D>()!;
        var s = o.Transform.LossyScale;
        var half = new Vector3(sprite.Size.X * s.X, sprite.Size.Y * s.Y, 0) / 2;
        // Two opposite corners are enough, because OnScreen sorts out which is smaller on each
        // axis.
        return OnScreen(run.Get("pleskCamera").GetComponent<Camera>()!, [o.Transform.Position - half, o.Transform.Position + half]);
    }

    static ScreenBox WidgetBox(SceneObject o)
    {
        var (min, size) = o.GetComponent<UiRect>()!.ScreenRect(W, H);
        return new ScreenBox(min, min + size);
    }

    /// <summary>Where the arrow's tip and tail come on the screen, aimed at a point of the ground ahead of or beside the cart.</summary>
    static (Vector2 Tip, Vector2 Tail) TipAndTail(GameRun run, Vector3 aimAt)
    {
        // Turns the arrow itself and leaves it turned, so each call measures only its own aim.
        var arrow = run.Get("Arrow");
        arrow.Transform.LookAt(aimAt);
        var camera = run.Get("VemraMainCamera").GetComponent<Camera>()!;
        // the middles of the bars' corners farthest along and farthest back in the arrow's own plane
        var points = PartCorners(arrow).SelectMany(c => c).Select(p => (p, along: Vector3.Dot(arrow.Transform.InverseTransformPoint(p), Lean))).ToList();
        // The distance along is taken in the arrow's own space, so it does not change with the
        // aim. Corners within 0.1 of either extreme make up the tip and the tail, and their screen
        // positions are averaged.
        float max = points.Max(x => x.along), min = points.Min(x => x.along);
        Vector2 Screen(IEnumerable<Vector3> ps)
        {
            var s = ps.Select(p => camera.WorldToScreen(p, W, H)).ToList();
            return new Vector2(s.Average(p => p.X), s.Average(p => p.Y));
        }
        return (Screen(points.Where(x => x.along > max - 0.1f).Select(x => x.p)), Screen(points.Where(x => x.along < min + 0.1f).Select(x => x.p)));
    }

    // the arrow's way in its own space: up, leaning 35 degrees towards +z
    static readonly Vector3 Lean = Vector3.Normalize(new Vector3(0, MathF.Cos(35 * MathUtil.Deg2Rad), MathF.Sin(35 * MathUtil.Deg2Rad)));

    [Fact]
    public void The_arrow_reads_as_an_arrow_pointing_the_way_from_the_driving_camera()
    {
        using var run = Play.Level(4).Ok().PanelOut().Frames(5);
        var camera = run.Get("VemraMainCamera");
        // The camera may look down, so its forward is flattened to aim at a point level with it,
        // 60 units away.
        var ahead = camera.Transform.Position + Flat(camera.Transform.Forward) * 60;
        var right = camera.Transform.Position + camera.Transform.Right * 60;
        var left = camera.Transform.Position - camera.Transform.Right * 60;

        var (tip, tail) = TipAndTail(run, ahead);
        // Screen y grows downwards, so a tip that stands higher has the smaller y: with the tail
        // at 300 the tip must be above 260.
        Assert.True(tip.Y < tail.Y - 40, $"straight on, the tip {tip} stands above the tail {tail}");
        Assert.True(MathF.Abs(tip.X - tail.X) < 10, $"straight on, the tip {tip} is over the tail {tail}");
        (tip, tail) = TipAndTail(run, right);
        Assert.True(tip.X > tail.X + 30, $"to the right, the tip {tip} leans right of the tail {tail}");
        (tip, tail) = TipAndTail(run, left);
        Assert.True(tip.X < tail.X - 30, $"to the left, the tip {tip} leans left of the tail {tail}");
    }

    [Fact]
    public void The_goal_straight_ahead_shows_through_the_arrow()
    {
        using var run = Play.Level(4).Ok().PanelOut().Frames(5);
        var camera = run.Get("VemraMainCamera");
        var arrow = run.Get("Arrow");
        arrow.Transform.LookAt(camera.Transform.Position + Flat(camera.Transform.Forward) * 60);
        // the line of sight through the arrow's middle, where the far end of the track ahead shows
        var from = camera.Transform.Position;
        // The arrow's own position serves as its middle, and the ray runs from the camera through
        // it.
        var dir = Vector3.Normalize(arrow.Transform.Position - from);
        var mesh = arrow.GetComponent<MeshRenderer>()!.Mesh;
        foreach (var part in mesh.Parts)
        {
            // Inverting part-to-world takes the ray into the part's space, where each bar is the
            // same unit cube however it is turned or stretched.
            Matrix4x4.Invert(PartMatrix(part) * arrow.Transform.LocalToWorld, out var toPart);
            var o = Vector3.Transform(from, toPart);
            // A direction must not pick up the translation, so it goes through TransformNormal,
            // while the starting point takes the full matrix.
            var d = Vector3.TransformNormal(dir, toPart);
            Assert.False(HitsUnitCube(o, d), $"a bar at {part.Position} hides the line of sight through the arrow");
        }
    }

    /// <summary>
    /// Cuts the ray by the two faces on each axis and keeps the stretch that lies between all three
    /// pairs. The cube is centred on zero with sides of 1.
    /// </summary>
    static bool HitsUnitCube(Vector3 o, Vector3 d)
    {
        float near = float.MinValue, far = float.MaxValue;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = axis == 0 ? o.X : axis == 1 ? o.Y : o.Z, da = axis == 0 ? d.X : axis == 1 ? d.Y : d.Z;
            // A ray parallel to these faces never crosses them: it misses if it starts outside
            // them, and otherwise this axis sets no limit. This also avoids dividing by nearly
            // zero.
            if (MathF.Abs(da) < 1e-9f) { if (oa < -0.5f || oa > 0.5f) return false; continue; }
            float t1 = (-0.5f - oa) / da, t2 = (0.5f - oa) / da;
            // A negative direction swaps the two crossings, hence the inner Min and Max. Starting
            // at -2 with direction 1, the crossings are 1.5 and 2.5.
            near = MathF.Max(near, MathF.Min(t1, t2));
            far = MathF.Min(far, MathF.Max(t1, t2));
        }
        // The stretch must not be empty, and it must end in front of the start, so a bar behind
        // the camera does not count.
        return near <= far && far > 0;
    }

    [Theory]
    [InlineData(5)]
    [InlineData(8)]
    public void The_ad_countdown_and_the_almost_there_banner_cover_neither_the_clock_nor_the_arrow(int level)
    {
        using var run = Play.Level(level).Ok().PanelOut().Frames(5);
        var clock = SpriteBox(run, run.Get("TimerBg"));
        var arrow = ArrowBox(run);

        // The countdown may be inactive at this point, so the search includes inactive objects;
        // its rectangle is measured all the same.
        var countdown = WidgetBox(run.Engine.Scenes.Active.FindIncludingInactive("AdTimerTextBG")!);
        // the banner as it stands once slid in
        var panel = run.Get(CheckpointRules.Panel);
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { X = 0 };
        var banner = SpriteBox(run, run.Get("BeforeCompleteBanner"));

        foreach (var (name, box) in new[] { ("the ad countdown", countdown), ("the banner", banner) })
        {
            Assert.False(box.Overlaps(clock), $"{name} {box} covers the clock {clock}");
            Assert.False(box.Overlaps(arrow), $"{name} {box} covers the arrow {arrow}");
            // Edges may touch the border of the screen, but not cross it.
            Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= W && box.Max.Y <= H, $"{name} {box} runs off the screen");
        }
    }

    [Fact]
    public void The_almost_there_banner_leaves_the_screen_while_the_pause_dialog_is_up_and_comes_back_after()
    {
        using var run = Play.Level(5).Ok().PanelOut().Frames(5);
        var panel = run.Get(CheckpointRules.Panel);
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { X = 0 };
        var banner = run.Get("BeforeCompleteBanner").GetComponent<Sprite2D>()!;
        run.Frames(2);
        // Checked before the pause, so that the banner being off later is down to the dialog and
        // not to a banner that was never shown.
        Assert.True(banner.IsActiveAndEnabled);

        run.Click(nameof(GameController.PauseBtnUp)).Seconds(1);
        Assert.True(run.Frozen());
        Assert.False(banner.IsActiveAndEnabled);

        run.Click(nameof(GameController.ResumeBtnUp)).Frames(2);
        Assert.False(run.Frozen());
        Assert.True(banner.IsActiveAndEnabled);
    }
}
