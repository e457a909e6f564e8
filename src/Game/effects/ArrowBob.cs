using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>The bob shared by the guidance arrows.</summary>
static class ArrowBob
{
    internal static void Start(SceneObject arrow, Vector3 step)
    {
        // the bob's far end lies at z = 0; the arrow goes there first, so the way back does
        // not carry it out of the plane again
        var p = arrow.Transform.Position;
        p.Z = 0;
        arrow.Transform.Position = p;
        HashTween.MoveTo(arrow, HashTween.Hash("position", p + step, "time", 0.5f, "easetype", Ease.EaseOutSine, "looptype", LoopKind.PingPong));
    }
}
