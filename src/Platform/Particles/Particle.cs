/*
 * State of one live billboard, which ParticleEffect copies out, ages and writes back each step.
 */
using System.Numerics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Particles;

public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
