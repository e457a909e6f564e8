/*
 * Holds one level as plain data: a single record that LevelTable lists sixth. LevelTable.Of(6)
 * picks it by position, while RootName and GoalName are built from its Number, so position and
 * number must agree. Gate places are not stored here; LevelRecord works them out from Route and
 * Gates when they are first asked for.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 6, "Market Road": the small cart through thirteen gates down the market road, past the herd and a truck.</summary>
public static class Level6
{
    /// <summary>
    /// FinishAt matches the thirteen gates, which leaves none to spare, so taking a gate out means
    /// lowering it too. The counter name becomes a dictionary key in LevelTable, and a second level
    /// using game3 would make ToDictionary throw. Gates without a place of their own are spread
    /// along Route, the last one 4 units short of the goal, here at (36, 262). The clock comes to
    /// 70 seconds.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 6,
        Title = "Market Road",
        Task = "Take the small cart down the market road to the far crossroads.",
        Clock = (1, 10),

        Cart = Carts.Small,
        Route = [Carts.SmallHome, new(-22f, 330f), new(-22f, 262f), new(40f, 262f)],
        Gates =
        [
            "colider16", "colider26", "colider37", "colider46", "colider17", "colider27", "colider38", "colider47",
            "colider18", "colider28", "colider39", "colider48", "colider50",
        ],
        // its banner shows for a moment each time and goes, rather than sliding back
        Counter = new(nameof(game3), PanelAt: 11, PanelOnce: false, FinishAt: 13, NeedsLoadDropped: false, Frozen: "Harverest",
            PanelSeconds: 1f, PanelSlidesOut: false, OnlyWhileDown1: true),
        Arrow = new("Level6"),
        HudMarker = 2,

        // market day
        Mood = new(new(0.20f, 0.52f, 0.95f), new(0.78f, 0.90f, 0.98f), new(0.50f, 0.53f, 0.55f), new(1.00f, 0.97f, 0.90f), 55, 300),
        GoalProp = GoalProp.MarketStall,
        Thumbnail = new(new(0.6f, 0.7f, 0.95f), new(0.98f, 0.88f, 0.75f), new(0.43f, 0.6f, 0.3f), new(0.55f, 0.7f, 0.3f), new(1f, 0.85f, 0.5f),
            new(160, 49), [new(ThumbnailThing.AppleTree, 150, 118), new(ThumbnailThing.AppleTree, 184, 114), new(ThumbnailThing.AppleTree, 218, 118)]),

        Crossings = [new(LevelTable.Herd, 49, +1, 10), new("Cement_Truck2", 71.5f, -1, 10)],
        TruckRuns = [new("Cement_Truck2", "x", 7f, 2.7f)],
        HerdRun = new(35f, 5f),
        Warnings = [new(gameoverTrigger.ZoneTag, Room: 7.2f, Lead: 1f), new(move.ZoneTag, Room: 7.2f, Lead: 1.3f)],

        YardLoads = true,

        Preparation = new() { PutsOtherCartAway = true, CameraYaw = -170 },
        MainCameraAtStart = true,
        AtOk = new(Buttons: Carts.Small, Camera: Carts.Small),
        AtPlay = new(Buttons: Carts.Small, Camera: Carts.Small),

        CartGoal = new(SetsGameover: true, Holds: Carts.Small, ClosingScene: false, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Model_Trucks_Flatbed 2", ClosingScene: true),
        Closing = new(2, null, ClosingScenes.Passengers) { FullSpeed = true, Logs = true },
    };
}
