using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

// The geometry of a level's route: its length and turns, points along it, and where its gates stand.
public sealed partial record LevelRecord
{
    public Vector2 Start => Route[0];
    public Vector2 Goal => Route[^1];
    public float StartHeading => Heading(Route[0], Route[1]);
    /// <summary>The heading of the last leg, into the goal.</summary>
    public float GoalHeading => Heading(Route[^2], Route[^1]);

    /// <summary>The gates where they stand: placed by hand, or spread along the route.</summary>
    public CheckpointPlan[] Checkpoints => checkpoints ??= PlaceCheckpoints();
    CheckpointPlan[]? checkpoints;

    public float Length
    {
        get
        {
            float l = 0;
            for (int k = 1; k < Route.Length; k++) l += Vector2.Distance(Route[k - 1], Route[k]);
            return l;
        }
    }

    /// <summary>Degrees turned at the waypoints between the start and the goal.</summary>
    public float TotalTurn
    {
        get
        {
            float t = 0;
            for (int k = 1; k < Route.Length - 1; k++)
                t += MathF.Abs(MathUtil.WrapSigned(Heading(Route[k], Route[k + 1]) - Heading(Route[k - 1], Route[k])));
            return t;
        }
    }

    /// <summary>
    /// Walking time of the route when the cart walks the straights at full speed and turns on the
    /// spot at each waypoint (a player who walks while turning is a little quicker).
    /// </summary>
    public float WalkSeconds(float unitsPerSecond, float degreesPerSecond) =>
        Length / unitsPerSecond + TotalTurn / degreesPerSecond;

    /// <summary>Point on the route at a distance from the start (clamped to the ends).</summary>
    public Vector2 PointAt(float distance) => PointAt(distance, out int _);

    public Vector2 PointAt(float distance, out float heading)
    {
        var at = PointAt(distance, out int leg);
        heading = leg > 0 ? Heading(Route[leg - 1], Route[leg]) : 0;
        return at;
    }

    // the point and the leg it lies on (0 for none); the heading is left to those who ask for it,
    // since the autoplay asks for dozens of points a step
    Vector2 PointAt(float distance, out int leg)
    {
        for (int k = 1; k < Route.Length; k++)
        {
            float seg = Vector2.Distance(Route[k - 1], Route[k]);
            if (distance <= seg || k == Route.Length - 1)
            {
                leg = k;
                return Vector2.Lerp(Route[k - 1], Route[k], Math.Clamp(distance / MathF.Max(seg, 1e-4f), 0, 1));
            }
            distance -= seg;
        }
        leg = 0;
        return Route[^1];
    }

    /// <summary>Unit step on the ground for a heading (degrees clockwise from north).</summary>
    public static Vector2 Direction(float heading) =>
        new(MathF.Sin(heading * MathUtil.Deg2Rad), MathF.Cos(heading * MathUtil.Deg2Rad));

    /// <summary>Heading from a to b, degrees clockwise from north.</summary>
    public static float Heading(Vector2 a, Vector2 b) => MathUtil.Wrap360(MathF.Atan2(b.X - a.X, b.Y - a.Y) * MathUtil.Rad2Deg);

    /// <summary>Distance from a point to the route's centre line.</summary>
    public float DistanceToRoute(Vector2 p)
    {
        float best = float.MaxValue;
        for (int k = 1; k < Route.Length; k++)
        {
            var a = Route[k - 1]; var ab = Route[k] - a;
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    /// <summary>Gates keep this far from a corner, where a cart walking round it leaves the centre line.</summary>
    public const float GateCornerGap = 8f;

    // gates spread evenly along the straight parts of the route, the last one just short of the
    // goal; a gate placed by hand stands where it was put, facing the way of the route there
    CheckpointPlan[] PlaceCheckpoints()
    {
        var result = new CheckpointPlan[Gates.Length];
        if (Gates.Length == 0) return result;
        float length = Length;
        var open = new List<(float From, float To)> { (MathF.Min(10f, length * 0.15f), length - 4f) };
        float s = 0;
        for (int k = 1; k < Route.Length - 1; k++)
        {
            s += Vector2.Distance(Route[k - 1], Route[k]);
            open = open.SelectMany(r => Cut(r, s - GateCornerGap, s + GateCornerGap)).ToList();
        }
        float total = open.Sum(r => r.To - r.From);
        for (int n = 0; n < Gates.Length; n++)
        {
            if (Gates[n].At is { } placed)
            {
                PointAt(DistanceAlong(placed), out float along);
                result[n] = new CheckpointPlan(Gates[n].Name, placed, along);
                continue;
            }
            float want = Gates.Length == 1 ? total : total * n / (Gates.Length - 1);
            float d = open[^1].To;
            foreach (var (from, to) in open)
            {
                if (want <= to - from) { d = from + want; break; }
                want -= to - from;
            }
            var at = PointAt(d, out float heading);
            result[n] = new CheckpointPlan(Gates[n].Name, at, heading);
        }
        return result;
    }

    /// <summary>Distance from the start of the route's point nearest to a point.</summary>
    public float DistanceAlong(Vector2 p)
    {
        float best = float.MaxValue, bestAt = 0, start = 0;
        for (int k = 1; k < Route.Length; k++)
        {
            var a = Route[k - 1]; var ab = Route[k] - a;
            float len = ab.Length();
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(len * len, 1e-6f), 0, 1);
            float d = Vector2.Distance(p, a + ab * t);
            if (d < best) { best = d; bestAt = start + t * len; }
            start += len;
        }
        return bestAt;
    }

    static IEnumerable<(float From, float To)> Cut((float From, float To) r, float a, float b)
    {
        if (b <= r.From || a >= r.To) { yield return r; yield break; }
        if (a > r.From) yield return (r.From, a);
        if (b < r.To) yield return (b, r.To);
    }
}
