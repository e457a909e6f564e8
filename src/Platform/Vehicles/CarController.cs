namespace FarmCart.Platform;

/// <summary>
/// The vehicle package's car controller: drives its object from throttle and steer inputs when
/// enabled. Its trigger-contact handler calls <see cref="TriggerHandler"/>, the game's own hook.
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
}
