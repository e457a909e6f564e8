/*
 * Loads levels through Play.Level and checks the built scene by object name: the gates under each
 * level root, what rides on the two carts, and where the sprite panels land on screen. A last test
 * works from LevelTable, GameplayScene and Carts alone, without loading a level, and measures how
 * far scenery keeps from the routes. Objects are looked up by their exact names, odd spellings
 * included, so renaming one in the scene breaks the lookup here.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Effects;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Tests.Scenes;

/// <summary>What the gameplay scene holds for the level scripts, and that its farm leaves the routes clear.</summary>
public class SceneContentTests
{
    /// <summary>Level, its number of checkpoint gates, the first and last gate names.</summary>
    [Theory]
    [InlineData(1, 0, null, null)]
    [InlineData(2, 5, "colider1", "colider5")]
    [InlineData(3, 8, "colider11", "colider44")]
    [InlineData(4, 0, null, null)]
    [InlineData(5, 12, "colider13", "colider40")]
    [InlineData(6, 13, "colider16", "colider50")]
    [InlineData(7, 0, null, null)]
    [InlineData(8, 15, "colider51", "colider66")]
    public void Each_level_root_holds_its_gates_and_goal_as_trigger_colliders(int level, int gates, string? first, string? last)
    {
        using var run = Play.Level(level);
        var root = run.Get("Level" + level);
        // Only direct children are taken, in child order, so the checks on the first and last
        // names also pin the order of the gates. The names cannot stand in for the count: level 8
        // runs from colider51 to colider66 but has 15 gates.
        var mission = root.Children.Where(c => c.Tag == "Mission").ToList();
        Assert.Equal(gates, mission.Count);
        // With no gates there is no element to index, and the null names in the data are never
        // read.
        if (gates > 0)
        {
            Assert.Equal(first, mission[0].Name);
            Assert.Equal(last, mission[^1].Name);
        }
        var goal = run.Get("Collider" + level);
        Assert.Equal("MissionCollider", goal.Tag);
        Assert.Same(root, goal.Parent);
        // Assert.All passes on an empty list; appending the goal keeps at least one collider
        // checked on levels without gates.
        Assert.All(mission.Append(goal), g => Assert.True(g.GetComponent<BoxCollider>()!.IsTrigger));
        // the root stands on the goal, where the arrow of levels 3 to 8 points
        Assert.True(Vector3.Distance(root.Transform.Position, goal.Transform.Position) < 0.01f);
    }

    [Fact]
    public void The_carts_carry_their_animals_wheels_farmer_and_walking_controls()
    {
        using var run = Play.Level(1);
        var big = run.Get("vardock1");
        // The leading space is part of the name. "Vardock" without it is another object, checked
        // below as riding under this cart.
        var small = run.Get(" Vardock");
        Assert.NotNull(big.GetComponent<CapsuleManController>());
        Assert.NotNull(small.GetComponent<CapsuleManController2>());
        Assert.NotNull(small.GetComponent<CapsuleManController1>());
        Assert.All(new[] { big, small }, c => Assert.NotNull(c.GetComponent<Rigidbody>()));
        foreach (var (name, cart) in new[] { ("COW2", big), ("COW3", big), ("Farmer Animation", big), ("COW4", small), ("Object", small), ("Object3", small), ("Vardock", small) })
            Assert.True(IsUnder(run.Get(name), cart), $"{name} does not go with {cart.Name}");
        Assert.All(new[] { "COW2", "COW3", "COW4" }, cow => Assert.True(run.Get(cow).GetComponent<Animation>()!.HasClip("idle3")));
        Assert.True(run.Get("COW3").GetComponent<Animation>()!.HasClip("walk 1"));
        Assert.True(run.Get("Farmer Animation").GetComponent<Animation>()!.HasClip("Take 001"));
        Assert.Equal(-0.8f, run.Get("COW3").Transform.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Starts at the parent, so an object does not count as being under itself, and an object
    /// without a parent gives false.
    /// </summary>
    static bool IsUnder(SceneObject o, SceneObject ancestor)
    {
        for (var p = o.Parent; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    [Fact]
    public void The_panels_sit_in_front_of_the_sprite_camera_and_hide_off_screen()
    {
        using var run = Play.Level(1);
        var plesk = run.Get("pleskCamera").GetComponent<Camera>()!;
        var panel = run.Get("CurrentMission");
        var sprite = run.Get("BgMission").GetComponent<Sprite2D>()!;
        Assert.True(plesk.Orthographic);
        Assert.Equal(Layers.Sprites, panel.Layer);
        // The other camera must not see the panel's layer, or both cameras would take in the
        // panel.
        Assert.True(plesk.Sees(panel.Layer) && !run.Get("VemraMainCamera").GetComponent<Camera>()!.Sees(panel.Layer));

        // shown: centred on the screen, in front of the camera; hidden at -15: wholly off to the left
        panel.Transform.LocalPosition = GameController.MissionShown;
        var centre = plesk.WorldToScreen(panel.Transform.Position, 1280, 720);
        Assert.Equal(640, centre.X, 0);
        // Z is the depth here: a panel centred on the screen but outside this range would still be
        // clipped.
        Assert.InRange(centre.Z, plesk.Near, plesk.Far);
        // The sprite's size is scaled by the panel's world scale, since the half width is added to
        // a world position before projecting.
        float halfWidth = sprite.Size.X * panel.Transform.LossyScale.X / 2;
        // The offsets have both signs, so a panel may leave by either side: its right edge at or
        // before 0, or its left edge at or past 1280.
        foreach (float hidden in new[] { -15f, -8f, 8f, 10f })
        {
            panel.Transform.LocalPosition = new Vector3(hidden, 0, 38.97f);
            var rightEdge = plesk.WorldToScreen(panel.Transform.Position + new Vector3(halfWidth, 0, 0), 1280, 720);
            var leftEdge = plesk.WorldToScreen(panel.Transform.Position - new Vector3(halfWidth, 0, 0), 1280, 720);
            Assert.True(rightEdge.X <= 0 || leftEdge.X >= 1280, $"a panel at local x {hidden} still shows");
        }
    }

    [Fact]
    public void No_building_field_or_parked_cart_stands_on_any_route()
    {
        // Walks each route in half-unit steps and measures every footprint at every step, so the
        // message can name the object, the level and the spot.
        foreach (var plan in LevelTable.All)
            for (float d = 0; d <= plan.Length; d += 0.5f)
            {
                var p = plan.PointAt(d);
                foreach (var f in GameplayScene.SceneryFootprints())
                    Assert.True(f.DistanceTo(p) >= GameplayScene.RouteClearance, $"{f.Name} stands on the route of level {plan.Number} at {p}");
            }
        // Only these four levels are held to this margin, a strict 6 units that does not depend on
        // RouteClearance.
        foreach (int level in new[] { 1, 2, 3, 8 })
            Assert.True(LevelTable.Of(level)!.DistanceToRoute(Carts.SmallHome) > 6f, $"the small cart stands on the route of level {level}");
    }
}
