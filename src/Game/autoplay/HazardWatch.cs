using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// What a careful player sees of the hazards: where each truck and sheep is on the ground and
/// how fast it goes, from one look to the next, and whether walking on (or standing still) would
/// bring the cart into one of them soon.
/// </summary>
public sealed class HazardWatch
{
    sealed class Seen
    {
        public GroundBox Box;
        public Vector2 Velocity;
        public double At;
        public long Frame;
    }

    readonly Dictionary<SceneObject, Seen> seen = new();
    readonly List<SceneObject> gone = new();
    readonly List<SceneObject> hazards = new();

    /// <summary>How far ahead, in seconds, the player looks.</summary>
    public float Horizon { get; set; } = 3f;
    /// <summary>Room kept round the cart and each hazard.</summary>
    public float Margin { get; set; } = 0.3f;

    /// <summary>Look at every hazard of the scene (objects tagged "Hadler").</summary>
    public void Look(Engine engine)
    {
        long frame = engine.Time.FrameCount;
        double time = engine.Time.Elapsed;
        engine.Scenes.Active.FindAllWithTag(gameover.HazardTag, hazards);
        foreach (var o in hazards)
        {
            if (o.GetComponent<BoxCollider>() is not { } box) continue;
            var now = BoxOf(o.Transform, box);
            if (seen.TryGetValue(o, out var s))
            {
                // game time that passed since the last look (none while the game stands still)
                float dt = (float)(time - s.At);
                if (dt > 1e-5f)
                {
                    s.Velocity = (now.Centre - s.Box.Centre) / dt;
                    s.Box = now;
                    s.At = time;
                }
                s.Frame = frame;
            }
            else seen[o] = new Seen { Box = now, At = time, Frame = frame };
        }
        gone.Clear();
        foreach (var (o, s) in seen) if (s.Frame != frame) gone.Add(o);
        foreach (var o in gone) seen.Remove(o);
    }

    /// <summary>The ground rectangle of a box collider.</summary>
    public static GroundBox BoxOf(Transform t, BoxCollider box)
    {
        var centre = t.TransformPoint(box.Center);
        var right = t.TransformDirection(Vector3.UnitX);
        var forward = t.TransformDirection(Vector3.UnitZ);
        var scale = t.LossyScale;
        var across = Flat(right);
        var along = Flat(forward);
        return new GroundBox(new Vector2(centre.X, centre.Z), across, along,
            new Vector2(MathF.Abs(box.Size.X * scale.X) / 2, MathF.Abs(box.Size.Z * scale.Z) / 2));
    }

    static Vector2 Flat(Vector3 v)
    {
        var f = new Vector2(v.X, v.Z);
        return f.LengthSquared() > 1e-8f ? Vector2.Normalize(f) : Vector2.UnitX;
    }

    /// <summary>
    /// Seconds until the cart would first touch a hazard, moving at <paramref name="velocity"/>
    /// (zero: standing), or infinity. A hazard slows as it ends its run, so it may be anywhere
    /// between a third of the way and all the way to where its speed would take it.
    /// </summary>
    public float TimeToHit(GroundBox cart, Vector2 velocity)
    {
        float best = float.PositiveInfinity;
        var c = cart.Grown(Margin);
        var (cartMin, cartMax) = Swept(c, velocity * Horizon);
        foreach (var s in seen.Values)
        {
            var h = s.Box.Grown(Margin);
            // most hazards are nowhere near: when the ground each side sweeps over in the whole
            // look ahead stays apart, no moment of it can touch
            var (min, max) = Swept(h, s.Velocity * Horizon);
            if (min.X > cartMax.X + Apart || max.X < cartMin.X - Apart || min.Y > cartMax.Y + Apart || max.Y < cartMin.Y - Apart) continue;
            for (float t = 0; t <= Horizon && t < best; t += 0.05f)
            {
                var at = c.Moved(velocity * t);
                if (Overlaps(at, h.Moved(s.Velocity * t)) || Overlaps(at, h.Moved(s.Velocity * t * 0.35f)) || Overlaps(at, h.Moved(s.Velocity * t * 0.7f)))
                {
                    best = t;
                    break;
                }
            }
        }
        return best;
    }

    // far more room than rounding can take: an overlap found by the axes test means the two
    // rectangles are truly within a hair of each other
    const float Apart = 0.1f;

    // the ground a rectangle covers while its centre moves anywhere along a straight move
    static (Vector2 Min, Vector2 Max) Swept(in GroundBox b, Vector2 move)
    {
        float reach = b.Half.X + b.Half.Y;    // its axes are unit vectors
        var r = new Vector2(reach);
        var end = b.Centre + move;
        return (Vector2.Min(b.Centre, end) - r, Vector2.Max(b.Centre, end) + r);
    }

    /// <summary>Two rectangles on the ground overlap unless one of their four axes separates them.</summary>
    public static bool Overlaps(in GroundBox a, in GroundBox b)
    {
        var d = b.Centre - a.Centre;
        return !Separates(a, b, d, a.Across) && !Separates(a, b, d, a.Along)
            && !Separates(a, b, d, b.Across) && !Separates(a, b, d, b.Along);
    }

    static bool Separates(in GroundBox a, in GroundBox b, Vector2 d, Vector2 axis)
    {
        float ra = a.Half.X * MathF.Abs(Vector2.Dot(a.Across, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.Along, axis));
        float rb = b.Half.X * MathF.Abs(Vector2.Dot(b.Across, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.Along, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
