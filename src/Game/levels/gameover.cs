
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
        GameController.levelcomplet = true;
        Find("GamePlay")!.GetComponent<GameController>()!.ShowGameOverDialog();
    }
}
