using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>A long slow spin towards decreasing z (about twelve minutes) that then stops.</summary>
public class Rotation : Component
{
    protected override void Start()
    {
        Transform.Rotate(new Vector3(0, 0, 5));
        HashTween.RotateTo(Owner, HashTween.Hash("z", -15000f, "speed", 20f, "easetype", Ease.Linear));
    }
}
