/*
 * Holds level 5 as one shared record of data. The gate list, FinishAt and the number in the
 * player's task text all say twelve and have to change together. The closing scene uses more of
 * ClosingScene's options than a plain one, because the camera it cuts to is not the one the
 * level-complete dialog puts away.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>Level 5, "Milk Round": the big cart round the north field through twelve gates; one truck crossing.</summary>
public static class Level5
{
    /// <summary>
    /// The legs are 39.62, 51.5, 80 and 21 units long, so the truck at 66 crosses 26.38 into the
    /// second, at x = -55 and z = 403.5 + 26.38 = 429.88. NeedsLoadDropped is false and no LoadDrop
    /// is named, though YardLoads is on. The end of the scene puts camera 7 away; without
    /// CameraOffAtComplete the dialog would fall back to 7 as well, and not put away 5.
    /// OnlyWhenChecked holds that dialog back unless the game's "check" flag is up when the scene
    /// ends.
    /// </summary>
    public static readonly LevelRecord Record = new()
    {
        Number = 5,
        Title = "Milk Round",
        Task = "Go round the north field through all twelve gates.",
        Clock = (2, 20),

        Cart = Carts.Big,
        Route = [new(-15.38f, 403.5f), new(-55f, 403.5f), new(-55f, 455f), new(25f, 455f), new(25f, 434f)],
        Gates =
        [
            "colider13", "colider23", "colider34", "colider42", "colider14", "colider24", "colider43", "colider15",
            "colider25", "colider36", "colider45", "colider40",
        ],
        Counter = new(nameof(game2), PanelAt: 10, PanelOnce: true, FinishAt: 12, NeedsLoadDropped: false, Frozen: Carts.Big,
            PanelSeconds: 2f, PanelSlidesOut: true, OnlyWhileDown1: false),
        Arrow = new("Level5", ArrowWhen.UntilArrowFlag),

        // sunrise
        Mood = new(new(0.40f, 0.55f, 0.85f), new(0.98f, 0.80f, 0.78f), new(0.50f, 0.46f, 0.50f), new(1.00f, 0.85f, 0.75f), 18, 80),
        GoalProp = GoalProp.ChurnStand,
        Thumbnail = new(new(0.5f, 0.7f, 0.92f), new(0.9f, 0.92f, 0.9f), new(0.42f, 0.64f, 0.33f), new(0.5f, 0.72f, 0.36f), new(1f, 0.92f, 0.62f),
            new(136, 43), [new(ThumbnailThing.MilkCan, 170, 122), new(ThumbnailThing.MilkCan, 196, 126), new(ThumbnailThing.Cow, 56, 126, 0.9f)]),

        Crossings = [new("Cement_Truck1", 66, +1, 12)],
        TruckRuns = [new("Cement_Truck1", "z", 345.4f, 4f)],
        Warnings = [new(move.ZoneTag, Room: 5f, Lead: 1.3f)],

        YardLoads = true,

        Preparation = new() { PutsOtherCartAway = true, CartAt = new Vector3(-15.38f, -2.39f, 403.5f), CartYaw = -90, CameraYaw = -90 },
        MainCameraAtStart = true,
        LogsCamera = true,
        AtOk = new(Buttons: null, Camera: Carts.Big),
        AtPlay = new(Buttons: null, Camera: Carts.Big),

        CartGoal = new(SetsGameover: false, Holds: null, ClosingScene: true, PutsRootAway: true),
        MachineGoal = new(FullSpeed: true, Held: "Model_Trucks_Flatbed 2", ClosingScene: false),
        // the scene cuts to the north gate; the dialog puts the lane camera away
        Closing = new(7, "truck4", ClosingScenes.Milk)
        {
            Logs = true, CameraOffAtEnd = 7, LetsParkedCarGo = true, OnlyWhenChecked = true, CameraOffAtComplete = 5,
        },
    };
}
