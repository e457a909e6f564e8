
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>
/// The cart's own goal handler: reaching its level's goal ("Collider1" … "Collider8", tagged
/// "MissionCollider") ends the level at once or plays its closing scene, as the level's
/// <see cref="LevelRecord.CartGoal"/> says.
/// </summary>
public class characterCollider : Component
{
    public const string GoalTag = "MissionCollider";
    /// <summary>The crates by a goal that the goal frees.</summary>
    public const string Crates = "Box";

    protected override void OnTriggerEnter(Collider collision)
    {
        var gm = GameManager.Instance;
        gm.b_IsDialogOpened = false;
        if (collision.Owner.Tag != GoalTag) return;
        if (LevelTable.Of(gm.i_CurrentLevel) is not { CartGoal: { } goal } level || collision.Owner.Name != level.GoalName) return;

        var gc = Find("GamePlay")!.GetComponent<GameController>()!;
        if (goal.SetsGameover) GameController.gameover = true;
        if (level.GoalCrates)
        {
            var box = Find(Crates)?.GetComponent<BoxCollider>();
            if (box is not null) box.Enabled = false;
        }
        if (goal.Holds is { } cart) Hold(cart);
        if (goal.ClosingScene) gc.ShowAnimation(); else gc.ShowLevelCompleteDialog();
        if (goal.PutsRootAway) LevelRoots.Of(gm, level.Number)?.SetActive(false);
    }

    /// <summary>Physics no longer moves the cart (its walking controls still could).</summary>
    void Hold(string cart)
    {
        var body = Find(cart)?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
    }
}
