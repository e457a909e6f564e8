using System.Numerics;

namespace FarmCart.Platform;

/// <summary>A body the physics step moves: velocity, gravity, a kinematic switch (kinematic bodies are moved by code only).</summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    public float Mass { get; set; } = 1f;
    /// <summary>True when the last step left it resting on the ground or a solid.</summary>
    public bool Grounded { get; internal set; }
}
