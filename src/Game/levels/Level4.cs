/*
 * Holds level 4 as one shared record of data, with two kinds of hazard on a single route. Herd and
 * truck are let go by different zone tags, so each needs its own entry in Warnings. With no
 * Counter set, the gate count on the HUD stays hidden.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 4, "Sheep Crossing": the small cart to the pump past the herd and a truck; no gates.</summary>
public static class Level4
{
    /// <summary>
    /// LevelTable.Herd makes Crossing.Zone return gameoverTrigger.ZoneTag, and the truck's name
    /// makes it return move.ZoneTag; the two warnings carry those tags. The herd comes from the
    /// left at 22 and the truck from the right at 100. Both warn 7.2 units ahead and let go after 1
    /// second, more room and less lead than the 5 and 1.3 of the big cart's levels. The herd then
    /// walks for 8 seconds, to 60 on its local x. Closing replaces the default 4 seconds with 6.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 4,
        Title = "Sheep Crossing",
        Task = "Drive the small cart to the pump. Mind the sheep and the trucks!",
        Clock = (1, 0),

        Cart = Carts.Small,
        Route = [Carts.SmallHome, new(20f, 330f), new(20f, 282f)],
        Arrow = new("Level4"),
        HudMarker = 1,

        // soft overcast
        Mood = new(new(0.52f, 0.60f, 0.70f), new(0.80f, 0.83f, 0.86f), new(0.60f, 0.62f, 0.65f), new(0.85f, 0.87f, 0.90f), 60, 120),
        GoalProp = GoalProp.WaterPump,
        Thumbnail = new(new(0.42f, 0.68f, 0.98f), new(0.85f, 0.93f, 1f), new(0.44f, 0.68f, 0.27f), new(0.58f, 0.79f, 0.3f), new(1f, 0.94f, 0.5f),
            new(112, 43),
            [
                new(ThumbnailThing.Sunflower, 20, 132), new(ThumbnailThing.Sunflower, 38, 136), new(ThumbnailThing.Sunflower, 56, 132),
                new(ThumbnailThing.Sunflower, 74, 136), new(ThumbnailThing.Sunflower, 92, 132), new(ThumbnailThing.Sunflower, 110, 136),
                new(ThumbnailThing.Barn, 200, 110, 0.7f),
            ]),

        Crossings = [new(LevelTable.Herd, 22, -1, 10), new("Cement_Truck1", 100, +1, 12)],
        TruckRuns = [new("Cement_Truck1", "z", 345.4f, 4f)],
        HerdRun = new(60f, 8f),
        Warnings = [new(gameoverTrigger.ZoneTag, Room: 7.2f, Lead: 1f), new(move.ZoneTag, Room: 7.2f, Lead: 1f)],

        Preparation = new() { PutsOtherCartAway = true, CameraYaw = 141 },
        MainCameraAtStart = true,
        LogsCamera = true,
        AtOk = new(Buttons: Carts.Small, Camera: Carts.Small),
        AtPlay = new(Buttons: Carts.Small, Camera: Carts.Small),

        CartGoal = new(SetsGameover: true, Holds: Carts.Small, ClosingScene: false, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Harverest", ClosingScene: true),
        Closing = new(1, "truck3", ClosingScenes.Pump) { Seconds = 6, Logs = true },
    };
}
