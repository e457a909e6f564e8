using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>Turns its object about its own y at 180° a second of game time (a spinner, a turntable).</summary>
public class StopRotation : Component
{
    protected override void Step() => Transform.Rotate(new Vector3(0, 180f * Time.Delta, 0));
}
