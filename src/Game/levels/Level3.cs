/*
 * Holds level 3 as one shared record of data. Distances such as the crossing's are measured along
 * the route, so changing an early corner also shifts what lies further on. The truck is tied
 * together by its name, which has to read the same in Crossings and TruckRuns.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 3, "The Long Way Round": the big cart's load through eight gates to the crossroads; one truck crossing.</summary>
public static class Level3
{
    /// <summary>
    /// The legs are 59.62, 60, 45 and 28.6 units long. The crossing at 149 is past the first two
    /// (119.62), so it lies 29.38 into the third, at x = -75 + 29.38 = -45.62 and z = 346.6. The
    /// panel is set for a count of 6, two gates before the eighth completes the level. CartAt
    /// matches the first route point. Closing names no CameraOffAtComplete, so the level-complete
    /// dialog puts away the scene's own camera, 2.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 3,
        Title = "The Long Way Round",
        Task = "Take the cart through all eight gates and on to the crossroads.",
        Clock = (2, 40),

        Cart = Carts.Big,
        Route = [new(-15.38f, 406.6f), new(-75f, 406.6f), new(-75f, 346.6f), new(-30f, 346.6f), new(-30f, 318f)],
        Gates = ["colider11", "colider21", "colider31", "colider41", "colider12", "colider22", "colider33", "colider44"],
        Counter = new(nameof(game1), PanelAt: 6, PanelOnce: true, FinishAt: 8, NeedsLoadDropped: true, Frozen: Carts.Big,
            PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false),
        Arrow = new("Level3"),

        // golden afternoon
        Mood = new(new(0.35f, 0.52f, 0.85f), new(0.98f, 0.84f, 0.62f), new(0.52f, 0.46f, 0.40f), new(1.00f, 0.82f, 0.58f), 28, 250),
        GoalProp = GoalProp.Crossroads,
        // a field fence stands on the right of the last leg
        GoalPropAside = -5.5f,
        Thumbnail = new(new(0.35f, 0.6f, 0.9f), new(0.75f, 0.88f, 0.98f), new(0.38f, 0.62f, 0.3f), new(0.55f, 0.74f, 0.3f), new(1f, 0.96f, 0.7f),
            new(88, 49), [new(ThumbnailThing.Windpump, 180, 120)]),

        Crossings = [new("Cement_Truck", 149, +1, 12)],
        TruckRuns = [new("Cement_Truck", "x", -425.57f, 4f)],
        Warnings = [new(move.ZoneTag, Room: 5f, Lead: 1.3f)],

        YardLoads = true,
        LoadDrop = "2",

        Preparation = new() { CartAt = new Vector3(-15.38f, -2.39f, 406.6f), CartYaw = -90, CameraYaw = -90, LowersCow = true },
        MainCameraAtStart = true,
        ToolkitOffAtStart = true,

        CartGoal = new(SetsGameover: false, Holds: null, ClosingScene: true, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Model_Trucks_Flatbed 2", ClosingScene: true),
        Closing = new(2, "truck2", ClosingScenes.Passengers) { FullSpeed = true },
    };
}
