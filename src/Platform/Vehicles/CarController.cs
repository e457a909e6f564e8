using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Platform.Vehicles;

/// <summary>
/// The vehicle package's car controller: drives its object from throttle and steer inputs when
/// enabled. Its trigger-contact handler calls <see cref="TriggerHandler"/>, the game's own hook.
///
/// A plain arcade drive on game time: the speed is the throttle times <see cref="MaxSpeed"/>
/// along the object's forward, and it turns like a car, only while rolling (backwards the
/// steering reverses). Reading keys or buttons is not its business; whoever drives sets the inputs.
/// </summary>
public sealed class CarController : Component
{
    public float MaxSpeed { get; set; } = 8f;
    public float TurnRate { get; set; } = 60f;     // degrees per second at full steer
    public float Throttle { get; set; }            // -1..1
    public float Steer { get; set; }               // -1..1
    public float Speed { get; internal set; }

    /// <summary>The game's trigger handler, called with this controller and the other collider.</summary>
    public Action<CarController, Collider>? TriggerHandler { get; set; }

    protected internal override void OnTriggerEnter(Collider other) => TriggerHandler?.Invoke(this, other);

    protected internal override void Step()
    {
        float dt = Time.Delta;
        float throttle = Math.Clamp(Throttle, -1f, 1f), steer = Math.Clamp(Steer, -1f, 1f);
        Speed = throttle * MaxSpeed;
        if (dt <= 0 || Speed == 0) return;
        float turn = steer * TurnRate * MathF.Sign(Speed) * dt;
        if (turn != 0) Transform.Rotate(Axes.Up, turn);
        Transform.Translate(new Vector3(0, 0, Speed * dt));
    }

    protected internal override void OnDisable() => Speed = 0;
}
