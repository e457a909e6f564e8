using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Scenes;

/// <summary>A checkpoint gate of a level: its trigger's name and its place on the ground (x, z).</summary>
public sealed record CheckpointPlan(string Name, Vector2 At, float Heading);

/// <summary>
/// One level's layout on the farm: which cart walks it, where it starts, the route a player (or
/// a driver) follows from the start past the checkpoints to the goal, all on the ground plane
/// (x east, z north). Headings are degrees clockwise from north (+z), as the cart's yaw.
/// </summary>
public sealed class LevelPlan
{
    public LevelPlan(int number, string cart, string title, string task, Vector2[] route, string[] checkpointNames)
    {
        Number = number;
        Cart = cart;
        Title = title;
        Task = task;
        Route = route;
        Checkpoints = PlaceCheckpoints(checkpointNames);
    }

    public int Number { get; }
    /// <summary>"vardock1" or " Vardock".</summary>
    public string Cart { get; }
    public string Title { get; }
    /// <summary>One sentence of what to do, shown on the mission panel.</summary>
    public string Task { get; }
    /// <summary>Waypoints from the start (first) to the goal (last).</summary>
    public Vector2[] Route { get; }
    public CheckpointPlan[] Checkpoints { get; }

    public Vector2 Start => Route[0];
    public Vector2 Goal => Route[^1];
    public string GoalName => "Collider" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public float StartHeading => Heading(Route[0], Route[1]);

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
    public Vector2 PointAt(float distance) => PointAt(distance, out _);

    public Vector2 PointAt(float distance, out float heading)
    {
        for (int k = 1; k < Route.Length; k++)
        {
            float seg = Vector2.Distance(Route[k - 1], Route[k]);
            if (distance <= seg || k == Route.Length - 1)
            {
                heading = Heading(Route[k - 1], Route[k]);
                return Vector2.Lerp(Route[k - 1], Route[k], Math.Clamp(distance / MathF.Max(seg, 1e-4f), 0, 1));
            }
            distance -= seg;
        }
        heading = 0;
        return Route[^1];
    }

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

    // gates spread evenly along the straight parts of the route, the last one just short of the goal
    CheckpointPlan[] PlaceCheckpoints(string[] names)
    {
        var result = new CheckpointPlan[names.Length];
        if (names.Length == 0) return result;
        float length = Length;
        var open = new List<(float From, float To)> { (MathF.Min(10f, length * 0.15f), length - 4f) };
        float s = 0;
        for (int k = 1; k < Route.Length - 1; k++)
        {
            s += Vector2.Distance(Route[k - 1], Route[k]);
            open = open.SelectMany(r => Cut(r, s - GateCornerGap, s + GateCornerGap)).ToList();
        }
        float total = open.Sum(r => r.To - r.From);
        for (int n = 0; n < names.Length; n++)
        {
            float want = names.Length == 1 ? total : total * n / (names.Length - 1);
            float d = open[^1].To;
            foreach (var (from, to) in open)
            {
                if (want <= to - from) { d = from + want; break; }
                want -= to - from;
            }
            var at = PointAt(d, out float heading);
            result[n] = new CheckpointPlan(names[n], at, heading);
        }
        return result;
    }

    static IEnumerable<(float From, float To)> Cut((float From, float To) r, float a, float b)
    {
        if (b <= r.From || a >= r.To) { yield return r; yield break; }
        if (a > r.From) yield return (r.From, a);
        if (b < r.To) yield return (b, r.To);
    }
}
