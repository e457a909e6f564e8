using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// Walks a level's cart along the level's route the way a player does: by holding the walk and
/// turn buttons through the real pointer path. It aims at a point a little ahead on the route,
/// turns towards it, and walks while roughly facing it. Call <see cref="Update"/> once before
/// every frame.
/// </summary>
public sealed class RouteDriver
{
    readonly LevelRecord plan;
    readonly float lookAhead, turnStep;
    readonly Dictionary<string, bool> held = new() { ["speed"] = false, ["left"] = false, ["right"] = false };
    float progress;

    public RouteDriver(LevelRecord plan)
    {
        this.plan = plan;
        turnStep = Walking.TurnStep(plan.Cart);
        // aim one and a half walking turn radii ahead, so corners are rounded onto the next leg
        var (speed, degreesPerSecond) = Walking.Pace(plan.Cart);
        lookAhead = MathF.Max(3f, 1.5f * speed / (degreesPerSecond * MathUtil.Deg2Rad));
    }

    /// <summary>Within reach of the goal's middle.</summary>
    public const float GoalReach = 1.5f;

    public bool Arrived { get; private set; }
    /// <summary>Frames since the first press.</summary>
    public int Frames { get; private set; }
    /// <summary>How far along the route the cart has come.</summary>
    public float Progress => progress;

    public void Update(Engine engine)
    {
        if (Arrived) return;
        var cart = engine.Find(plan.Cart);
        if (cart is null) return;
        var at = new Vector2(cart.Transform.Position.X, cart.Transform.Position.Z);
        if (Vector2.Distance(at, plan.Goal) < GoalReach)
        {
            Arrived = true;
            foreach (var name in held.Keys.ToList()) Set(engine, name, false);
            return;
        }
        if (Frames > 0 || held.Values.Any(v => v)) Frames++;

        progress = MathF.Max(progress, Project(at));
        var aim = plan.PointAt(progress + lookAhead);
        if (progress + lookAhead >= plan.Length) aim = plan.Goal;
        float heading = cart.Transform.EulerAngles.Y;
        float off = MathUtil.WrapSigned(LevelRecord.Heading(at, aim) - heading);

        Set(engine, "right", off > turnStep * 0.6f);
        Set(engine, "left", off < -turnStep * 0.6f);
        Set(engine, "speed", MathF.Abs(off) < 50f);
    }

    void Set(Engine engine, string button, bool down)
    {
        if (held[button] == down) return;
        bool done = down ? engine.Ui.Press(button) : engine.Ui.Release(button);
        if (done) held[button] = down;
    }

    // distance along the route of the nearest point, looking only ahead of the cart's progress
    float Project(Vector2 p)
    {
        float best = float.MaxValue, bestAt = progress, start = 0;
        for (int k = 1; k < plan.Route.Length; k++)
        {
            var a = plan.Route[k - 1];
            var ab = plan.Route[k] - a;
            float len = ab.Length();
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(len * len, 1e-6f), 0, 1);
            float s = start + t * len;
            float d = Vector2.Distance(p, a + ab * t);
            if (s >= progress - 1f && s <= progress + 2 * lookAhead && d < best) { best = d; bestAt = s; }
            start += len;
        }
        return bestAt;
    }
}
