
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Levels;

/// <summary>The cart runs into a hazard (a truck or a sheep, tagged "Hadler"): the level is lost.</summary>
public class gameover : Component
{
    public const string HazardTag = "Hadler";

    protected override void OnContactEnter(Contact col)
    {
        if (col.Other.Tag != HazardTag) return;
        var gc = Find("GamePlay")!.GetComponent<GameController>()!;
        // lost is lost: a second hit (another sheep of the herd, or the run going on after Replay) changes nothing
        if (gc.IsLost) return;
        GameController.levelcomplet = true;
        gc.Cause = LossCauses.Of(col.Other);
        gc.ShowGameOverDialog();
    }
}
