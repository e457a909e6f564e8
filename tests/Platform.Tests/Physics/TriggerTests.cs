/*
 * Checks when pairs of 3D colliders report to their objects: triggers with enter and exit, solids
 * with one contact. The tests place shapes through PhysicsFixture, move them by setting positions
 * between frames, and compare the shared report list, where the order of the lines counts. They
 * also fix which colliders may pair at all, how a body hears for its children, and that switching
 * off or destroying a collider ends a pair without an exit.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Says which side has a rigid body, and of what kind. The reports must be the same in each
    /// case, also when neither side has one.
    /// </summary>
    public enum Carrier { None, Kinematic, RestingOnGround, Floating, GateHasBody }

    [Theory]
    [InlineData(Carrier.None, false)]
    [InlineData(Carrier.None, true)]
    [InlineData(Carrier.Kinematic, false)]
    [InlineData(Carrier.RestingOnGround, false)]
    [InlineData(Carrier.RestingOnGround, true)]
    [InlineData(Carrier.Floating, true)]
    [InlineData(Carrier.GateHasBody, false)]
    public void Walking_through_a_trigger_enters_once_and_exits_once_on_both_sides(Carrier carrier, bool sphere)
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", new Vector3(0, 0.5f, 5), new Vector3(2, 1, 0.5f), trigger: true);
        var cart = sphere ? f.Sphere("cart", new Vector3(0, 0.5f, 0)) : f.Box("cart", new Vector3(0, 0.5f, 0));
        if (carrier == Carrier.Kinematic) f.Body(cart, kinematic: true);
        if (carrier == Carrier.RestingOnGround) f.Body(cart);
        if (carrier == Carrier.Floating) f.Body(cart, gravity: false);
        if (carrier == Carrier.GateHasBody) f.Body(gate, kinematic: true);

        var reportsAt = new List<float>();
        for (int i = 0; i <= 100; i++)
        {
            // Walks z from 0 to 10 in steps of 0.1, right through the gate at z = 5.
            float z = i * 0.1f;
            // Keeps the height physics has given the cart, so a body resting on the ground is not
            // lifted or dropped by the walk.
            cart.Transform.Position = new Vector3(0, cart.Transform.Position.Y, z);
            // Remembers the count so that the z of a frame with new reports can be noted. Both
            // sides are told in the same frame, so a whole walk gives two entries and not four.
            int before = f.Reports.Count;
            f.Frames();
            if (f.Reports.Count > before) reportsAt.Add(z);
        }

        Assert.Equal(new[] { "gate enter cart", "cart enter gate", "gate exit cart", "cart exit gate" }, f.Reports);
        // the cart's front (z + 0.5) reaches the gate's near face at 4.75; its back leaves the far face at 5.25
        Assert.Equal(2, reportsAt.Count);
        // Contact begins at z = 4.25, between the steps 4.2 and 4.3, so the enter comes at 4.3. In
        // the same way the exit, past 5.75, comes at 5.8.
        Assert.InRange(reportsAt[0], 4.25f, 4.35f);
        Assert.InRange(reportsAt[1], 5.75f, 5.85f);
        Assert.Equal(0, f.Engine.Errors);
    }

    [Theory]
    // a thin plank turned 45 degrees lies along x = z; (1.5, -1.5) is inside its bounds but far off the plank
    [InlineData(false, 1.5f, 1.5f, true)]
    [InlineData(false, 1.5f, -1.5f, false)]
    [InlineData(true, 1.5f, 1.5f, true)]
    [InlineData(true, 1.5f, -1.5f, false)]
    public void A_turned_trigger_reports_only_what_touches_the_turned_box(bool sphere, float x, float z, bool touches)
    {
        using var f = new PhysicsFixture();
        var plank = f.Box("plank", Vector3.Zero, new Vector3(0.2f, 1, 6), trigger: true);
        // The bounds of the turned plank reach about (3 + 0.1) × 0.7071 = 2.19 on x and z. The
        // point (1.5, -1.5) is within that, but lies 2.12 from the plank's long axis.
        plank.Transform.EulerAngles = new Vector3(0, 45, 0);
        var at = new Vector3(x, 0, z);
        var probe = sphere ? f.Sphere("probe", at, 0.3f) : f.Box("probe", at, new Vector3(0.6f));
        var (min, max) = plank.GetComponent<BoxCollider>()!.WorldBounds();
        // Guards the test itself: a probe outside the bounds would be silent for the wrong reason,
        // and the miss would prove nothing about the turned shape.
        Assert.True(at.X > min.X && at.X < max.X && at.Z > min.Z && at.Z < max.Z, "the probe stands inside the plank's bounds");

        f.Frames();

        Assert.Equal(touches ? new[] { "plank enter probe", "probe enter plank" } : Array.Empty<string>(), f.Reports);
    }

    [Theory]
    // a cube tipped about x and one turned about y and z, crossed edge over edge: at 1.3 every face
    // axis still overlaps and only an edge-against-edge axis tells them apart
    [InlineData(1.1f, true)]
    [InlineData(1.3f, false)]
    public void Tipped_boxes_meeting_edge_to_edge_are_told_apart_by_their_edges(float height, bool touches)
    {
        using var f = new PhysicsFixture();
        var low = f.Box("low", Vector3.Zero, trigger: true);
        // Turned by 45 degrees, the cube has an edge on top, at height 0.7071, running along x.
        low.Transform.EulerAngles = new Vector3(45, 0, 0);
        var high = f.Box("high", new Vector3(0.4f, height, 0.4f));
        high.Transform.EulerAngles = new Vector3(0, 45, 30);
        f.Physics.GroundHeight = null;

        f.Frames();

        // Only the low box's line is looked for; this test is about the overlap decision, not
        // about who is told.
        Assert.Equal(touches, f.Reports.Contains("low enter high"));
    }

    [Fact]
    public void Solids_pushed_together_report_one_contact_each_with_a_point_between_them()
    {
        using var f = new PhysicsFixture();
        var wall = f.Box("wall", new Vector3(0, 0.5f, 3), new Vector3(4, 1, 1));
        var cart = f.Box("cart", new Vector3(0, 0.5f, 0));
        var contacts = new List<Contact>();
        // Added beside the Recorder, which keeps names only, to get at the colliders and the
        // point. Both catchers share one list, so its order is the order in which the sides were
        // told.
        cart.AddComponent<ContactCatcher>(c => c.Into = contacts);
        wall.AddComponent<ContactCatcher>(c => c.Into = contacts);

        for (int i = 0; i < 30; i++)
        {
            cart.Transform.Position = new Vector3(0, 0.5f, MathF.Min(i * 0.1f, 2.2f)); // ends pressed 0.3 into the wall
            f.Frames();
        }

        // The cart stays pressed against the wall for the last frames, yet each side gets a single
        // report.
        Assert.Equal(new[] { "wall contact cart", "cart contact wall" }, f.Reports);
        Assert.Equal(2, contacts.Count);
        // Each side sees the contact from its own end: Collider is the receiver's own and
        // OtherCollider the one it met, so the two swap places in the second entry.
        Assert.Same(wall.GetComponent<BoxCollider>(), contacts[0].Collider);
        Assert.Same(cart.GetComponent<BoxCollider>(), contacts[0].OtherCollider);
        Assert.Same(cart.GetComponent<BoxCollider>(), contacts[1].Collider);
        // The wall's near face is at 3 - 0.5 = 2.5, and the cart's front first gets there at z =
        // 2.0.
        Assert.InRange(contacts[0].Point.Z, 2.4f, 2.6f);
        Assert.Equal(contacts[0].Point, contacts[1].Point);
    }

    sealed class ContactCatcher : Component
    {
        public List<Contact> Into = new();
        protected internal override void OnContactEnter(Contact contact) => Into.Add(contact);
    }

    /// <summary>
    /// How the two colliders are related. They pair only if they can move apart: a child with a
    /// body of its own does, a plain child of a collider's object does not, whether or not the
    /// parent has a body.
    /// </summary>
    public enum Kin { TwoOnOneObject, ChildOfBody, ChildOfPlainParent, ChildWithOwnBody, Strangers }

    [Theory]
    [InlineData(Kin.TwoOnOneObject, false)]
    [InlineData(Kin.ChildOfBody, false)]
    [InlineData(Kin.ChildOfPlainParent, false)]
    [InlineData(Kin.ChildWithOwnBody, true)]
    [InlineData(Kin.Strangers, true)]
    public void Colliders_that_move_as_one_never_pair(Kin kin, bool pairs)
    {
        using var f = new PhysicsFixture();
        f.Physics.GroundHeight = null;
        var cart = f.Box("cart", Vector3.Zero);
        if (kin is Kin.ChildOfBody or Kin.ChildWithOwnBody) f.Body(cart, kinematic: true);
        switch (kin)
        {
            case Kin.TwoOnOneObject:
                // The second collider is on the cart itself, so a wrong pair would read "cart
                // enter cart". The last assertion looks for that, as there is no object named
                // other in this case.
                cart.AddComponent<SphereCollider>(c => c.IsTrigger = true);
                break;
            case Kin.Strangers:
                f.Sphere("other", Vector3.Zero, trigger: true);
                break;
            // Covers the three child cases. The parent got its body above where the case asks for
            // one; the child gets its own only for ChildWithOwnBody.
            default:
                var child = f.Sphere("other", Vector3.Zero, trigger: true, parent: cart);
                if (kin == Kin.ChildWithOwnBody) f.Body(child, kinematic: true);
                break;
        }

        // All colliders are centred on the same point, so a missing report can't be put down to
        // distance.
        f.Frames(3);

        Assert.Equal(pairs, f.Reports.Contains("cart enter other"));
        Assert.DoesNotContain(f.Reports, r => r.Contains("enter cart") && r.StartsWith("cart"));
    }

    [Fact]
    public void A_body_hears_what_the_collider_on_its_child_touches()
    {
        using var f = new PhysicsFixture();
        // The cart has a body and a recorder but no collider; the only shape is the hull on its
        // child.
        var cart = f.Scene.Create("cart", new Vector3(0, 0.5f, 0));
        f.Body(cart, kinematic: true);
        f.Record(cart);
        f.Box("hull", Vector3.Zero, parent: cart);
        f.Box("goal", new Vector3(0, 0.5f, 3), trigger: true);

        for (int i = 0; i <= 30; i++)
        {
            cart.Transform.Position = new Vector3(0, 0.5f, i * 0.1f);
            f.Frames();
        }

        // The goal is told of the hull, the collider that touched it, and not of the cart. The
        // body's object is told last, in addition to the hull. The walk ends inside the goal, so
        // no exit follows.
        Assert.Equal(new[] { "goal enter hull", "hull enter goal", "cart enter goal" }, f.Reports);
    }

    [Fact]
    public void A_collider_switched_off_or_destroyed_is_forgotten_without_an_exit_and_enters_again_when_back()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", Vector3.Zero, trigger: true);
        var cart = f.Box("cart", Vector3.Zero);
        f.Frames();
        Assert.Equal(2, f.Reports.Count);
        // Emptied after each stage, so each comparison sees only what that stage brought.
        f.Reports.Clear();

        var hull = cart.GetComponent<BoxCollider>()!;
        // Only the collider goes off; the cart stays where it is, inside the gate. Two frames give
        // a late exit time to show up.
        hull.Enabled = false;
        f.Frames(2);
        Assert.Empty(f.Reports);

        // The cart hasn't moved, so the new enter on both sides shows that the old pair was
        // forgotten when the collider went off.
        hull.Enabled = true;
        f.Frames();
        Assert.Equal(new[] { "gate enter cart", "cart enter gate" }, f.Reports);
        f.Reports.Clear();

        // destroying one side is silent
        f.Engine.Destroy(cart);
        f.Frames(2);
        Assert.Empty(f.Reports);

        // and so is switching the gate's object off (a level root going off)
        f.Box("visitor", Vector3.Zero);
        // The visitor takes the destroyed cart's place, giving the gate a live pair again before
        // its object is switched off.
        f.Frames();
        Assert.Equal(new[] { "gate enter visitor", "visitor enter gate" }, f.Reports);
        f.Reports.Clear();
        // Here the trigger's side disappears, through its whole object and not through Enabled,
        // and the visitor left behind hears no exit either.
        gate.SetActive(false);
        f.Frames(2);
        Assert.Empty(f.Reports);
    }
}
