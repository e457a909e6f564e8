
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

    /// <summary>A truck's run: the truck, the local axis it drives along ('x' or 'z'), where it stops, how long it takes.</summary>
    public readonly record struct Run(string Truck, string Axis, float To, float Seconds);

    /// <summary>The trucks each level sends, in the order they start.</summary>
    public static Run[] RunsOf(int level) => level switch
    {
        3 => [new("Cement_Truck", "x", -425.57f, 4f)],
        6 => [new("Cement_Truck2", "x", 7f, 2.7f)],
        7 => [new("Cement_Truck4", "z", 193f, 1.5f), new("Cement_Truck1", "z", 345.4f, 1.5f)],
        8 => [new("Cement_Truck6", "z", -109f, 1.1f), new("Cement_Truck5", "z", 48f, 1.1f)],
        1 or 2 or 4 or 5 => [new("Cement_Truck1", "z", 345.4f, 4f)],
        _ => [],
    };

    protected override void OnTriggerEnter(Collider col)
    {
        if (col.Owner.Tag != ZoneTag) return;
        foreach (var run in RunsOf(GameManager.Instance.i_CurrentLevel))
            HashTween.MoveTo(Find(run.Truck)!, HashTween.Hash(run.Axis, run.To, "easetype", Ease.EaseOutQuad, "time", run.Seconds, "islocal", true));
    }
}
