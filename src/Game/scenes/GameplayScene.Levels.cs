using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes;

// Each level from its record: under its root what is played (the checkpoint gates, the goal, the
// level's light); under its scenery root beside it, at the same place, what only stands there (the
// track marked on the ground, the start sign, the goal's prop).
public static partial class GameplayScene
{
    /// <summary>Unit step on the ground for a heading (degrees clockwise from north).</summary>
    static Vector2 Direction(float heading) => LevelRecord.Direction(heading);

    const float TrackWidth = 3.6f;

    static void BuildLevels(GameplayBuild b)
    {
        var levels = b.Create("Levels", null);
        foreach (var plan in LevelTable.All)
        {
            // the root stands on the goal: the guidance arrow of levels 3 to 8 points at it
            var root = b.Create(plan.RootName, levels, Ground(plan.Goal));
            b.LevelRoots[plan.Number - 1] = root;
            var scenery = b.Create(plan.RootName + "Scenery", levels, Ground(plan.Goal), active: false);
            b.SceneryRoots[plan.Number - 1] = scenery;
            BuildTrack(b, plan, scenery);
            foreach (var cp in plan.Checkpoints) BuildGate(b, root, cp);
            BuildGoal(b, root, plan);
            BuildStartSign(b, scenery, plan);
            BuildGoalProp(b, scenery, plan);
            var (top, horizon, ambient, sun, pitch, yaw) = plan.Mood;
            root.AddComponent<LevelMood>(m =>
            {
                m.SkyTop = top; m.SkyHorizon = horizon; m.Ambient = ambient; m.Sun = sun; m.SunPitch = pitch; m.SunYaw = yaw;
            });
        }
        levels.AddComponent<SceneryFollowsLevel>(f => { f.Roots = [.. b.LevelRoots]; f.Sceneries = [.. b.SceneryRoots]; });
    }

    /// <summary>What waits at a goal: a pump, a crossroads, churns, a market, a lane gate, the west barn.</summary>
    static ModelBuilder? GoalPropModel(GoalProp prop) => prop switch
    {
        GoalProp.WaterPump => FarmModels.WaterPump(),
        GoalProp.Crossroads => FarmModels.Crossroads(),
        GoalProp.ChurnStand => FarmModels.ChurnStand(),
        GoalProp.MarketStall => FarmModels.MarketStall(),
        GoalProp.LaneGate => FarmModels.LaneGate(),
        GoalProp.WestBarn => FarmModels.Barn(8, 9, 4),
        _ => null,
    };

    static void BuildGoalProp(GameplayBuild b, SceneObject root, LevelRecord plan)
    {
        var model = GoalPropModel(plan.GoalProp);
        if (model is null) return;
        float heading = plan.GoalHeading;
        var at = plan.Goal + Direction(heading) * 2f + Direction(heading + 90) * plan.GoalPropAside;
        var prop = b.Create("GoalProp", root, Ground(at) - root.Transform.Position);
        // facing the track
        prop.Transform.EulerAngles = new Vector3(0, heading - 90, 0);
        model.AddTo(prop);
    }

    /// <summary>How far along the track from the start the start sign stands, on its right.</summary>
    const float StartSignAlong = 7f;

    /// <summary>A signpost beside the start with the level's name, facing the cart's driver.</summary>
    static void BuildStartSign(GameplayBuild b, SceneObject root, LevelRecord plan)
    {
        float heading = plan.StartHeading;
        // on the left of the track: the crossings' warning signs stand on the right
        var at = plan.Start + Direction(heading) * StartSignAlong - Direction(heading + 90) * (TrackWidth / 2 + 2.2f);
        var sign = b.Create("StartSign", root, Ground(at) - root.Transform.Position);
        sign.Transform.EulerAngles = new Vector3(0, heading + 180 + 20, 0);
        FarmModels.Signpost(Pictures.SignBoard(plan.Number, plan.Title)).AddTo(sign);
        sign.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
    }

    static Vector3 Ground(Vector2 p, float y = 0) => new(p.X, y, p.Y);

