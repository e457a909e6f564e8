/*
 * Describes a level without gates as one record, reached through LevelTable. With Counter left
 * null it stays out of the table's counter lookup, and PlaceCheckpoints returns an empty array. At
 * the goal VehicleGoal opens the level-complete dialog directly, because MachineGoal asks for no
 * closing scene.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 7, "Through the Corn": the small cart in a hurry through the corn, past the herd and two trucks; no gates.</summary>
public static class Level7
{
    /// <summary>
    /// Must stay above Record: static fields are initialised in text order, and below it Route
    /// would be built from (0, 0). CartAt repeats this x and z, so move both together.
    /// </summary>
    static readonly Vector2 Start = new(-63.6f, 280.3f);

    /// <summary>
    /// The first leg runs 55 units at heading 76, the same as CartYaw, to about (-10.2, 293.6); the
    /// second keeps that z and goes due east. That is some 95 units and a 14 degree turn, about 24
    /// seconds at the small cart's pace against a clock of 55.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 7,
        Title = "Through the Corn",
        Task = "Hurry through the corn field to the lane before the trucks come.",
        Clock = (0, 55),

        Cart = Carts.Small,
        Route = [Start, Start + 55f * LevelRecord.Direction(76f), new(30f, Start.Y + 55f * LevelRecord.Direction(76f).Y)],
        Arrow = new("Level7", ArrowWhen.WhileIIsOne),
        HudMarker = 3,

        // hot summer
        Mood = new(new(0.40f, 0.62f, 0.90f), new(0.96f, 0.92f, 0.72f), new(0.56f, 0.54f, 0.46f), new(1.00f, 0.93f, 0.72f), 62, 180),
        GoalProp = GoalProp.LaneGate,
        Thumbnail = new(new(0.78f, 0.6f, 0.8f), new(1f, 0.8f, 0.55f), new(0.45f, 0.55f, 0.28f), new(0.7f, 0.68f, 0.3f), new(1f, 0.75f, 0.4f),
            new(184, 96), [new(ThumbnailThing.HayBale, 160, 128), new(ThumbnailThing.HayBale, 200, 126), new(ThumbnailThing.HayBale, 180, 112)]),

        Crossings =
        [
            new(LevelTable.Herd, 30, -1, 10),
            new("Cement_Truck4", 82, +1, 8),
            new("Cement_Truck1", 86, -1, 8),
        ],
        TruckRuns = [new("Cement_Truck4", "z", 193f, 1.5f), new("Cement_Truck1", "z", 345.4f, 1.5f)],
        HerdRun = new(35f, 5f),
        Warnings = [new(gameoverTrigger.ZoneTag, Room: 7.2f, Lead: 1f), new(move.ZoneTag, Room: 7.2f, Lead: 1.7f)],

        Preparation = new() { PutsOtherCartAway = true, CartAt = new Vector3(-63.6f, -0.53f, 280.3f), CartYaw = 76, ShowsCrop = true },
        MainCameraAtStart = true,
        // OK points the buttons at the small cart; the start of play goes by the colour
        AtOk = new(Buttons: Carts.Small, Camera: Carts.Small),

        CartGoal = new(SetsGameover: false, Holds: Carts.Small, ClosingScene: false, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Farmer Truck", ClosingScene: false),
        Closing = new(5, "truck4", ClosingScenes.Passengers) { FullSpeed = true, LetsParkedCarGo = true },
    };
}
