using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// Follows a level's route the way a player does: aims at a point a few steps further along the
/// track, turns towards it, and walks while roughly facing it; in sharp bends it stops and turns
/// on the spot first. With <see cref="Careful"/> it also stops when a crossing warns and short of a
/// truck or the herd that would run into the cart, and walks on once they have passed.
/// </summary>
public sealed class RouteSteering
{
    readonly LevelRecord plan;
    readonly float lookAhead, walkWithin, unitsPerSecond, length;
    float progress;
    bool turning;

    public RouteSteering(LevelRecord plan)
    {
        this.plan = plan;
        length = plan.Length;   // the route stays put while it is walked: measured once, not every look
        bool bigCart = plan.Cart == Carts.Big;
        (unitsPerSecond, _) = Walking.Pace(plan.Cart);
        // the small cart turns slowly for its pace: it looks further ahead and stops sooner to turn
        lookAhead = bigCart ? 4f : 5.5f;
        walkWithin = bigCart ? 30f : 20f;
    }

    public bool Careful { get; init; } = true;
    public HazardWatch Hazards { get; } = new();
    /// <summary>How far along the route the cart is, in units from the start.</summary>
    public float Progress => progress;
    /// <summary>Frames in which a hazard kept the cart waiting.</summary>
    public int FramesWaited { get; private set; }

    public Hands Steer(Engine engine, SceneObject cart)
    {
        var t = cart.Transform;
        var at = new Vector2(t.Position.X, t.Position.Z);
        progress = Advance(at);

        var aim = progress + lookAhead >= length ? plan.Goal + (plan.Goal - plan.PointAt(length - 1)) * 3 : plan.PointAt(progress + lookAhead);
        float error = MathUtil.WrapSigned(LevelRecord.Heading(at, aim) - t.EulerAngles.Y);
        // start turning past a degree and a half, stop once within half a degree, so it does not dither
        float deadZone = turning ? 0.5f : 1.5f;
        bool right = error > deadZone, left = error < -deadZone;
        turning = left || right;
        bool walk = MathF.Abs(error) < walkWithin;

        if (Careful) Hazards.Look(engine);
        // a crossing that warns is heeded at once: stand until it lets its hazards go, then watch them by
        if (Careful && walk && CrossingWarns(engine))
        {
            walk = false;
            FramesWaited++;
        }
        if (Careful && walk)
        {
            if (cart.GetComponent<BoxCollider>() is { } box)
            {
                var body = HazardWatch.BoxOf(t, box);
                var ahead = new Vector2(t.Forward.X, t.Forward.Z);
                float walking = Hazards.TimeToHit(body, Vector2.Normalize(ahead) * unitsPerSecond);
                if (!float.IsPositiveInfinity(walking))
                {
                    float standing = Hazards.TimeToHit(body, Vector2.Zero);
                    // stand unless standing would be hit sooner than walking on
                    if (standing >= walking)
                    {
                        walk = false;
                        FramesWaited++;
                    }
                }
            }
        }
        return new Hands(walk, left, right);
    }

    static bool CrossingWarns(Engine engine)
    {
        var warnings = engine.Registry.Of<CrossingWarning>();
        for (int i = 0; i < warnings.Count; i++)
            if (((CrossingWarning)warnings[i]).Waiting) return true;
        return false;
    }

    /// <summary>The nearest point of the route a little behind or ahead of the last one: progress never jumps to another leg.</summary>
    float Advance(Vector2 at)
    {
        float best = progress, bestDistance = float.MaxValue;
        float last = MathF.Min(length, progress + 12);
        for (float s = MathF.Max(0, progress - 2); s <= last; s += 0.25f)
        {
            float d = Vector2.DistanceSquared(plan.PointAt(s), at);
            if (d < bestDistance) { bestDistance = d; best = s; }
        }
        return best;
    }
}
