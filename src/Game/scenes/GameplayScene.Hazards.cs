using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The hazards of the levels: cement trucks that dash across the track and a herd of sheep that
// wanders over it. The cart walking into the zone before a crossing sets its signal flashing and
// a horn or a bleat sounding; a moment later the signal lets the hazards go. A careful player
// stops when it warns and lets them pass; one who walks on is hit and loses the level.
public static partial class GameplayScene
{
    public const string Herd = LevelTable.Herd;

    /// <summary>How long a truck is (across the track it crosses) and wide (along the track).</summary>
    public static readonly Vector2 TruckSize = new(2.6f, 7.4f);
    /// <summary>How far the herd spreads along the track and across it.</summary>
    public static readonly Vector2 HerdSize = new(7f, 4f);

    public static float AlongTrack(Crossing c) => c.Hazard == Herd ? HerdSize.X : TruckSize.X;

    /// <summary>Where a crossing's hazard waits and where it ends up, on the ground.</summary>
    public static (Vector2 Start, Vector2 End) CrossingEnds(LevelRecord plan, Crossing c)
    {
        var at = plan.PointAt(c.AtDistance, out float heading);
        var toRight = Direction(heading + 90);
        return (at + toRight * c.FromSide * c.Reach, at - toRight * c.FromSide * c.Reach);
    }

    static void BuildHazards(GameplayBuild b)
    {
        foreach (var level in LevelTable.All)
        {
            if (level.Crossings.Length == 0) continue;
            var root = b.LevelRoot(level.Number);
            foreach (var c in level.Crossings)
            {
                if (c.Hazard == Herd) BuildHerdCrossing(b, root, level, c);
                else BuildTruckCrossing(b, root, level, c);
            }
            foreach (var w in level.Warnings) BuildWarning(b, root, level, w);
        }
    }

    /// <summary>Where on the route the first path of a warning's hazards begins: the near edge of the ground they cross.</summary>
    public static float FirstPath(LevelRecord level, HazardWarning w) =>
        level.Crossings.Where(c => c.Zone == w.Zone).Min(c => c.AtDistance - AlongTrack(c) / 2);

    /// <summary>
    /// One warning lets all of a level's trucks (or its herd) go: the zone across the track that
    /// the cart sets it off in, and at the first crossing a signal whose lamps flash and whose
    /// trigger carries the hazard handler, which the release drops into once the warning has run.
    /// </summary>
    static void BuildWarning(GameplayBuild b, SceneObject root, LevelRecord level, HazardWarning w)
    {
        bool trucks = w.Zone == move.ZoneTag;
        float path = FirstPath(level, w);
        var first = level.Crossings.Where(c => c.Zone == w.Zone).MinBy(c => c.AtDistance)!;
        var origin = root.Transform.Position;

        // the signal stands on the right of the way, a little before the crossing
        var signalAt = level.PointAt(path - 1.5f, out float heading) + Direction(heading + 90) * (TrackWidth / 2 + 1.1f);
        var signal = b.Create(trucks ? "TruckSignal" : "SheepSignal", root, Ground(signalAt) - origin);
        signal.Transform.EulerAngles = new Vector3(0, heading + 180, 0);
        // big enough to catch the eye from the driving camera behind the cart
        signal.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        var look = HazardModels.CrossingSignal().AddTo(signal);
        var lamps = look.Materials.TakeLast(2).ToArray();
        foreach (var lamp in lamps) lamp.Unlit = true;
        var beacon = signal.AddComponent<Beacon>(x => x.Lamps = lamps);
        signal.AddComponent<BoxCollider>(box => { box.IsTrigger = true; box.Size = new Vector3(0.6f, 0.6f, 0.6f); box.Center = new Vector3(0, 0.3f, 0); });
        if (trucks) signal.AddComponent<move>();
        else signal.AddComponent<gameoverTrigger>();
        // beside the signal rather than under it: a collider riding on its parent never meets the parent's
        var release = b.Create(trucks ? "TruckRelease" : "SheepRelease", root, signal.Transform.LocalPosition, active: false);
        release.Tag = w.Zone;
        release.AddComponent<BoxCollider>(box => { box.IsTrigger = true; box.Size = new Vector3(0.3f, 0.3f, 0.3f); box.Center = new Vector3(0, 0.3f, 0); });

        const float depth = 1f;
        var zoneAt = level.PointAt(path - w.Room + depth / 2, out float zoneHeading);
        var zone = b.Create(trucks ? "TruckZone" : "SheepZone", root, Ground(zoneAt) - origin);
        zone.Transform.EulerAngles = new Vector3(0, zoneHeading, 0);
        zone.AddComponent<BoxCollider>(box => { box.IsTrigger = true; box.Size = new Vector3(TrackWidth + 2, 3, depth); box.Center = new Vector3(0, 1.5f, 0); });
        float run = trucks ? level.TruckRuns.Max(r => r.Seconds) : level.HerdRun!.Value.Seconds;
        zone.AddComponent<CrossingWarning>(x =>
        {
            x.Cart = level.Cart;
            x.Lead = w.Lead;
            x.Run = run;
            x.Release = release;
            x.Beacon = beacon;
            x.Cue = trucks ? SoundsLocation.TruckHorn : SoundsLocation.HerdBleat;
        });
        BuildWarningMarks(b, b.SceneryRoot(level.Number), level, path - w.Room, first, trucks ? "TRUCKS" : "SHEEP");
    }

