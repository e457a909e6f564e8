/*
 * Checks triggers between flat colliders, which meet on the x and y axes only. The Plane helper
 * builds a box or circle of default size with a Recorder, and the tests step the fixture and
 * compare its report list. Besides scale and shape, they settle that two solids stay silent and
 * that an Eraser may destroy what enters it in the middle of a step.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Physics;

public class Trigger2DTests
{
    /// <summary>Clears whatever enters its trigger, reading the name after asking for the destroy.</summary>
    sealed class Eraser : Component
    {
        public List<string> Cleared = new();

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // The destroy takes effect at once: Exists is already false on the next line, while
            // the name can still be read.
            Engine.Destroy(other.Owner);
            Cleared.Add($"{other.Owner.Name} gone={!SceneObject.Exists(other.Owner)}");
        }
    }

    /// <summary>
    /// Size is left at the default, so only the scale of the object or its parent changes how far
    /// the shape reaches.
    /// </summary>
    static SceneObject Plane(PhysicsFixture f, string name, Vector3 at, bool circle, bool trigger = false, SceneObject? parent = null)
    {
        var o = f.Scene.Create(name, at, parent);
        if (circle) o.AddComponent<CircleCollider2D>(c => c.IsTrigger = trigger);
        else o.AddComponent<BoxCollider2D>(c => c.IsTrigger = trigger);
        f.Record(o);
        return o;
    }

    [Theory]
    // a unit eraser and a unit crack 1.4 apart on x; depth (z) does not matter on the plane
    [InlineData(false, 1f, false)]
    [InlineData(false, 2f, true)]
    [InlineData(true, 1f, false)]
    [InlineData(true, 2f, true)]
    public void A_2D_trigger_reports_on_both_sides_sized_by_the_objects_scale(bool circle, float scale, bool touches)
    {
        using var f = new PhysicsFixture();
        var holder = f.Scene.Create("holder", Vector3.Zero);
        // The scale comes from the parent, so the eraser must use its world size. Unscaled the
        // half widths add up to 0.5 + 0.5 = 1, short of 1.4; at scale 2 they are 1 + 0.5 = 1.5 and
        // the shapes overlap.
        holder.Transform.LocalScale = new Vector3(scale, scale, 1);
        Plane(f, "eraser", Vector3.Zero, circle: false, trigger: true, parent: holder);
        Plane(f, "crack", new Vector3(1.4f, 0, 5), circle);

        // More than one frame, so that a touch reported again on later steps would break the
        // comparison.
        f.Frames(3);

        Assert.Equal(touches ? new[] { "eraser enter2D crack", "crack enter2D eraser" } : Array.Empty<string>(), f.Reports);
    }

    [Fact]
    public void Two_solids_on_the_plane_never_report()
    {
        using var f = new PhysicsFixture();
        // Both stand on the same spot, so the silence comes from neither being a trigger, not from
        // a gap.
        Plane(f, "stone", Vector3.Zero, circle: false);
        Plane(f, "crack", Vector3.Zero, circle: true);
        f.Frames(2);
        Assert.Empty(f.Reports);
    }

    [Fact]
    public void Objects_destroyed_by_the_trigger_they_enter_are_gone_at_once_and_hear_nothing()
    {
        using var f = new PhysicsFixture();
        var eraserObj = Plane(f, "eraser", Vector3.Zero, circle: false, trigger: true);
        var eraser = eraserObj.AddComponent<Eraser>();
        // Both cracks start 5 away, clear of the eraser, so the first frame must stay empty.
        var first = Plane(f, "crack1", new Vector3(-5, 0, 0), circle: false);
        var second = Plane(f, "crack2", new Vector3(5, 0, 0), circle: true);
        f.Frames();
        Assert.Empty(f.Reports);

        first.Transform.Position = new Vector3(-0.2f, 0, 0);   // both swept in by the same step
        second.Transform.Position = new Vector3(0.3f, 0.1f, 0);
        f.Frames();

        Assert.Equal(new[] { "crack1 gone=True", "crack2 gone=True" }, eraser.Cleared);
        // The eraser's side is told first and destroys the crack, so the matching "crack1 enter2D
        // eraser" never comes.
        Assert.Equal(new[] { "eraser enter2D crack1", "eraser enter2D crack2" }, f.Reports);
        Assert.Null(f.Engine.Find("crack1"));
        Assert.Null(f.Engine.Find("crack2"));
        Assert.Equal("crack1", first.Name);
        Assert.Equal(0, f.Engine.Errors);

        // Later steps must not bring up the destroyed pairs again.
        f.Frames(2);
        Assert.Equal(2, eraser.Cleared.Count);
    }
}
