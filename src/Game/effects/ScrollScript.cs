using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>Moves its object along its own axes at a steady speed: with the defaults it drifts left at 3 units a second.</summary>
public class ScrollScript : Component
{
    public Vector2 speed = new(3, 0);
    public Vector2 direction = new(-1, 0);

    protected override void Step()
    {
        float dt = Time.Delta;
        Transform.Translate(new Vector3(speed.X * direction.X * dt, speed.Y * direction.Y * dt, 0));
    }
}
