using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>A guidance arrow that bobs 0.2 to the right and back, on the plane z = 0.</summary>
public class LeftArrowEffect : Component
{
    protected override void Start() => ArrowBob.Start(Owner, new Vector3(0.2f, 0, 0));
}
