using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Levels;

/// <summary>
/// The game's goal handler on the car controller of every vehicle: reaching the level's goal
/// marks the level won, holds the level's machine, ends the level or plays its closing scene,
/// and puts the level away (the level's <see cref="LevelRecord.MachineGoal"/>).
/// </summary>
public static class VehicleGoal
{
    /// <summary>Hook every car controller of a scene up to the handler.</summary>
    public static void Attach(CarController car) => car.TriggerHandler = Handle;

    public static void Handle(CarController car, Collider other)
    {
        var gm = GameManager.Instance;
        gm.b_IsDialogOpened = false;
        if (other.Owner.Tag != characterCollider.GoalTag) return;
        if (LevelTable.Of(gm.i_CurrentLevel) is not { } level || other.Owner.Name != level.GoalName) return;

        var (fullSpeed, held, closing) = level.MachineGoal;
        var engine = car.Engine;
        if (fullSpeed) engine.Time.Scale = 1;
        GameController.gameover = true;
        // the machines wait in their shed unless a vehicle number brought them out
        var body = engine.Find(held)?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
        var gc = engine.Find("GamePlay")!.GetComponent<GameController>()!;
        if (closing) gc.ShowAnimation(); else gc.ShowLevelCompleteDialog();
        LevelRoots.Of(gm, level.Number)?.SetActive(false);
    }
}
