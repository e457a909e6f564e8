using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Physics;

/// <summary>
/// A body the physics step moves: velocity, gravity, a kinematic switch (kinematic bodies are
/// moved by code only). Its colliders are those on its object and on children that carry no
/// body of their own; they move as one and never touch each other.
/// </summary>
public sealed class Rigidbody : Component
{
    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }
    /// <summary>Shares a push between two bodies that run into each other (the lighter gives way more).</summary>
    public float Mass { get; set; } = 1f;
    /// <summary>True when the last step left it resting on the ground or on top of a solid.</summary>
    public bool Grounded { get; internal set; }

    /// <summary>The body's live solid colliders, gathered afresh each step.</summary>
    internal readonly List<Collider> solids = new();
}
