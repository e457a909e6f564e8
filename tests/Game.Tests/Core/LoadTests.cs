/*
 * Tests the gamewin component on a small stage of its own, without a real level. Leaving the yard
 * raises the static flag gamewin.stop1 in levels that carry a load, and reaching a drop point
 * lowers it, with the sparkles emitting only while it is down. The constructor builds and loads
 * the stage; a test then sets the level number and jumps the cart about, stepping the engine so
 * that the triggers are noticed.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Tests.Core;

/// <summary>The big cart's load, on a small stage: a loading yard, drop points and the sparkles.</summary>
public class LoadTests : IDisposable
{
    readonly Engine engine = new();
    readonly SceneObject cart;
    readonly ParticleEffect sparkles;

    public LoadTests()
    {
        // Statics such as gamewin.stop1 outlive an engine, so they are reset before the stage is
        // built.
        GameStatics.Reset();
        engine.Scenes.Register("Stage", scene =>
        {
            // The cart starts at the origin, inside the yard's zone, so that its first move away
            // counts as walking out.
            var c = scene.Create("cart", new Vector3(0, 0, 0));
            c.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 2, 4));
            c.AddComponent<gamewin>();
            scene.Create(gamewin.Sparkles, new Vector3(0, 5, 0)).AddComponent<ParticleEffect>();
            Zone(scene, "yard", gamewin.YardTag, new Vector3(0, 0, 0));
            // Zones are 5 wide and 10 apart, so the 2 wide cart at x = 20 spans 19 to 21 and
            // touches only the zone from 17.5 to 22.5.
            foreach (var (name, tag, x) in new[] { ("1", gamewin.DropTag, 20f), ("5", gamewin.DropTag, 30f), ("6", gamewin.DropTag, 40f), ("2", "Untagged", 50f) })
                Zone(scene, name, tag, new Vector3(x, 0, 0));
        });
        engine.Scenes.LoadNow(0);
        cart = engine.Find("cart")!;
        sparkles = engine.Find(gamewin.Sparkles)!.GetComponent<ParticleEffect>()!;
        Frames(3);
    }

    static void Zone(Scene scene, string name, string tag, Vector3 at)
    {
        var z = scene.Create(name, at);
        z.Tag = tag;
        z.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(5, 3, 5); });
    }

    void Frames(int n) { for (int i = 0; i < n; i++) engine.Step(1f / 60f); }

    /// <summary>
    /// Sets the position outright, so the cart touches nothing on the way, then steps three frames
    /// for the physics to see it.
    /// </summary>
    void CartAt(float x) { cart.Transform.Position = new Vector3(x, 0, 0); Frames(3); }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void Walking_out_of_the_loading_yard_puts_a_load_aboard_in_the_levels_that_carry_one(int level, bool loaded)
    {
        GameManager.Instance.i_CurrentLevel = level;
        // Started by hand, so that the test can tell a load that stops the sparkles (level 2) from
        // a walk that leaves them on (level 1).
        sparkles.Play();
        CartAt(-60);
        Assert.Equal(loaded, gamewin.stop1);
        Assert.Equal(!loaded, sparkles.IsEmitting);
    }

    [Theory]
    [InlineData(20, false)]   // "1"
    [InlineData(30, false)]   // "5"
    [InlineData(40, true)]    // "6" is no drop point
    [InlineData(50, true)]    // "2" without the tag
    public void Only_a_drop_point_named_one_to_five_takes_the_load_and_sets_the_sparkles_off(float at, bool stillLoaded)
    {
        // Level 2 carries a load, and the assert after the move makes sure that it is aboard
        // before a drop point is tried.
        GameManager.Instance.i_CurrentLevel = 2;
        CartAt(-60);
        Assert.True(gamewin.stop1);
        CartAt(at);
        Assert.Equal(stillLoaded, gamewin.stop1);
        Assert.Equal(!stillLoaded, sparkles.IsEmitting);
    }

    public void Dispose() => engine.Dispose();
}
