
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>
/// The cart's own goal handler: reaching its level's goal ("Collider1" … "Collider8", tagged
/// "MissionCollider") ends the level at once or plays its closing scene, as the level wants.
/// </summary>
public class characterCollider : Component
{
    public const string GoalTag = "MissionCollider";

    protected override void OnTriggerEnter(Collider collision)
    {
        var gm = GameManager.Instance;
        gm.b_IsDialogOpened = false;
        if (collision.Owner.Tag != GoalTag) return;

        var gc = Find("GamePlay")!.GetComponent<GameController>()!;
        switch ((collision.Owner.Name, gm.i_CurrentLevel))
        {
            case ("Collider1", 1):
                GameController.gameover = true;
                var box = Find("Box")?.GetComponent<BoxCollider>();
                if (box is not null) box.Enabled = false;
                Hold("vardock1");
                gc.ShowLevelCompleteDialog();
                break;
            case ("Collider3", 3):
                gc.ShowAnimation();
                gm.go_Level3?.SetActive(false);
                break;
            case ("Collider4", 4):
                GameController.gameover = true;
                Hold(" Vardock");
                gc.ShowLevelCompleteDialog();
                gm.go_Level4?.SetActive(false);
                break;
            case ("Collider5", 5):
                gc.ShowAnimation();
                gm.go_Level5?.SetActive(false);
                break;
            case ("Collider6", 6):
                GameController.gameover = true;
                Hold(" Vardock");
                gc.ShowLevelCompleteDialog();
                gm.go_Level6?.SetActive(false);
                break;
            case ("Collider7", 7):
                Hold(" Vardock");
                gc.ShowLevelCompleteDialog();
                gm.go_Level7?.SetActive(false);
                break;
            case ("Collider8", 8):
                gc.ShowLevelCompleteDialog();
                gm.go_Level8?.SetActive(false);
                break;
        }
    }

    /// <summary>Physics no longer moves the cart (its walking controls still could).</summary>
    void Hold(string cart)
    {
        var body = Find(cart)?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = true;
    }
}
