/*
 * Checks how a Rigidbody moves and is stopped, using PhysicsFixture frames of 0.02 seconds. Each
 * test places shapes, adds a body with Body, sets its velocity or mass if needed, runs a fixed
 * number of frames and compares the resting place with one worked out by hand. Covered are landing
 * on the ground and on a crate, kinematic and weightless bodies, sliding along a wall, and two
 * bodies pushing each other apart.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Platform.Tests.Physics;

public class BodyTests
{
    public enum Shape { Ball, Crate, TippedCrate }

    [Theory]
    // where the centre ends when the lowest point of the collider rests on the ground
    [InlineData(Shape.Ball, 0.5f)]
    [InlineData(Shape.Crate, 1f)]            // a crate of size 2
    [InlineData(Shape.TippedCrate, 0.7071f)] // a unit crate standing on an edge
    public void A_falling_body_comes_to_rest_on_the_ground(Shape shape, float restHeight)
    {
        using var f = new PhysicsFixture();
        var start = new Vector3(1, 5, 2);
        var o = shape == Shape.Ball ? f.Sphere("load", start) : f.Box("load", start, shape == Shape.Crate ? new Vector3(2) : Vector3.One);
        if (shape == Shape.TippedCrate) o.Transform.EulerAngles = new Vector3(0, 0, 45);
        var body = f.Body(o);

        // After 0.4 seconds the body must be falling but not down yet; the next 100 frames give it
        // 2 more seconds to land and settle.
        f.Frames(20);
        Assert.True(o.Transform.Position.Y < 4.5f, "it falls");
        Assert.False(body.Grounded);

        f.Frames(100);
        Assert.Equal(restHeight, o.Transform.Position.Y, 3);
        Assert.Equal(0, o.GetComponent<Collider>()!.WorldBounds().Min.Y, 3);
        // Height is blanked out so that x and z can be compared exactly: landing, even on an edge,
        // must not shift the body sideways.
        Assert.Equal(new Vector3(1, 0, 2), o.Transform.Position with { Y = 0 });
        Assert.Equal(0, body.Velocity.Y);
        Assert.True(body.Grounded);
    }

    /// <summary>
    /// Either setting alone must hold the body at height 5: kinematic with gravity left on, or not
    /// kinematic with gravity off.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_kinematic_body_and_one_without_gravity_stay_where_code_puts_them(bool kinematic, bool gravity)
    {
        using var f = new PhysicsFixture();
        var o = f.Box("truck", new Vector3(0, 5, 0));
        var body = f.Body(o, kinematic, gravity);

        f.Frames(100);

        Assert.Equal(new Vector3(0, 5, 0), o.Transform.Position);
        Assert.False(body.Grounded);
    }

    [Fact]
    public void A_kinematic_body_keeps_its_velocity_but_is_not_moved_by_it()
    {
        using var f = new PhysicsFixture();
        var o = f.Box("cart", new Vector3(0, 0.5f, 0));
        var body = f.Body(o);
        body.Velocity = new Vector3(0, 0, 2);
        f.Frames(50); // one second
        // 50 frames × 0.02 s × speed 2 = 2. Resting on the ground takes nothing from the sideways
        // speed.
        Assert.Equal(2, o.Transform.Position.Z, 3);

        // The velocity is not reset here, so a body still moved by it would be at z = 4 after the
        // next second.
        body.IsKinematic = true; // frozen at the goal
        f.Frames(50);
        Assert.Equal(2, o.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_body_lands_on_a_crate_and_stays_on_top_with_one_contact()
    {
        using var f = new PhysicsFixture();
        var crate = f.Box("crate", new Vector3(0, 1, 0), new Vector3(2));
        var ball = f.Sphere("ball", new Vector3(0.3f, 6, 0));
        var body = f.Body(ball);

        f.Frames(200);

        // The crate's top is at 1 + 1 = 2 and the ball's radius is 0.5. The ball lands 0.3 off
        // centre, and the unchanged x shows that it is pushed straight up.
        Assert.Equal(2.5f, ball.Transform.Position.Y, 2);
        Assert.Equal(0.3f, ball.Transform.Position.X, 3);
        Assert.True(body.Grounded);
        // Sorted because the order of the two sides doesn't matter here. The ball stays on the
        // crate for many frames, yet each side reports once.
        Assert.Equal(new[] { "ball contact crate", "crate contact ball" }, f.Reports.Order());
    }

    [Fact]
    public void A_body_running_into_a_wall_stops_at_its_face_and_loses_the_speed_into_it()
    {
        using var f = new PhysicsFixture();
        f.Box("wall", new Vector3(3.5f, 1, 0), new Vector3(1, 2, 10), record: false);
        var cart = f.Box("cart", new Vector3(0, 0.5f, 0), record: false);
        var body = f.Body(cart);
        // The cart's front has 2.5 to go to the wall, which takes 25 frames at speed 5; the other
        // 25 press it against the face. In that second it slides only 1 along z, so it stays
        // beside the 10 long wall.
        body.Velocity = new Vector3(5, 0, 1);

        f.Frames(50);

        Assert.Equal(2.5f, cart.Transform.Position.X, 2);   // its face against the wall's at x = 3
        Assert.Equal(0, body.Velocity.X);
        Assert.Equal(1, body.Velocity.Z);                   // sliding along the wall goes on
        Assert.Equal(0.5f, cart.Transform.Position.Y, 3);
    }

    [Fact]
    public void Two_moving_bodies_that_meet_share_the_push_by_mass()
    {
        using var f = new PhysicsFixture();
        // Both boxes are centred at y = 0, where the ground would push them up as well; without it
        // only their overlap moves them.
        f.Physics.GroundHeight = null;
        var light = f.Box("light", new Vector3(-0.4f, 0, 0), record: false);
        var heavy = f.Box("heavy", new Vector3(0.4f, 0, 0), record: false);
        f.Body(light, gravity: false).Mass = 1;
        f.Body(heavy, gravity: false).Mass = 3;

        f.Frames();

        // 0.2 of overlap: the light one gives three quarters of it
        Assert.Equal(-0.55f, light.Transform.Position.X, 3);
        // The remaining quarter, 0.05, goes to the heavy one. The centres end exactly 1 apart, so
        // the unit boxes just touch.
        Assert.Equal(0.45f, heavy.Transform.Position.X, 3);
    }
}
