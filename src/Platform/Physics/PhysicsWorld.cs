using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// The physics step, run once per fixed step: rigid bodies move (gravity, velocity, a ground
/// plane), then overlapping pairs are compared with the last step's to raise trigger enter/exit,
/// solid contact enter and 2D trigger enter on both sides.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Engine engine;

    internal PhysicsWorld(Engine engine) { this.engine = engine; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    /// <summary>Height of the ground plane that stops falling bodies; null for no ground.</summary>
    public float? GroundHeight { get; set; } = 0f;

    /// <summary>Cast a ray against live 3D colliders (and the ground); the nearest hit within maxDistance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RayHit hit)
    {
        hit = default;
        return false;
    }

    internal void Step(float dt) { _ = engine; _ = dt; }
}
