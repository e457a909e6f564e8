using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>A button that rocks between +5° and −5° about its own z for as long as it exists.</summary>
public class ButtonEffect : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        HashTween.RotateTo(Owner, HashTween.Hash("z", -5f, "speed", 45f, "easetype", Ease.Linear, "looptype", LoopKind.PingPong));
    }
}
