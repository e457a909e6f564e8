using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>An endless spin towards decreasing z: three turns at 45° a second, then again.</summary>
public class LoopRotate : Component
{
    protected override void Start()
    {
        HashTween.RotateTo(Owner, HashTween.Hash("z", -1080f, "speed", 45f, "easetype", Ease.Linear, "looptype", LoopKind.Loop));
    }
}
