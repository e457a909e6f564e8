using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Physics;

public class CallbackSafetyTests
{
    /// <summary>When "a" enters: destroys "b", switches "c" off, takes a's recorder away and sets a new object down in the gate.</summary>
    sealed class Gatekeeper : Component
    {
        public PhysicsFixture Fixture = null!;

        protected internal override void OnTriggerEnter(Collider other)
        {
            if (other.Name != "a") return;
            Engine.Destroy(Find("b"));
            Find("c")!.SetActive(false);
            Engine.Destroy(other.Owner.GetComponent<Recorder>());
            Fixture.Box("late", Transform.Position, new Vector3(0.5f));
        }
    }

    sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }

    [Fact]
    public void Objects_created_switched_off_or_destroyed_by_a_handler_are_handled_in_the_same_step()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", Vector3.Zero, new Vector3(2, 1, 2), trigger: true);
        gate.AddComponent<Gatekeeper>(g => g.Fixture = f);
        // side by side in the gate, apart from each other, met by the gate in the order a, b, c
        f.Box("a", new Vector3(-0.6f, 0, -0.6f), new Vector3(0.5f));
        var b = f.Box("b", Vector3.Zero, new Vector3(0.5f));
        var c = f.Box("c", new Vector3(0.6f, 0, 0.6f), new Vector3(0.5f));
        f.Physics.GroundHeight = null;

        f.Frames();
        // b was destroyed and c switched off before their turn; a's recorder was taken away before a's side was told
        Assert.Equal(new[] { "gate enter a" }, f.Reports);
        Assert.False(SceneObject.Exists(b));

        f.Frames();
        Assert.Equal(new[] { "gate enter a", "gate enter late", "late enter gate" }, f.Reports);

        c.SetActive(true);
        f.Frames();
        Assert.Equal(new[] { "gate enter a", "gate enter late", "late enter gate", "gate enter c", "c enter gate" }, f.Reports);
        Assert.Equal(0, f.Engine.Errors);
    }

    [Fact]
    public void A_throwing_handler_is_reported_and_everyone_else_still_hears()
    {
        using var f = new PhysicsFixture();
        var gate = f.Box("gate", Vector3.Zero, trigger: true, record: false);
        gate.AddComponent<Thrower>();
        f.Record(gate);
        f.Box("cart", Vector3.Zero);

        f.Frames();

        Assert.Equal(new[] { "gate enter cart", "cart enter gate" }, f.Reports);
        Assert.Equal(1, f.Engine.Errors);
        Assert.True(f.Engine.Log.Contains("Exception during trigger enter in Thrower on 'gate'"));
    }
}
