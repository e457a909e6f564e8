
#pragma warning disable CS8981 // the game's own lower-case name
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Levels;

/// <summary>Sends the cement trucks across the road when the cart reaches a truck zone (tagged "zintel1").</summary>
public class move : Component
{
    public const string ZoneTag = "zintel1";

    protected override void OnTriggerEnter(Collider col)
    {
        if (col.Owner.Tag != ZoneTag) return;
        if (LevelTable.Of(GameManager.Instance.i_CurrentLevel) is not { } level) return;
        foreach (var run in level.TruckRuns)
            HashTween.MoveTo(Find(run.Truck)!, HashTween.Hash(run.Axis, run.To, "easetype", Ease.EaseOutQuad, "time", run.Seconds, "islocal", true));
    }
}
