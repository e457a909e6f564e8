using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// A particle effect: emits billboards from the owner's position while playing. Play, stop,
/// is-playing and a draw order. One-shot effects stop on their own after <see cref="Duration"/>.
/// </summary>
public sealed class ParticleEffect : Component
{
    public bool Loop { get; set; }
    public float Duration { get; set; } = 1f;
    public float Rate { get; set; } = 30f;          // particles per second
    public int Burst { get; set; }                  // particles at play
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    public float Size { get; set; } = 0.3f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Vector3 GravityPull { get; set; } = new(0, -2f, 0);
    public int SortingOrder { get; set; }
    public bool PlayOnWake { get; set; }

    public bool IsPlaying { get; internal set; }

    /// <summary>Live particles for drawing: world position, size, colour.</summary>
    public IReadOnlyList<Particle> Particles => particles;
    internal readonly List<Particle> particles = new();

    public void Play() { IsPlaying = true; }
    public void Stop() { IsPlaying = false; }
}

public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
