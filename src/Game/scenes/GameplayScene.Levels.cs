using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes;

// The eight levels: their routes across the farm, and under each level root the track marked on
// the ground, the checkpoint gates and the goal.
public static partial class GameplayScene
{
    public const string Cart1 = "vardock1", Cart2 = " Vardock";

    /// <summary>Where "vardock1" stands when the scene loads (level 1 starts from here).</summary>
    public static readonly Vector2 Cart1Home = new(-15.4f, 398f);
    public const float Cart1HomeHeading = 180f;
    /// <summary>Where " Vardock" stands when the scene loads (levels 4 and 6 start from here).</summary>
    public static readonly Vector2 Cart2Home = new(-40f, 330f);
    public const float Cart2HomeHeading = 90f;

    /// <summary>Levels 1 to 8, index 0 to 7.</summary>
    public static readonly LevelPlan[] Levels =
    [
        new(1, Cart1, "First Delivery",
            "Walk the cows down the lane and round to the milking shed.",
            [Cart1Home, new(-15.4f, 362f), new(12f, 362f)], []),
        new(2, Cart1, "Water Run",
            "Pass all five yellow gates on the way to the water pump.",
            [new(-15.4f, 408.35f), new(-40.4f, 408.35f), new(-40.4f, 434f), new(-18f, 434f)],
            ["colider1", "colider2", "colider3", "colider4", "colider5"]),
        new(3, Cart1, "The Long Way Round",
            "Take the cart through all eight gates and on to the crossroads.",
            [new(-15.38f, 406.6f), new(-75f, 406.6f), new(-75f, 346.6f), new(-30f, 346.6f), new(-30f, 318f)],
            ["colider11", "colider21", "colider31", "colider41", "colider12", "colider22", "colider33", "colider44"]),
        new(4, Cart2, "Sheep Crossing",
            "Drive the small cart to the pump. Mind the sheep and the trucks!",
            [Cart2Home, new(20f, 330f), new(20f, 282f)], []),
        new(5, Cart1, "Milk Round",
            "Go round the north field through all twelve gates.",
            [new(-15.38f, 403.5f), new(-55f, 403.5f), new(-55f, 455f), new(25f, 455f), new(25f, 434f)],
            ["colider13", "colider23", "colider34", "colider42", "colider14", "colider24", "colider43", "colider15",
             "colider25", "colider36", "colider45", "colider40"]),
        new(6, Cart2, "Market Road",
            "Take the small cart down the market road to the far crossroads.",
            [Cart2Home, new(-22f, 330f), new(-22f, 262f), new(40f, 262f)],
            ["colider16", "colider26", "colider37", "colider46", "colider17", "colider27", "colider38", "colider47",
             "colider18", "colider28", "colider39", "colider48", "colider50"]),
        new(7, Cart2, "Through the Corn",
            "Hurry through the corn field to the lane before the trucks come.",
            [Level7Start, Level7Start + 55f * Direction(76f), new(30f, Level7Start.Y + 55f * Direction(76f).Y)], []),
        new(8, Cart1, "Grand Tour",
            "A tour of the whole west side: thirteen of the fifteen gates will do.",
            [new(-15.4f, 408.35f), new(-45f, 408.35f), new(-45f, 370f), new(-95f, 370f), new(-95f, 430f), new(-72f, 430f)],
            ["colider51", "colider52", "colider53", "colider54", "colider55", "colider56", "colider57", "colider58",
             "colider59", "colider60", "colider61", "colider62", "colider63", "colider65", "colider66"]),
    ];

    static Vector2 Level7Start => new(-63.6f, 280.3f);

    /// <summary>Unit step on the ground for a heading (degrees clockwise from north).</summary>
    public static Vector2 Direction(float heading) =>
        new(MathF.Sin(heading * MathUtil.Deg2Rad), MathF.Cos(heading * MathUtil.Deg2Rad));

    public static LevelPlan Level(int number) => Levels[number - 1];

    /// <summary>Walking speed and turn rate (per second at 60 frames a second) of a cart.</summary>
    public static (float UnitsPerSecond, float DegreesPerSecond) CartPace(string cart) => cart == Cart1
        ? (CapsuleManController.WalkSpeed, CapsuleManController.TurnStep * 60)
        : (CapsuleManController2.WalkSpeed, CapsuleManController2.TurnStep * 60);

    const float TrackWidth = 3.6f;

    static void BuildLevels(GameplayBuild b)
    {
        var levels = b.Create("Levels", null);
        foreach (var plan in Levels)
        {
            // the root stands on the goal: the guidance arrow of levels 3 to 8 points at it
            var root = b.Create("Level" + plan.Number, levels, Ground(plan.Goal));
            b.LevelRoots[plan.Number - 1] = root;
            BuildTrack(b, plan, root);
            foreach (var cp in plan.Checkpoints) BuildGate(b, root, cp);
            BuildGoal(b, root, plan);
            BuildStartSign(b, root, plan);
            BuildGoalProp(b, root, plan);
            var (top, horizon, ambient, sun, pitch, yaw) = Moods[plan.Number - 1];
            root.AddComponent<LevelMood>(m =>
            {
                m.SkyTop = top; m.SkyHorizon = horizon; m.Ambient = ambient; m.Sun = sun; m.SunPitch = pitch; m.SunYaw = yaw;
            });
        }
    }