    /// <summary>The lane a hazard moves along: its local axis runs across the track from the hazard's side to the other.</summary>
    static SceneObject Lane(GameplayBuild b, SceneObject root, LevelRecord plan, Crossing c, char axis, float to, string name)
    {
        var (start, end) = CrossingEnds(plan, c);
        var way = Vector2.Normalize(end - start);
        float heading = LevelRecord.Heading(Vector2.Zero, way);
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

    static void BuildTruckCrossing(GameplayBuild b, SceneObject root, LevelRecord plan, Crossing c)
    {
        var run = plan.TruckRuns.Single(r => r.Truck == c.Hazard);
        char axis = run.Axis[0];
        var lane = Lane(b, root, plan, c, axis, run.To, c.Hazard + "Lane");
        var truck = b.Create(c.Hazard, lane, OnAxis(axis, run.To - 2 * c.Reach));
        // the truck faces the way it will go
        truck.Transform.LocalEulerAngles = new Vector3(0, axis == 'z' ? 0 : 90, 0);
        truck.Tag = gameover.HazardTag;
        truck.AddComponent<BoxCollider>(box => { box.Size = new Vector3(TruckSize.X, 3.4f, TruckSize.Y); box.Center = new Vector3(0, 1.7f, 0); });
        HazardModels.CementTruck(b.Scene, truck, plan.Number * 7 + c.Hazard.Length);
        BuildCrossingMarks(b, b.SceneryRoot(plan.Number), plan, c);
    }

    static void BuildHerdCrossing(GameplayBuild b, SceneObject root, LevelRecord plan, Crossing c)
    {
        var (to, _) = plan.HerdRun!.Value;
        var lane = Lane(b, root, plan, c, 'x', to, "Pasture");
        var herd = b.Create(Herd, lane, OnAxis('x', to - 2 * c.Reach));
        var rng = new Random(plan.Number);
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
        BuildCrossingMarks(b, b.SceneryRoot(plan.Number), plan, c);
    }

    /// <summary>A worn crossing over the track, so the player sees where the hazard will pass.</summary>
    static void BuildCrossingMarks(GameplayBuild b, SceneObject root, LevelRecord plan, Crossing c)
    {
        var (start, end) = CrossingEnds(plan, c);
        var at = plan.PointAt(c.AtDistance, out float heading);
        var origin = root.Transform.Position;
        float across = Vector2.Distance(start, end) + 6;
        var marks = new ModelBuilder("Crossing");
        marks.Box(Palette.DirtDark, Ground(at, 0.02f) - origin, new Vector3(across, 0.03f, AlongTrack(c) + 1.2f), new Vector3(0, heading, 0));
        marks.AddTo(b.Create("CrossingMarks", root), castShadows: false);
    }

    /// <summary>A line across the track where the crossing starts to warn, and a warning sign on the near side before it.</summary>
    static void BuildWarningMarks(GameplayBuild b, SceneObject root, LevelRecord plan, float warnsAt, Crossing first, string warning)
    {
        var origin = root.Transform.Position;
        var line = plan.PointAt(warnsAt, out float heading);
        var marks = new ModelBuilder("WarningLine");
        marks.Box(Palette.Trim, Ground(line, 0.09f) - origin, new Vector3(TrackWidth, 0.02f, 0.25f), new Vector3(0, heading, 0));
        marks.AddTo(b.Create("WarningLine", root), castShadows: false);

        var signAt = plan.PointAt(warnsAt - 2.5f, out float signHeading) + Direction(signHeading + 90) * (TrackWidth / 2 + 1.2f);
        var sign = b.Create("WarningSign", root, Ground(signAt) - origin);
        sign.Transform.EulerAngles = new Vector3(0, signHeading + 180, 0);
        HazardModels.WarningSign(warning).AddTo(sign);
    }
}
