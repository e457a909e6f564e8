using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>Turns its object about its own x at 180° a second of game time: a rolling wheel.</summary>
public class TyreRotation : Component
{
    protected override void Step() => Transform.Rotate(new Vector3(180f * Time.Delta, 0, 0));
}
