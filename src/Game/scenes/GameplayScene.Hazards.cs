using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The hazards of the levels: cement trucks that dash across the track and a herd of sheep that
// wanders over it, each set off when the cart walks into the zone just before the crossing. A
// careful player stops short and lets them pass; one who walks on is hit and loses the level.
public static partial class GameplayScene
{
    /// <summary>
    /// One crossing of a level's track: the hazard (a truck by its name, or the herd), where on the
    /// route it crosses, which side it comes from (+1 the right of the way, -1 the left), how far
    /// either side of the track it waits and stops, and the gap left between the zone that sets
    /// it off and its path, which is all the room a player has to stop in.
    /// </summary>
    public sealed record Crossing(int Level, string Hazard, float AtDistance, int FromSide, float Reach, float Gap);

    public const string Herd = gameoverTrigger.Herd;

    /// <summary>Every crossing of every level; the trucks' runs (axis, stop, time) come from <see cref="move.RunsOf"/>.</summary>
    public static readonly Crossing[] Crossings =
    [
        new(1, "Cement_Truck1", 18, +1, 12, 2.0f),
        new(2, "Cement_Truck1", 16, -1, 12, 2.0f),
        new(3, "Cement_Truck", 149, +1, 12, 2.0f),
        new(4, Herd, 22, -1, 10, 2.0f),
        new(4, "Cement_Truck1", 100, +1, 12, 2.0f),
        new(5, "Cement_Truck1", 66, +1, 12, 2.0f),
        new(6, Herd, 49, +1, 10, 2.0f),
        new(6, "Cement_Truck2", 71.5f, -1, 10, 2.0f),
        new(7, Herd, 30, -1, 10, 2.0f),
        new(7, "Cement_Truck4", 82, +1, 8, 1.4f),
        new(7, "Cement_Truck1", 86, -1, 8, 1.4f),
        new(8, "Cement_Truck6", 54.5f, +1, 8, 0.8f),
        new(8, "Cement_Truck5", 58.5f, -1, 8, 0.8f),
    ];

    /// <summary>How long a truck is (across the track it crosses) and wide (along the track).</summary>
    public static readonly Vector2 TruckSize = new(2.6f, 7.4f);
    /// <summary>How far the herd spreads along the track and across it.</summary>
    public static readonly Vector2 HerdSize = new(7f, 4f);

    public static float AlongTrack(Crossing c) => c.Hazard == Herd ? HerdSize.X : TruckSize.X;

    /// <summary>Where a crossing's hazard waits and where it ends up, on the ground.</summary>
    public static (Vector2 Start, Vector2 End) CrossingEnds(Crossing c)
    {
        var plan = Level(c.Level);
        var at = plan.PointAt(c.AtDistance, out float heading);
        var toRight = Direction(heading + 90);
        return (at + toRight * c.FromSide * c.Reach, at - toRight * c.FromSide * c.Reach);
    }

    static void BuildHazards(GameplayBuild b)
    {
        foreach (var level in Crossings.GroupBy(c => c.Level))
        {
            var root = b.LevelRoot(level.Key);
            var first = new Dictionary<string, float>();
            foreach (var c in level)
            {
                if (c.Hazard == Herd) BuildHerdCrossing(b, root, c);
                else BuildTruckCrossing(b, root, c);
                // one zone sets off every truck of the level (or the herd): it lies before the first of them
                string zone = c.Hazard == Herd ? gameoverTrigger.ZoneTag : move.ZoneTag;
                float edge = c.AtDistance - AlongTrack(c) / 2 - c.Gap;
                if (!first.TryGetValue(zone, out var e) || edge < e) first[zone] = edge;
            }
            foreach (var (tag, edge) in first) BuildZone(b, root, level.Key, tag, edge);
        }
    }

    /// <summary>The lane a hazard moves along: its local axis runs across the track from the hazard's side to the other.</summary>
    static SceneObject Lane(GameplayBuild b, SceneObject root, Crossing c, char axis, float to, string name)
    {
        var (start, end) = CrossingEnds(c);
        var way = Vector2.Normalize(end - start);
        float heading = LevelPlan.Heading(Vector2.Zero, way);
        // local x runs 90 degrees clockwise of local z
        float yaw = axis == 'z' ? heading : heading - 90;
        var middle = (start + end) / 2;
        // the stop `to` lies at the far end, so the middle of the run is `reach` short of it
        var origin = middle - way * (to - c.Reach);
        var lane = b.Create(name, root, Ground(origin) - root.Transform.Position);
        lane.Transform.EulerAngles = new Vector3(0, yaw, 0);
        return lane;
    }

    static Vector3 OnAxis(char axis, float value) => axis == 'z' ? new Vector3(0, 0, value) : new Vector3(value, 0, 0);

