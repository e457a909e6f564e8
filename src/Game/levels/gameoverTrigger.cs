
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Levels;

/// <summary>Sets the herd "SHEEPs" walking across the track when the cart reaches a sheep zone (tagged "zintel").</summary>
public class gameoverTrigger : Component
{
    public const string ZoneTag = "zintel", Herd = "SHEEPs";

    protected override void OnTriggerEnter(Collider col)
    {
        if (col.Owner.Tag != ZoneTag) return;
        if (LevelTable.Of(GameManager.Instance.i_CurrentLevel)?.HerdRun is not var (x, seconds)) return;
        var herd = Find(Herd)!;
        herd.GetComponent<Animation>()!.Play("walk");
        HashTween.MoveTo(herd, HashTween.Hash("x", x, "easetype", Ease.EaseOutQuad, "time", seconds, "islocal", true));
    }
}
