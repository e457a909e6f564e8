using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>A button that pulses to 1.1 times its size and back, with a springy overshoot.</summary>
public class ScaleBtnEffect : Component
{
    protected override void Start()
    {
        HashTween.ScaleTo(Owner, HashTween.Hash("x", 1.1f, "y", 1.1f, "time", 0.5f, "easetype", Ease.EaseOutElastic, "looptype", LoopKind.PingPong));
    }
}
