using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Particles;

/// <summary>
/// A particle effect: while it emits, billboards leave the owner's position in a cone about its
/// up axis, fall with <see cref="GravityPull"/>, fade from <see cref="StartColor"/> to
/// <see cref="EndColor"/> and die at <see cref="Lifetime"/>. Play emits a <see cref="Burst"/>
/// and then <see cref="Rate"/> per second; a one-shot effect stops emitting after
/// <see cref="Duration"/>. It counts as playing while it emits or any particle lives, and its
/// draw order among sprites and effects is <see cref="SortingOrder"/>. Each effect draws from a
/// random generator of its own, seeded by <see cref="Seed"/>, so a run is repeatable.
/// Switching the object off clears the effect; <see cref="PlayOnWake"/> plays it on every enable.
/// </summary>
public sealed class ParticleEffect : Component
{
    Random? random;
    bool emitting, burstDue;
    float emitTime, emitCarry;

    public bool Loop { get; set; }
    public float Duration { get; set; } = 1f;
    public float Rate { get; set; } = 30f;          // particles per second
    public int Burst { get; set; }                  // particles at play
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    /// <summary>Half-angle in degrees of the cone the particles leave in, about the owner's up axis.</summary>
    public float Spread { get; set; } = 25f;
    public float Size { get; set; } = 0.3f;
    /// <summary>Size at the end of a particle's life (null: it keeps <see cref="Size"/>).</summary>
    public float? EndSize { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public Vector3 GravityPull { get; set; } = new(0, -2f, 0);
    public int SortingOrder { get; set; }
    public bool PlayOnWake { get; set; }
    /// <summary>Particles alive at most; an effect at the cap emits nothing until some die.</summary>
    public int MaxParticles { get; set; } = 1000;
    public int Seed { get; set; } = 1;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;
    public bool IsEmitting => emitting;

    /// <summary>Live particles for drawing: world position, size, colour.</summary>
    public IReadOnlyList<Particle> Particles => particles;
    internal readonly List<Particle> particles = new();

    /// <summary>Start emitting (the burst comes with the next particle step); nothing new while it already emits.</summary>
    public void Play()
    {
        if (emitting) return;
        emitting = true;
        burstDue = true;
        emitTime = 0;
        emitCarry = 0;
        // room for as many as can live at once, taken now: the list would otherwise grow while
        // the effect fills up, seconds into a scene
        float alive = Burst + Rate * (Loop ? Lifetime : MathF.Min(Duration, Lifetime));
        if (!(alive > 0)) alive = 0;
        int room = (int)MathF.Min(MaxParticles, MathF.Ceiling(alive) + 2);
        if (room > 0) particles.EnsureCapacity(room);
    }

    /// <summary>Stop emitting; the particles in the air live out their lives.</summary>
    public void Stop()
    {
        emitting = false;
        burstDue = false;
    }

    /// <summary>Stop emitting and remove every particle at once.</summary>
    public void Clear()
    {
        Stop();
        particles.Clear();
    }

    protected internal override void OnEnable()
    {
        if (PlayOnWake) Play();
    }

    protected internal override void OnDisable() => Clear();

    internal void Simulate(float dt)
    {
        if (dt <= 0 && !burstDue) return;
        var gravity = GravityPull * dt;
        float endSize = EndSize ?? Size;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // order among particles does not matter: move the last one into the gap
                particles[i] = particles[^1];
                particles.RemoveAt(particles.Count - 1);
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            float life = p.Age / p.Lifetime;
            p.Color = Color.Lerp(StartColor, EndColor, life);
            p.Size = Size + (endSize - Size) * life;
            particles[i] = p;
        }
        if (!emitting) return;

        int count = 0;
        if (burstDue) { count += Burst; burstDue = false; }
        emitCarry += Rate * dt;
        int steady = (int)emitCarry;
        emitCarry -= steady;
        count += steady;
        emitTime += dt;
        if (!Loop && emitTime >= Duration) emitting = false;

        if (count > 0) Emit(count);
    }

    void Emit(int count)
    {
        random ??= new Random(Seed);
        var tr = Transform;
        var origin = tr.Position;
        var up = tr.Up;
        var side = MathF.Abs(up.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(up, Axes.Up)) : Vector3.UnitX;
        var other = Vector3.Cross(up, side);
        float cosSpread = MathF.Cos(Math.Clamp(Spread, 0, 180) * MathUtil.Deg2Rad);
        for (int n = 0; n < count && particles.Count < MaxParticles; n++)
        {
            // uniform over the cap of the cone
            float cosA = 1 - (float)random.NextDouble() * (1 - cosSpread);
            float sinA = MathF.Sqrt(MathF.Max(0, 1 - cosA * cosA));
            float turn = (float)random.NextDouble() * 2 * MathF.PI;
            var dir = up * cosA + (side * MathF.Cos(turn) + other * MathF.Sin(turn)) * sinA;
            particles.Add(new Particle
            {
                Position = origin,
                Velocity = dir * Speed,
                Lifetime = Lifetime > 0 ? Lifetime : 0.0001f,
                Size = Size,
                Color = StartColor,
            });
        }
    }
}
