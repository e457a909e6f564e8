using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

// How a level is won or lost, as scene content: the handlers on the carts, the loading yards and
// drop points of the big cart's load, the crates of level 1, the outcome dialogs and the closing
// scenes, wired to the controller.
public static partial class GameplayScene
{
    static void BuildOutcome(GameplayBuild b)
    {
        DressCart(b.Cart1, goalFirst: true, counters: c => { CheckpointCounters.AddTo(c); c.AddComponent<gamewin>(); });
        DressCart(b.Cart2, goalFirst: false, counters: CheckpointCounters.AddTo);
        foreach (var o in b.Scene.Objects())
            foreach (var car in o.GetComponents<CarController>()) VehicleGoal.Attach(car);

        BuildLoads(b);
        BuildGoalCrates(b);
        BuildDialogs(b);
        BuildClosingScenes(b);
        // the small cart's counter shows the "almost there" banner for a moment and takes it away
        b.Cart2.GetComponent<game3>()!.before = b.Find(CheckpointRules.Panel);
    }

    /// <summary>
    /// A cart hears its goal twice: through its own goal handler and through the vehicle goal
    /// handler of the car controller it carries (its walking controls move it, so that controller
    /// never drives). Which one hears first decides whether a level that asks both for its
    /// closing scene and for the dialog plays the scene: "vardock1" asks its own handler first,
    /// " Vardock" the controller's.
    /// </summary>
    static void DressCart(SceneObject cart, bool goalFirst, Action<SceneObject> counters)
    {
        if (goalFirst) cart.AddComponent<characterCollider>();
        cart.AddComponent<CarController>(c => c.MaxSpeed = 0);
        if (!goalFirst) cart.AddComponent<characterCollider>();
        counters(cart);
        cart.AddComponent<gameover>();
    }

    /// <summary>
    /// A level with a load drop starts in a loading yard (a zone tagged "box"): walking out of it
    /// puts a load aboard, and the level is not done until the load is dropped at the goal (a drop
    /// point tagged "down"), where the sparkles "a4" go up over the dairy yard.
    /// </summary>
    static void BuildLoads(GameplayBuild b)
    {
        foreach (var plan in LevelTable.All)
        {
            if (plan.LoadDrop is not { } drop) continue;
            var root = b.LevelRoot(plan.Number);
            var origin = root.Transform.Position;

            var yard = b.Create("LoadingYard", root, Ground(plan.Start) - origin);
            yard.Tag = gamewin.YardTag;
            yard.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(9, 3, 9); c.Center = new Vector3(0, 1.5f, 0); });
            var crates = new ModelBuilder("YardCrates");
            var side = Direction(plan.StartHeading + 90) * (TrackWidth / 2 + 2.2f);
            foreach (var (dx, dy, dz) in new[] { (0f, 0.45f, 0f), (1.0f, 0.45f, 0.2f), (0.5f, 1.35f, 0.1f) })
                crates.Box(Palette.WoodLight, new Vector3(side.X + dx, dy, side.Y + dz), new Vector3(0.9f, 0.9f, 0.9f));
            crates.AddTo(yard);

            var point = b.Create(drop, root, Vector3.Zero);
            point.Tag = gamewin.DropTag;
            point.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(5, 3, 5); c.Center = new Vector3(0, 1.5f, 0); });
        }

        var sparkles = b.Create(gamewin.Sparkles, b.Farm, new Vector3(DairyYard.X, 5.5f, DairyYard.Y));
        sparkles.AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.Rate = 40; p.Burst = 30; p.Lifetime = 1.6f; p.Speed = 4.5f; p.Spread = 60;
            p.Size = 0.35f; p.EndSize = 0.05f; p.StartColor = new Color(1f, 0.9f, 0.3f); p.EndColor = new Color(1f, 0.5f, 0.9f, 0);
            p.GravityPull = new Vector3(0, -3f, 0); p.Seed = 4;
        });
    }

    /// <summary>"Box": a stack of crates by the goal of a level that has them, whose collider the goal switches off.</summary>
    static void BuildGoalCrates(GameplayBuild b)
    {
        foreach (var plan in LevelTable.All)
            if (plan.GoalCrates) BuildGoalCrates(b, plan);
    }

    static void BuildGoalCrates(GameplayBuild b, LevelRecord plan)
    {
        var root = b.LevelRoot(plan.Number);
        float heading = plan.GoalHeading;
        var at = plan.Goal + Direction(heading - 90) * (TrackWidth / 2 + 2.5f);
        var box = b.Create(characterCollider.Crates, root, Ground(at) - root.Transform.Position);
        box.AddComponent<BoxCollider>(c => { c.Size = new Vector3(1.8f, 1.8f, 1.8f); c.Center = new Vector3(0, 0.9f, 0); });
        new ModelBuilder("Crates")
            .Box(Palette.WoodLight, new Vector3(0, 0.45f, 0), new Vector3(0.9f, 0.9f, 0.9f))
            .Box(Palette.Wood, new Vector3(0.9f, 0.45f, 0.1f), new Vector3(0.9f, 0.9f, 0.9f))
            .Box(Palette.WoodLight, new Vector3(0.45f, 1.35f, 0), new Vector3(0.9f, 0.9f, 0.9f))
            .AddTo(box);
    }
}
