/*
 * Checks what a ray cast through the physics world hits and at what distance. Each test places
 * colliders in a PhysicsFixture, casts mostly straight down, and reads the flag, collider, point,
 * distance and normal of the hit. The cases cover reach, triggers, rays that start inside a
 * collider, ignored objects and turned boxes. The fixture's ground at height 0 is itself a target,
 * so a test that expects a miss has to keep it out of reach or remove it.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Tests.Physics;

public class RaycastTests
{
    static readonly Vector3 Down = Axes.Down;

    [Theory]
    // the ground check of a walking cart: a ray 1.1 long straight down from the cart
    [InlineData(1.0f, true, 1.0f)]
    [InlineData(1.1f, true, 1.1f)]
    [InlineData(1.2f, false, 0)]
    [InlineData(0f, true, 0)]     // standing on the ground
    [InlineData(-0.5f, true, 0)]  // sunk into it
    public void A_short_ray_down_finds_the_ground_only_within_reach(float height, bool hits, float distance)
    {
        using var f = new PhysicsFixture();

        // The ray stands at x = 3, z = 4, so a hit point that lost its sideways position would be
        // noticed.
        bool hit = f.Physics.Raycast(new Ray(new Vector3(3, height, 4), Down), 1.1f, out var h);

        Assert.Equal(hits, hit);
        if (!hits) return;
        Assert.True(h.IsGround);
        Assert.Equal(distance, h.Distance, 4);
        // For a start below the ground, at -0.5, the distance is 0 and the point is the ray's own
        // origin, not the surface above it.
        Assert.Equal(new Vector3(3, height - distance, 4), h.Point);
    }

    [Theory]
    [InlineData(false, false, "crate", 1.5f)]  // the trigger above the crate is looked through
    [InlineData(true, false, "cloud", 0.5f)]
    [InlineData(false, true, "crate", 1.7f)]   // a ball crate, struck off its top at (0.6, 2.8)
    public void A_ray_stops_at_the_nearest_solid_and_at_triggers_only_when_asked(bool triggers, bool ball, string first, float distance)
    {
        using var f = new PhysicsFixture();
        if (ball) f.Sphere("crate", new Vector3(0, 2, 0), radius: 1, record: false);
        else f.Box("crate", new Vector3(0, 2, 0), new Vector3(2), record: false);
        f.Box("cloud", new Vector3(0, 3.5f, 0), new Vector3(4, 1, 4), trigger: true, record: false);

        // The direction is three units long on purpose: distances must still come out in world
        // units, 4.5 - 3 = 1.5 for the box crate, not a third of that.
        Assert.True(f.Physics.Raycast(new Ray(new Vector3(0.6f, 4.5f, 0), Down * 3), 10, out var h, triggers));

        Assert.Equal(first, h.Collider!.Name);
        Assert.Equal(distance, h.Distance, 4);
        // On the ball the normal runs from the centre (0, 2) to the struck point (0.6, 2.8),
        // giving (0.6, 0.8), already of length 1.
        var normal = ball ? new Vector3(0.6f, 0.8f, 0) : Axes.Up;
        Assert.True(Vector3.Distance(normal, h.Normal) < 1e-4f, $"normal {h.Normal}");
    }

    [Fact]
    public void A_ray_from_inside_a_collider_hits_it_at_once_unless_told_to_look_through_its_object()
    {
        using var f = new PhysicsFixture();
        var cart = f.Box("cart", new Vector3(0, 0.8f, 0), record: false);
        f.Box("cow", new Vector3(0, -0.5f, 0), new Vector3(0.5f), parent: cart, record: false); // rides on the cart
        var ray = new Ray(cart.Transform.Position, Down);

        Assert.True(f.Physics.Raycast(ray, 1.1f, out var own));
        Assert.Same(cart.GetComponent<BoxCollider>(), own.Collider);
        // The ray starts at the cart's centre, so its own collider answers at distance 0 and hides
        // the ground. Hence the ignore argument below.
        Assert.Equal(0, own.Distance);

        Assert.True(f.Physics.Raycast(ray, 1.1f, out var ground, includeTriggers: false, ignore: cart));
        Assert.True(ground.IsGround);
        Assert.Equal(0.8f, ground.Distance, 4);

        // The ground is now 1.5 away, out of the ray's reach, so only the cow could be hit. The
        // miss shows that ignore covers children as well; the same ray without it finds the cow
        // below.
        cart.Transform.Position = new Vector3(0, 1.5f, 0); // in the air
        Assert.False(f.Physics.Raycast(new Ray(cart.Transform.Position, Down), 1.1f, out _, includeTriggers: false, ignore: cart));

        // Switches off the cart's own collider only; the one on its child still counts.
        cart.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(f.Physics.Raycast(new Ray(cart.Transform.Position, Down), 1.1f, out var cow));
        Assert.Equal("cow", cow.Collider!.Name);
    }

    [Fact]
    public void A_ray_along_a_turned_box_misses_where_only_its_bounds_are()
    {
        using var f = new PhysicsFixture();
        // Without this the first ray, 10 long from height 5, would hit the ground and never report
        // a miss.
        f.Physics.GroundHeight = null;
        var plank = f.Box("plank", Vector3.Zero, new Vector3(0.2f, 1, 6), record: false);
        // The 6 long plank now lies along x = z, and its bounds reach about 2.2 on x and z. Both
        // rays fall within them, but only the one at (1.5, 1.5) is over the plank.
        plank.Transform.EulerAngles = new Vector3(0, 45, 0);

        Assert.False(f.Physics.Raycast(new Ray(new Vector3(1.5f, 5, -1.5f), Down), 10, out _));
        Assert.True(f.Physics.Raycast(new Ray(new Vector3(1.5f, 5, 1.5f), Down), 10, out var h));
        Assert.Equal(4.5f, h.Distance, 4);
    }
}
