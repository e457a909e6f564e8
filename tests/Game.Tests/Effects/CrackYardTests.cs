/*
 * Sets the trowel's blade down on single things in the crack yard and checks what disappears and
 * which particle effects start. Blade places the trowel directly, without the pointer, and steps a
 * few frames for the physics to report the touch. Playing then tells which of the twenty effects
 * are running, so a test can catch a missing burst as well as one that belongs to another crack.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Tests.Effects;

/// <summary>The crack yard as a player gets it: the real scene, its physics, its pointer.</summary>
public class CrackYardTests
{
    /// <summary>
    /// Kept in number order, because the crack test compares the playing effects with its expected
    /// list as a sequence.
    /// </summary>
    static readonly string[] AllParticles = Enumerable.Range(1, 20).Select(i => "crackParticle" + i).ToArray();

    static GameRun Yard()
    {
        var run = new GameRun();
        return run.Load(run.Engine.Scenes.IndexOf(CrackYardScene.Name));
    }

    static bool Playing(GameRun run, string particle) => run.Get(particle).GetComponent<ParticleEffect>()!.IsPlaying;

    /// <summary>Set the trowel's blade down on a point of the yard and let the physics see it.</summary>
    static void Blade(GameRun run, Vector2 at)
    {
        var trowel = run.Get("Trowel");
        var box = trowel.GetComponent<BoxCollider2D>()!;
        // Takes off the box's offset so that the blade, not the trowel's centre, lands on the
        // point: for a crack at x = 2 and an offset of 0.5 the trowel goes to x = 1.5.
        trowel.Transform.Position = new Vector3(at - box.Offset, 0);
        run.Frames(3);
    }

    // the crack table, in the order the effects start
    [Theory]
    [InlineData("crack1", "crackParticle1", "crackParticle2")]
    [InlineData("crack2", "crackParticle3", "crackParticle4", "crackParticle5")]
    [InlineData("crack3", "crackParticle6")]
    [InlineData("crack4", "crackParticle7", "crackParticle8")]
    [InlineData("crack5", "crackParticle9")]
    [InlineData("crack6", "crackParticle10", "crackParticle11", "crackParticle12")]
    [InlineData("crack7", "crackParticle13", "crackParticle14")]
    [InlineData("crack8", "crackParticle15")]
    [InlineData("crack9", "crackParticle16")]
    [InlineData("crack10", "crackParticle17", "crackParticle18")]
    [InlineData("crack11", "crackParticle19", "crackParticle20")]
    public void A_crack_the_trowel_touches_is_filled_and_sets_off_exactly_its_own_effects(string crack, params string[] effects)
    {
        Assert.Equal(effects, CollisionScript.CrackParticles[crack]);
        using var run = Yard();
        Assert.All(AllParticles, p => Assert.False(Playing(run, p), p));
        // Read before the blade comes down, as the crack is gone from the scene afterwards.
        var at = run.Get(crack).Transform.Position;

        Blade(run, new Vector2(at.X, at.Y));

        Assert.Null(run.Find(crack));
        // The filter keeps the order of AllParticles, so each data row must list its effects in
        // rising number. A neighbour's effect starting as well would also fail here.
        Assert.Equal(effects, AllParticles.Where(p => Playing(run, p)));
    }

    [Fact]
    public void Anything_else_the_trowel_touches_goes_too_without_a_burst()
    {
        using var run = Yard();
        foreach (var litter in new[] { "pebble1", "leaf1" })
        {
            var at = run.Get(litter).Transform.Position;
            Blade(run, new Vector2(at.X, at.Y));
            Assert.Null(run.Find(litter));
        }

        Assert.DoesNotContain(AllParticles, p => Playing(run, p));
        Assert.Equal(0, run.Engine.Errors);
    }

    [Fact]
    public void A_crack_whose_effect_is_still_going_leaves_it_running_without_a_new_burst()
    {
        using var run = Yard();
        var effect = run.Get("crackParticle6").GetComponent<ParticleEffect>()!;
        // Started by hand and run for 20 frames, so the crack is touched while particles are
        // already in the air.
        effect.Play();
        run.Frames(20);
        int before = effect.Particles.Count;
        Assert.True(effect.IsPlaying && before > 0);

        var at = run.Get("crack3").Transform.Position;
        Blade(run, new Vector2(at.X, at.Y));

        Assert.Null(run.Find("crack3"));
        Assert.True(effect.IsPlaying);
        // A second burst would push the count above what it was, and a restart that cleared the
        // effect could leave it at 0. Particles that die of age in the meantime are allowed for.
        Assert.InRange(effect.Particles.Count, 1, before);
    }
}