    static void BuildTruckCrossing(GameplayBuild b, SceneObject root, Crossing c)
    {
        var run = move.RunsOf(c.Level).Single(r => r.Truck == c.Hazard);
        char axis = run.Axis[0];
        var lane = Lane(b, root, c, axis, run.To, c.Hazard + "Lane");
        var truck = b.Create(c.Hazard, lane, OnAxis(axis, run.To - 2 * c.Reach));
        // the truck faces the way it will go
        truck.Transform.LocalEulerAngles = new Vector3(0, axis == 'z' ? 0 : 90, 0);
        truck.Tag = gameover.HazardTag;
        truck.AddComponent<BoxCollider>(box => { box.Size = new Vector3(TruckSize.X, 3.4f, TruckSize.Y); box.Center = new Vector3(0, 1.7f, 0); });
        HazardModels.CementTruck(b.Scene, truck, c.Level * 7 + c.Hazard.Length);
        BuildCrossingMarks(b, root, c, "TRUCKS");
    }

    static void BuildHerdCrossing(GameplayBuild b, SceneObject root, Crossing c)
    {
        var (to, _) = gameoverTrigger.RunOf(c.Level)!.Value;
        var lane = Lane(b, root, c, 'x', to, "Pasture");
        var herd = b.Create(Herd, lane, OnAxis('x', to - 2 * c.Reach));
        var rng = new Random(c.Level);
        // a loose flock: rows along the track, a little ragged across it
        for (int k = 0; k < 9; k++)
        {
            float along = -HerdSize.X / 2 + 0.6f + (k % 5) * ((HerdSize.X - 1.2f) / 4);
            float across = (k / 5 == 0 ? -1.2f : 1.2f) + ((float)rng.NextDouble() - 0.5f) * 0.8f;
            // the herd walks along the lane's +x, so the flock's length lies along its z
            var sheep = Animals.Sheep(b.Scene, "Sheep" + k, herd, new Vector3(across, 0, along));
            sheep.Transform.LocalEulerAngles = new Vector3(0, 90 + ((float)rng.NextDouble() - 0.5f) * 24, 0);
            sheep.Tag = gameover.HazardTag;
            sheep.AddComponent<BoxCollider>(box => { box.Size = new Vector3(0.8f, 1.1f, 1.3f); box.Center = new Vector3(0, 0.6f, 0); });
        }
        var walk = herd.AddComponent<Animation>(a => a.PlayOnWake = false);
        walk.AddClip(HazardModels.HerdWalk);
        BuildCrossingMarks(b, root, c, "SHEEP");
    }

    /// <summary>The trigger across the track that sets the level's trucks (or its herd) going.</summary>
    static void BuildZone(GameplayBuild b, SceneObject root, int level, string tag, float nearEdge)
    {
        const float depth = 1f;
        var at = Level(level).PointAt(nearEdge + depth / 2, out float heading);
        var zone = b.Create(tag == move.ZoneTag ? "TruckZone" : "SheepZone", root, Ground(at) - root.Transform.Position);
        zone.Transform.EulerAngles = new Vector3(0, heading, 0);
        zone.Tag = tag;
        zone.AddComponent<BoxCollider>(box => { box.IsTrigger = true; box.Size = new Vector3(TrackWidth + 2, 3, depth); box.Center = new Vector3(0, 1.5f, 0); });
    }

    /// <summary>A worn crossing over the track and a warning sign on the near side, so the player sees it coming.</summary>
    static void BuildCrossingMarks(GameplayBuild b, SceneObject root, Crossing c, string warning)
    {
        var (start, end) = CrossingEnds(c);
        var plan = Level(c.Level);
        var at = plan.PointAt(c.AtDistance, out float heading);
        var origin = root.Transform.Position;
        float across = Vector2.Distance(start, end) + 6;
        var marks = new ModelBuilder("Crossing");
        marks.Box(Palette.DirtDark, Ground(at, 0.02f) - origin, new Vector3(across, 0.03f, AlongTrack(c) + 1.2f), new Vector3(0, heading, 0));
        // stop lines where a careful player waits
        var back = Direction(heading) * -(AlongTrack(c) / 2 + c.Gap);
        marks.Box(Palette.Trim, Ground(at + back, 0.09f) - origin, new Vector3(TrackWidth, 0.02f, 0.25f), new Vector3(0, heading, 0));
        marks.AddTo(b.Create("CrossingMarks", root), castShadows: false);

        var signAt = at + back - Direction(heading) * 2.5f + Direction(heading + 90) * (TrackWidth / 2 + 1.2f);
        var sign = b.Create("WarningSign", root, Ground(signAt) - origin);
        sign.Transform.EulerAngles = new Vector3(0, heading + 180, 0);
        HazardModels.WarningSign(warning).AddTo(sign);
    }
}
