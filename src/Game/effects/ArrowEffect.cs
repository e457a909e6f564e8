using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>An arrow that breathes: its width shrinks to 0.98 and grows back, slowly.</summary>
public class ArrowEffect : Component
{
    protected override void Start()
    {
        HashTween.ScaleTo(Owner, HashTween.Hash("x", 0.98f, "speed", 0.1f, "easetype", Ease.Linear, "looptype", LoopKind.PingPong));
    }
}
