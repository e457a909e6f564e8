/*
 * Builds the shared record of level 1, plain data with no logic of its own. It sets no Counter, so
 * GateCounter.Start returns before making its texts and the gate count stays hidden for the whole
 * level.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 1, "First Delivery": the big cart down the lane to the milking shed; one truck crossing, no gates.</summary>
public static class Level1
{
    /// <summary>
    /// Crossing.Zone gives move.ZoneTag for a hazard that is not the herd, so the warning has to
    /// carry that same tag to cover the truck at 18. The cart sets it off 5 units before the
    /// truck's path, and the truck is let go 1.3 seconds later. Closing leaves Seconds out, so the
    /// scene keeps its default length of 4.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 1,
        Title = "First Delivery",
        Task = "Walk the cows down the lane and round to the milking shed.",
        Clock = (1, 0),

        Cart = Carts.Big,
        Route = [Carts.BigHome, new(-15.4f, 362f), new(12f, 362f)],
        Arrow = new("Collider1"),
        HudMarker = 0,

        // fresh morning
        Mood = new(new(0.30f, 0.55f, 0.92f), new(0.80f, 0.89f, 0.97f), new(0.50f, 0.52f, 0.56f), new(1.00f, 0.96f, 0.88f), 50, 35),
        Thumbnail = new(new(0.45f, 0.7f, 0.97f), new(0.8f, 0.92f, 1f), new(0.45f, 0.7f, 0.3f), new(0.52f, 0.78f, 0.33f), new(1f, 0.95f, 0.6f),
            new(40, 61), [new(ThumbnailThing.Barn, 170, 112)]),

        Crossings = [new("Cement_Truck1", 18, +1, 12)],
        TruckRuns = [new("Cement_Truck1", "z", 345.4f, 4f)],
        Warnings = [new(move.ZoneTag, Room: 5f, Lead: 1.3f)],

        LogsPause = true,

        CartGoal = new(SetsGameover: true, Holds: Carts.Big, ClosingScene: false, PutsRootAway: false),
        GoalCrates = true,
        MachineGoal = new(FullSpeed: true, Held: "Harverest", ClosingScene: false),
        Closing = new(1, "truck", ClosingScenes.Milk) { Logs = true },
        KeepsWalkingAtEnd = true,
    };
}
