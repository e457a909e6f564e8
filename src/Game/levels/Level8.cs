/*
 * Supplies the last entry of LevelTable.All, a big-cart level held as plain data. The table hands
 * it out by number, as VehicleGoal asks for it, or by the counter name game4 through OfCounter.
 * AtOk and AtPlay stay null, so the colour decides what the camera and buttons are pointed at.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 8, "Grand Tour": the big cart round the west side, thirteen of fifteen gates, two trucks; the last level.</summary>
public static class Level8
{
    /// <summary>
    /// Five legs, about 201 units with four right-angle turns, take the big cart some 88 seconds of
    /// the 150 on the clock. Cutting 8 units either side of the corners leaves about 123 units for
    /// gates, so fifteen without places of their own stand about 8.8 apart, counted over the open
    /// stretches. FinishAt leaves two to spare. CartAt shares x and z with the first waypoint, and
    /// CartYaw -90 is the first leg's heading of 270, so change them together.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 8,
        Title = "Grand Tour",
        Task = "A tour of the whole west side: thirteen of the fifteen gates will do.",
        Clock = (2, 30),
        Mission = new(InSeconds: 0.5f, OutDelay: 50_000f, OutSeconds: 0.1f),

        Cart = Carts.Big,
        Route = [new(-15.4f, 408.35f), new(-45f, 408.35f), new(-45f, 370f), new(-95f, 370f), new(-95f, 430f), new(-72f, 430f)],
        Gates =
        [
            "colider51", "colider52", "colider53", "colider54", "colider55", "colider56", "colider57", "colider58",
            "colider59", "colider60", "colider61", "colider62", "colider63", "colider65", "colider66",
        ],
        Counter = new(nameof(game4), PanelAt: 10, PanelOnce: true, FinishAt: 13, NeedsLoadDropped: false, Frozen: Carts.Big,
            PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false),
        Arrow = new("Level8", ArrowWhen.WhileIIsOne),

        // evening
        Mood = new(new(0.25f, 0.32f, 0.62f), new(0.98f, 0.62f, 0.42f), new(0.42f, 0.36f, 0.40f), new(1.00f, 0.66f, 0.42f), 14, 265),
        GoalProp = GoalProp.WestBarn,
        GoalPropAside = 9f,
        Thumbnail = new(new(0.42f, 0.3f, 0.55f), new(0.98f, 0.55f, 0.3f), new(0.3f, 0.35f, 0.25f), new(0.38f, 0.45f, 0.22f), new(1f, 0.62f, 0.3f),
            new(208, 96), [new(ThumbnailThing.Barn, 55, 110, 0.75f), new(ThumbnailThing.Cart, 150, 128)]),

        Crossings = [new("Cement_Truck6", 54.5f, +1, 8), new("Cement_Truck5", 58.5f, -1, 8)],
        TruckRuns = [new("Cement_Truck6", "z", -109f, 1.1f), new("Cement_Truck5", "z", 48f, 1.1f)],
        Warnings = [new(move.ZoneTag, Room: 5f, Lead: 2.2f)],

        YardLoads = true,

        Preparation = new() { CartAt = new Vector3(-15.4f, -2.39f, 408.35f), CartYaw = -90, CameraYaw = -90, LowersCow = true },
        MainCameraAtStart = true,

        CartGoal = new(SetsGameover: false, Holds: null, ClosingScene: false, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Model_Trucks_Flatbed 2", ClosingScene: true),
        Closing = new(6, "truck3", ClosingScenes.Passengers) { FullSpeed = true, LetsParkedCarGo = true },
    };
}
