using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Levels;

/// <summary>
/// The game's goal handler on the car controller of every vehicle: reaching the level's goal
/// marks the level won, holds the level's machine, ends the level or plays its closing scene,
/// and puts the level away.
/// </summary>
public static class VehicleGoal
{
    /// <summary>Goal, level, whether the clock runs at full speed again, the machine held, closing scene or not.</summary>
    static readonly (string Goal, int Level, bool FullSpeed, string Held, bool ClosingScene)[] Rows =
    [
        ("Collider1", 1, true, "Harverest", false),
        ("Collider2", 2, false, "Model_Trucks_Flatbed 2", true),
        ("Collider3", 3, true, "Model_Trucks_Flatbed 2", true),
        ("Collider4", 4, true, "Harverest", true),
        ("Collider5", 5, true, "Model_Trucks_Flatbed 2", false),
        ("Collider6", 6, true, "Model_Trucks_Flatbed 2", true),
        ("Collider7", 7, true, "Farmer Truck", false),
        ("Collider8", 8, true, "Model_Trucks_Flatbed 2", true),
    ];

    /// <summary>Hook every car controller of a scene up to the handler.</summary>
    public static void Attach(CarController car) => car.TriggerHandler = Handle;

    public static void Handle(CarController car, Collider other)
    {
        var gm = GameManager.Instance;
        gm.b_IsDialogOpened = false;
        if (other.Owner.Tag != characterCollider.GoalTag) return;

        foreach (var (goal, level, fullSpeed, held, closing) in Rows)
        {
            if (other.Owner.Name != goal || gm.i_CurrentLevel != level) continue;
            var engine = car.Engine;
            if (fullSpeed) engine.Time.Scale = 1;
            GameController.gameover = true;
            // the machines wait in their shed unless a vehicle number brought them out
            var body = engine.Find(held)?.GetComponent<Rigidbody>();
            if (body is not null) body.IsKinematic = true;
            var gc = engine.Find("GamePlay")!.GetComponent<GameController>()!;
            if (closing) gc.ShowAnimation(); else gc.ShowLevelCompleteDialog();
            LevelRoot(gm, level)?.SetActive(false);
            return;
        }
    }

    static SceneObject? LevelRoot(GameManager gm, int level) => level switch
    {
        1 => gm.go_Level1, 2 => gm.go_Level2, 3 => gm.go_Level3, 4 => gm.go_Level4,
        5 => gm.go_Level5, 6 => gm.go_Level6, 7 => gm.go_Level7, 8 => gm.go_Level8,
        _ => null,
    };
}
