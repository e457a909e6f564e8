using System.Numerics;

namespace FarmCart.Platform;

/// <summary>A collider on the 2D plane (x, y of the world position); triggers raise 2D trigger enter on both sides.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
    public Vector2 Offset { get; set; }
}

public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;
}