    static void BuildTrack(GameplayBuild b, LevelRecord plan, SceneObject root)
    {
        var origin = root.Transform.Position;
        var track = new ModelBuilder("Track" + plan.Number);
        var edge = new ModelBuilder("TrackMarks" + plan.Number);
        for (int k = 1; k < plan.Route.Length; k++)
        {
            var a = plan.Route[k - 1]; var c = plan.Route[k];
            float len = Vector2.Distance(a, c), heading = LevelRecord.Heading(a, c);
            var mid = Ground((a + c) / 2, 0.03f) - origin;
            track.Box(Palette.Dirt, mid, new Vector3(TrackWidth, 0.05f, len), new Vector3(0, heading, 0));
            // worn wheel ruts along the middle; where two legs meet they stop short of the bend, so
            // the ruts of the two legs never cross out of line on the round patch of the seam
            float trimStart = k > 1 ? TrackWidth / 2 : 0, trimEnd = k < plan.Route.Length - 1 ? TrackWidth / 2 : 0;
            var rutMiddle = (a + c) / 2 + Direction(heading) * ((trimStart - trimEnd) / 2);
            float rutLength = MathF.Max(0.5f, len - trimStart - trimEnd);
            var side = Direction(heading + 90) * 0.75f;
            track.Box(Palette.DirtDark, Ground(rutMiddle + side, 0.06f) - origin, new Vector3(0.35f, 0.02f, rutLength), new Vector3(0, heading, 0));
            track.Box(Palette.DirtDark, Ground(rutMiddle - side, 0.06f) - origin, new Vector3(0.35f, 0.02f, rutLength), new Vector3(0, heading, 0));
            if (k < plan.Route.Length - 1)
                track.Cylinder(Palette.Dirt, Ground(c, 0.03f) - origin, new Vector3(TrackWidth, 0.05f, TrackWidth));
        }
        track.Cylinder(Palette.Dirt, Ground(plan.Start, 0.03f) - origin, new Vector3(TrackWidth, 0.05f, TrackWidth));
        track.AddTo(b.Create("Track", root), castShadows: false);

        // white chevrons every few steps point the way
        for (float d = 6; d < plan.Length - 5; d += 7)
        {
            var at = plan.PointAt(d, out float heading);
            var p = Ground(at, 0.08f) - origin;
            var back = Direction(heading) * -0.35f;
            var across = Direction(heading + 90) * 0.45f;
            edge.Box(Palette.Trim, p + Ground(back + across), new Vector3(0.22f, 0.02f, 1.1f), new Vector3(0, heading - 40, 0));
            edge.Box(Palette.Trim, p + Ground(back - across), new Vector3(0.22f, 0.02f, 1.1f), new Vector3(0, heading + 40, 0));
        }
        // a start line across the track
        edge.Box(Palette.Trim, Ground(plan.Start, 0.08f) - origin, new Vector3(TrackWidth, 0.02f, 0.3f), new Vector3(0, plan.StartHeading, 0));
        edge.AddTo(b.Create("TrackMarks", root), castShadows: false);
    }

    static void BuildGate(GameplayBuild b, SceneObject root, CheckpointPlan cp)
    {
        var gate = b.Create(cp.Name, root, Ground(cp.At) - root.Transform.Position);
        gate.Transform.EulerAngles = new Vector3(0, cp.Heading, 0);
        gate.Tag = "Mission";
        gate.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(TrackWidth + 1.4f, 3f, 1.4f); c.Center = new Vector3(0, 1.5f, 0); });
        new ModelBuilder("Gate")
            .Cylinder(Palette.Wood, new Vector3(-2.4f, 1.3f, 0), new Vector3(0.22f, 2.6f, 0.22f))
            .Cylinder(Palette.Wood, new Vector3(2.4f, 1.3f, 0), new Vector3(0.22f, 2.6f, 0.22f))
            .Box(Palette.Gate, new Vector3(0, 2.45f, 0), new Vector3(4.9f, 0.45f, 0.08f))
            .Box(Palette.BarnRed, new Vector3(0, 2.45f, 0), new Vector3(1.2f, 0.5f, 0.1f))
            .Ball(Palette.Gate, new Vector3(-2.4f, 2.7f, 0), new Vector3(0.32f, 0.32f, 0.32f))
            .Ball(Palette.Gate, new Vector3(2.4f, 2.7f, 0), new Vector3(0.32f, 0.32f, 0.32f))
            .AddTo(gate);
    }

    static void BuildGoal(GameplayBuild b, SceneObject root, LevelRecord plan)
    {
        // the goal sits on the root's own place, so its local position is the origin
        var goal = b.Create(plan.GoalName, root, Vector3.Zero);
        goal.Tag = "MissionCollider";
        goal.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(5, 3, 5); c.Center = new Vector3(0, 1.5f, 0); });
        float heading = plan.GoalHeading;
        goal.Transform.EulerAngles = new Vector3(0, heading, 0);
        new ModelBuilder("Goal")
            .Cylinder(Palette.Goal, new Vector3(0, 0.07f, 0), new Vector3(5.2f, 0.04f, 5.2f))
            .Cylinder(Palette.Trim, new Vector3(0, 0.09f, 0), new Vector3(4.2f, 0.04f, 4.2f))
            .Cylinder(Palette.Goal, new Vector3(0, 0.11f, 0), new Vector3(3.0f, 0.04f, 3.0f))
            .Cylinder(Palette.Trim, new Vector3(2.8f, 2.5f, 0), new Vector3(0.14f, 5f, 0.14f))
            .Box(Palette.Goal, new Vector3(2.8f, 4.4f, 0.8f), new Vector3(0.05f, 1.0f, 1.5f))
            .Ball(Palette.Gate, new Vector3(2.8f, 5.05f, 0), new Vector3(0.3f, 0.3f, 0.3f))
            .AddTo(goal);
        // a tall light column, seen from across the farm
        new ModelBuilder("GoalBeacon")
            .Cylinder(Palette.Goal.WithAlpha(0.35f), new Vector3(0, 6f, 0), new Vector3(1.2f, 12f, 1.2f))
            .AddTo(b.Create("Beacon", goal), castShadows: false)
            .Materials.ForEach(m => m.Unlit = true);
    }
}
