/*
 * Checks how a message sent by name finds its handlers on an object's components. Each test builds
 * a small TestWorld, keeps a component from the builder callback, sends through its owner or the
 * engine's Messages, then compares the returned receiver count with what the component wrote into
 * its Got list. The Base and Derived pair covers overloads, overrides and private methods, and the
 * tests also require that no error is counted.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Messaging;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Tweens;

namespace FarmCart.Platform.Tests.Messaging;

public class MessageTests
{
    sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public void DisableDialog() => Got.Add("DisableDialog");
        public void levelSetting(int level) => Got.Add($"levelSetting {level}");
    }

    /// <summary>
    /// Has no handlers and sits beside Receiver, so a count of 1 shows that a component without a
    /// matching method is not counted.
    /// </summary>
    sealed class Other : Component { }

    /// <summary>
    /// The argument is converted to the parameter's type where needed: the string "5" reaches
    /// levelSetting(int) as 5.
    /// </summary>
    [Theory]
    [InlineData("DisableDialog", null, 1, "DisableDialog")]
    [InlineData("levelSetting", 3, 1, "levelSetting 3")]
    [InlineData("levelSetting", "5", 1, "levelSetting 5")]
    [InlineData("NoSuchOperation", null, 0, null)]
    public void A_message_by_name_reaches_every_receiver_and_nothing_happens_without_one(string op, object? arg, int receivers, string? got)
    {
        // Set inside the builder callback, which has run by the time the TestWorld constructor
        // returns.
        Receiver r = null!;
        using var w = new TestWorld(s =>
        {
            var o = s.Create("Dialog");
            r = o.AddComponent<Receiver>();
            o.AddComponent<Other>();
        });
        int n = r.Owner.SendMessage(op, arg);
        Assert.Equal(receivers, n);
        Assert.Equal(got is null ? Array.Empty<string>() : new[] { got }, r.Got);
        Assert.Equal(0, w.Engine.Errors);
        // An operation nobody handles, such as NoSuchOperation, must leave no trace in the log
        // either.
        Assert.DoesNotContain(w.Engine.Log.Lines, l => l.Contains(op));
    }

    [Fact]
    public void A_message_to_a_missing_or_destroyed_object_is_nothing()
    {
        Receiver r = null!;
        using var w = new TestWorld(s => r = s.Create("Dialog").AddComponent<Receiver>());
        Assert.Equal(0, w.Engine.Messages.Send(null, "DisableDialog"));
        w.Engine.Destroy(r.Owner);
        // The reference to the destroyed object can still be called, and the send counts 0
        // receivers instead of throwing.
        Assert.Equal(0, r.Owner.SendMessage("DisableDialog"));
        Assert.Empty(r.Got);
        Assert.Equal(0, w.Engine.Errors);
    }

    class Base : Component
    {
        public readonly List<string> Got = new();
        public virtual void Open() => Got.Add("base Open");
        void Shut() => Got.Add("base Shut");               // private, and still found on a derived receiver
        public void Shut(int how) => Got.Add($"base Shut {how}");
        public void Count(int n) => Got.Add($"base Count {n}");
    }

    sealed class Derived : Base
    {
        public override void Open() => Got.Add("derived Open");
        /// <summary>
        /// Competes with Base.Count(int). For the argument 4 this one wins because its class is
        /// nearer, although the base takes an int directly, so 4 arrives as the text "4".
        /// </summary>
        public void Count(string n) => Got.Add($"derived Count {n}");
        public void Hold() => Got.Add("derived Hold");
        public void Hold(float seconds) => Got.Add($"derived Hold {seconds}");
    }

    [Theory]
    [InlineData("Open", null, "derived Open")]              // an override is one handler, the derived one
    [InlineData("Shut", null, "base Shut")]                 // the plain overload is taken first
    [InlineData("Shut", 2, "base Shut")]
    [InlineData("Count", 4, "derived Count 4")]             // nearest class first among those that take one argument
    [InlineData("Count", "x", "derived Count x")]
    [InlineData("Hold", null, "derived Hold")]
    [InlineData("Hold", 1.5f, "derived Hold")]
    public void A_message_finds_the_handler_along_the_class_chain(string op, object? arg, string got)
    {
        Derived d = null!;
        using var w = new TestWorld(s => d = s.Create("Gate").AddComponent<Derived>());
        for (int i = 0; i < 2; i++)    // the second send comes from what the first one found
        {
            // Emptied before each send, so the second pass can't succeed on the first one's entry.
            d.Got.Clear();
            Assert.Equal(1, d.Owner.SendMessage(op, arg));
            Assert.Equal([got], d.Got);
        }
        Assert.True(Messages.HasOperation(typeof(Derived), op));
        // Names are matched by exact case: "Open" is an operation, "open" is not.
        Assert.False(Messages.HasOperation(typeof(Derived), op.ToLowerInvariant()));
        Assert.Equal(0, w.Engine.Errors);
    }
}
