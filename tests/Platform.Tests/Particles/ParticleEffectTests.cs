/*
 * Checks the life of a ParticleEffect: bursts and emission rate, stopping, motion and fading,
 * seeding, waking and paused time. Each test configures an effect through the Effect helper, calls
 * Play unless the effect plays on wake, and advances the MotionScene by a known time. Counts are
 * then compared with burst + rate × time, less the particles whose lifetime has run out.
 * IsEmitting and IsPlaying are told apart throughout: an effect still plays after emission ends
 * while particles remain alive.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Tests.Tweens;

namespace FarmCart.Platform.Tests.Particles;

public class ParticleEffectTests
{
    /// <summary>
    /// The init callback is applied before the effect is enabled, which is why PlayOnWake set in it
    /// already counts when this returns. The owner stands at (0, 1, 0), the origin the motion test
    /// measures from.
    /// </summary>
    static (MotionScene, ParticleEffect) Effect(Action<ParticleEffect> init)
    {
        var s = new MotionScene();
        var fx = s.Create("a4", new Vector3(0, 1, 0)).AddComponent(init);
        return (s, fx);
    }

    [Fact]
    public void Play_bursts_then_emits_at_its_rate_and_stop_lets_the_particles_die_out()
    {
        var (s, fx) = Effect(e => { e.Loop = true; e.Burst = 5; e.Rate = 30; e.Lifetime = 2; });
        Assert.False(fx.IsPlaying);
        fx.Play();
        Assert.True(fx.IsPlaying);
        s.Run(1f);
        // The burst of 5 comes once, and one second at 30 per second adds 30.
        Assert.Equal(5 + 30, fx.Particles.Count);

        fx.Stop();
        s.Run(1.25f);
        Assert.True(fx.IsPlaying);               // the later ones are still in the air
        Assert.False(fx.IsEmitting);
        Assert.Equal(35 - 5 - 7, fx.Particles.Count); // those of the first frame (the burst and 7) have died
        // Now 3 seconds after Play: the youngest particles were born by second 1 and live 2
        // seconds, so none can be left.
        s.Run(0.75f);
        Assert.False(fx.IsPlaying);
        Assert.Empty(fx.Particles);
    }

    [Fact]
    public void Play_while_it_emits_changes_nothing()
    {
        // With Rate 0 the burst is the only source of particles, so a Play that restarted the
        // effect would show as 20 instead of 10.
        var (s, fx) = Effect(e => { e.Loop = true; e.Burst = 10; e.Rate = 0; e.Lifetime = 5; });
        fx.Play();
        s.Run(0.25f);
        fx.Play();
        s.Run(0.25f);
        Assert.Equal(10, fx.Particles.Count);
    }

    [Fact]
    public void A_one_shot_effect_stops_emitting_after_its_duration()
    {
        var (s, fx) = Effect(e => { e.Loop = false; e.Duration = 0.5f; e.Rate = 20; e.Lifetime = 1; });
        fx.Play();
        s.Run(0.5f);
        Assert.False(fx.IsEmitting);
        // Half a second at 20 per second gives 10, and with a lifetime of 1 second none has died
        // yet.
        Assert.Equal(10, fx.Particles.Count);
        s.Run(1f);
        Assert.False(fx.IsPlaying);
        fx.Play(); // and it can go again
        Assert.True(fx.IsEmitting);
    }

    [Fact]
    public void Particles_rise_from_the_owner_fall_with_gravity_and_fade_over_their_life()
    {
        var (s, fx) = Effect(e =>
        {
            // The numbers put the top of the arc at half of the life: an upward speed of about 3
            // under a pull of -3 is used up after 1 second, and Lifetime is 2. At that moment
            // alpha is halfway from 1 to 0, and size halfway from 0.4 to 0, which is 0.2.
            e.Loop = true; e.Burst = 20; e.Rate = 0; e.Lifetime = 2; e.Speed = 3; e.Spread = 20;
            e.GravityPull = new Vector3(0, -3, 0); e.Size = 0.4f; e.EndSize = 0f;
            e.StartColor = Color.Red; e.EndColor = Color.Red.WithAlpha(0);
        });
        fx.Play();
        // One tiny step, so the particles are seen just after birth: at speed 3 they cover about
        // 0.03, well within the 0.1 allowed.
        s.Engine.Step(0.01f);
        Assert.All(fx.Particles, p => Assert.True(p.Velocity.Y > 0 && Vector3.Distance(p.Position, new Vector3(0, 1, 0)) < 0.1f));
        s.Run(1f, 0.01f);
        Assert.All(fx.Particles, p =>
        {
            Assert.True(p.Position.Y > 1f);                 // risen ...
            Assert.True(MathF.Abs(p.Velocity.Y) < 0.2f);    // ... to the top of its arc
            Assert.Equal(0.5f, p.Color.A, 1);
            Assert.Equal(0.2f, p.Size, 1);
        });
        Assert.Equal(20, fx.Particles.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        static List<Particle> RunOnce(int seed)
        {
            // Each run has its own scene and effect, so two runs share nothing but the seed and
            // the settings.
            var (s, fx) = Effect(e => { e.Loop = true; e.Rate = 40; e.Seed = seed; e.Spread = 60; });
            fx.Play();
            s.Run(0.5f, 1 / 60f);
            return fx.Particles.ToList();
        }
        Assert.Equal(RunOnce(7), RunOnce(7));
        Assert.NotEqual(RunOnce(7), RunOnce(8));
    }

    [Fact]
    public void Play_on_wake_plays_on_enable_and_switching_off_clears_the_effect()
    {
        var (s, fx) = Effect(e => { e.PlayOnWake = true; e.Loop = true; e.Burst = 3; e.Rate = 0; });
        Assert.True(fx.IsPlaying);
        s.Run(0.25f);
        Assert.Equal(3, fx.Particles.Count);
        fx.Owner.SetActive(false);
        Assert.False(fx.IsPlaying);
        Assert.Empty(fx.Particles);
        // Waking again restarts the effect with a fresh burst. The count is 3 and not 6 because
        // switching off emptied the list.
        fx.Owner.SetActive(true);
        s.Run(0.25f);
        Assert.Equal(3, fx.Particles.Count);
    }

    [Fact]
    public void Particles_stand_still_at_time_scale_zero()
    {
        var (s, fx) = Effect(e => { e.Loop = true; e.Rate = 10; e.Lifetime = 1; });
        fx.Play();
        s.Run(0.5f);
        // A copy, since the effect's own collection may change. The 2 seconds run next exceed the
        // 1 second lifetime, so any passing of scaled time would show.
        var before = fx.Particles.ToList();
        s.Engine.Time.Scale = 0;
        s.Run(2f);
        Assert.Equal(before, fx.Particles.ToList());
    }
}