    /// <summary>Each level's hour: sky top, horizon, ambient light, sunlight, the sun's height and bearing.</summary>
    static readonly (Color Top, Color Horizon, Color Ambient, Color Sun, float Pitch, float Yaw)[] Moods =
    [
        (new(0.30f, 0.55f, 0.92f), new(0.80f, 0.89f, 0.97f), new(0.50f, 0.52f, 0.56f), new(1.00f, 0.96f, 0.88f), 50, 35),   // fresh morning
        (new(0.22f, 0.48f, 0.90f), new(0.72f, 0.85f, 0.97f), new(0.52f, 0.53f, 0.56f), new(1.00f, 0.98f, 0.94f), 70, 10),   // noon
        (new(0.35f, 0.52f, 0.85f), new(0.98f, 0.84f, 0.62f), new(0.52f, 0.46f, 0.40f), new(1.00f, 0.82f, 0.58f), 28, 250),  // golden afternoon
        (new(0.52f, 0.60f, 0.70f), new(0.80f, 0.83f, 0.86f), new(0.60f, 0.62f, 0.65f), new(0.85f, 0.87f, 0.90f), 60, 120),  // soft overcast
        (new(0.40f, 0.55f, 0.85f), new(0.98f, 0.80f, 0.78f), new(0.50f, 0.46f, 0.50f), new(1.00f, 0.85f, 0.75f), 18, 80),   // sunrise
        (new(0.20f, 0.52f, 0.95f), new(0.78f, 0.90f, 0.98f), new(0.50f, 0.53f, 0.55f), new(1.00f, 0.97f, 0.90f), 55, 300),  // market day
        (new(0.40f, 0.62f, 0.90f), new(0.96f, 0.92f, 0.72f), new(0.56f, 0.54f, 0.46f), new(1.00f, 0.93f, 0.72f), 62, 180),  // hot summer
        (new(0.25f, 0.32f, 0.62f), new(0.98f, 0.62f, 0.42f), new(0.42f, 0.36f, 0.40f), new(1.00f, 0.66f, 0.42f), 14, 265),  // evening
    ];

    /// <summary>What waits at each level's goal: the shed, a pump, a crossroads, churns, a market, a lane gate, the west barn.</summary>
    static ModelBuilder? GoalProp(int level) => level switch
    {
        2 or 4 => FarmModels.WaterPump(),
        3 => FarmModels.Crossroads(),
        5 => FarmModels.ChurnStand(),
        6 => FarmModels.MarketStall(),
        7 => FarmModels.LaneGate(),
        8 => FarmModels.Barn(8, 9, 4),
        _ => null,
    };

    static void BuildGoalProp(GameplayBuild b, SceneObject root, LevelPlan plan)
    {
        var model = GoalProp(plan.Number);
        if (model is null) return;
        float heading = LevelPlan.Heading(plan.Route[^2], plan.Route[^1]);
        // on the right of the last leg, except where a field fence stands there
        float aside = plan.Number switch { 8 => 9f, 3 => -5.5f, _ => 5.5f };
        var at = plan.Goal + Direction(heading) * 2f + Direction(heading + 90) * aside;
        var prop = b.Create("GoalProp", root, Ground(at) - root.Transform.Position);
        // facing the track
        prop.Transform.EulerAngles = new Vector3(0, heading - 90, 0);
        model.AddTo(prop);
    }

    /// <summary>A signpost beside the start with the level's name, facing the cart's driver.</summary>
    static void BuildStartSign(GameplayBuild b, SceneObject root, LevelPlan plan)
    {
        float heading = plan.StartHeading;
        var at = plan.Start + Direction(heading) * 7f + Direction(heading + 90) * (TrackWidth / 2 + 2.2f);
        var sign = b.Create("StartSign", root, Ground(at) - root.Transform.Position);
        sign.Transform.EulerAngles = new Vector3(0, heading + 180 - 20, 0);
        FarmModels.Signpost(Pictures.SignBoard(plan.Number, plan.Title)).AddTo(sign);
        sign.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
    }

    static Vector3 Ground(Vector2 p, float y = 0) => new(p.X, y, p.Y);

    static void BuildTrack(GameplayBuild b, LevelPlan plan, SceneObject root)
    {
        var origin = root.Transform.Position;
        var track = new ModelBuilder("Track" + plan.Number);
        var edge = new ModelBuilder("TrackMarks" + plan.Number);
        for (int k = 1; k < plan.Route.Length; k++)
        {
            var a = plan.Route[k - 1]; var c = plan.Route[k];
            float len = Vector2.Distance(a, c), heading = LevelPlan.Heading(a, c);
            var mid = Ground((a + c) / 2, 0.03f) - origin;
            track.Box(Palette.Dirt, mid, new Vector3(TrackWidth, 0.05f, len), new Vector3(0, heading, 0));
            // worn wheel ruts along the middle
            var side = Direction(heading + 90) * 0.75f;
            track.Box(Palette.DirtDark, Ground((a + c) / 2 + side, 0.06f) - origin, new Vector3(0.35f, 0.02f, len), new Vector3(0, heading, 0));
            track.Box(Palette.DirtDark, Ground((a + c) / 2 - side, 0.06f) - origin, new Vector3(0.35f, 0.02f, len), new Vector3(0, heading, 0));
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

    static void BuildGoal(GameplayBuild b, SceneObject root, LevelPlan plan)
    {
        // the goal sits on the root's own place, so its local position is the origin
        var goal = b.Create(plan.GoalName, root, Vector3.Zero);
        goal.Tag = "MissionCollider";
        goal.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(5, 3, 5); c.Center = new Vector3(0, 1.5f, 0); });
        float heading = LevelPlan.Heading(plan.Route[^2], plan.Route[^1]);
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
