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

    sealed class Other : Component { }

    [Theory]
    [InlineData("DisableDialog", null, 1, "DisableDialog")]
    [InlineData("levelSetting", 3, 1, "levelSetting 3")]
    [InlineData("levelSetting", "5", 1, "levelSetting 5")]
    [InlineData("NoSuchOperation", null, 0, null)]
    public void A_message_by_name_reaches_every_receiver_and_nothing_happens_without_one(string op, object? arg, int receivers, string? got)
    {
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
        Assert.DoesNotContain(w.Engine.Log.Lines, l => l.Contains(op));
    }

    [Fact]
    public void A_message_to_a_missing_or_destroyed_object_is_nothing()
    {
        Receiver r = null!;
        using var w = new TestWorld(s => r = s.Create("Dialog").AddComponent<Receiver>());
        Assert.Equal(0, w.Engine.Messages.Send(null, "DisableDialog"));
        w.Engine.Destroy(r.Owner);
        Assert.Equal(0, r.Owner.SendMessage("DisableDialog"));
        Assert.Empty(r.Got);
        Assert.Equal(0, w.Engine.Errors);
    }
}
