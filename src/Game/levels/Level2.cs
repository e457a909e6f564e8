/*
 * Holds level 2 as one shared record of data, whose route, gates, counter and opening pose have to
 * agree with one another. Route points are written as (x, z), while CartAt is a full position with
 * its height in the middle.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 2, "Water Run": the big cart takes a load from the yard through five gates to the water pump.</summary>
public static class Level2
{
    /// <summary>
    /// The gate names turn into Gate values without a spot, so they are spread along the route.
    /// FinishAt must not exceed their number, or the count could not complete the level; at 5,
    /// GateCounter makes seven texts, "Gates 0/5" to "Gates 6/5". The truck at 16 falls on the
    /// first leg, 25 units long towards lower x: -15.4 - 16 = -31.4. CartAt repeats the first route
    /// point, so move both together.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 2,
        Title = "Water Run",
        Task = "Pass all five yellow gates on the way to the water pump.",
        Clock = (1, 0),

        Cart = Carts.Big,
        Route = [new(-15.4f, 408.35f), new(-40.4f, 408.35f), new(-40.4f, 434f), new(-18f, 434f)],
        Gates = ["colider1", "colider2", "colider3", "colider4", "colider5"],
        Counter = new(nameof(game), PanelAt: 4, PanelOnce: true, FinishAt: 5, NeedsLoadDropped: true, Frozen: Carts.Big,
            PanelSeconds: 2.5f, PanelSlidesOut: true, OnlyWhileDown1: false),
        Arrow = new("Collider2"),

        // noon
        Mood = new(new(0.22f, 0.48f, 0.90f), new(0.72f, 0.85f, 0.97f), new(0.52f, 0.53f, 0.56f), new(1.00f, 0.98f, 0.94f), 70, 10),
        GoalProp = GoalProp.WaterPump,
        Thumbnail = new(new(0.38f, 0.65f, 0.95f), new(0.78f, 0.9f, 1f), new(0.4f, 0.66f, 0.28f), new(0.5f, 0.76f, 0.3f), new(1f, 0.97f, 0.7f),
            new(64, 55), [new(ThumbnailThing.Cow, 36, 106), new(ThumbnailThing.Cow, 204, 102, 0.8f)]),

        Crossings = [new("Cement_Truck1", 16, -1, 12)],
        TruckRuns = [new("Cement_Truck1", "z", 345.4f, 4f)],
        Warnings = [new(move.ZoneTag, Room: 5f, Lead: 1.3f)],

        YardLoads = true,
        LoadDrop = "1",

        Preparation = new()
        {
            ClearsGameover = true, CartAt = new Vector3(-15.4f, -2.39f, 408.35f), CartYaw = -90, CameraYaw = -90, LowersCow = true,
        },

        MachineGoal = new(FullSpeed: false, Held: "Model_Trucks_Flatbed 2", ClosingScene: true),
        Closing = new(1, "truck1", ClosingScenes.Pump) { FullSpeed = true },
    };
}
