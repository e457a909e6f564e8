using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using Xunit.Abstractions;

namespace FarmCart.Game.Tests.Levels;

/// <summary>
/// A fair warning: a player walking the level at full pace sees each truck or the herd start
/// moving at least a second and a half before it would reach the cart, stops then and is passed
/// safely, while one who walks on is hit.
/// </summary>
public class HazardWarningTests(ITestOutputHelper output)
{
    const float Warning = 1.5f;

    /// <summary>Every level with every kind of zone it has: the trucks' and the herd's.</summary>
    public static TheoryData<int, string> Zones()
    {
        var data = new TheoryData<int, string>();
        foreach (var level in LevelTable.All)
            foreach (var zone in level.Crossings.Select(c => c.Hazard == LevelTable.Herd ? gameoverTrigger.ZoneTag : move.ZoneTag).Distinct())
                data.Add(level.Number, zone);
        return data;
    }

    sealed record Walk(int StartFrame, int ContactFrame, int Frames);

    /// <summary>
    /// Walks the level from OK along its route on the walking buttons, with only this zone's hazards
    /// live, until the cart is hit or <paramref name="framesAfterStart"/> have passed since the
    /// hazards started; with <paramref name="stopAfter"/> the player lets go of every button that
    /// many seconds after they started.
    /// </summary>
    static Walk WalkOn(int level, string zone, float? stopAfter, int framesAfterStart)
    {
        var plan = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level).WalkOnly();
        var cart = run.Get(plan.Cart);
        foreach (var c in cart.Components)
            if (c is gameover || (zone == move.ZoneTag ? c is move : c is gameoverTrigger)) c.Enabled = true;
        var hazards = run.Engine.Scenes.Active.FindAllWithTag(gameover.HazardTag)
            .Where(o => zone == move.ZoneTag ? o.Name.StartsWith("Cement_Truck", StringComparison.Ordinal) : o.Parent?.Name == GameplayScene.Herd)
            .ToList();
        Assert.NotEmpty(hazards);
        var rest = hazards.ToDictionary(h => h, h => h.Transform.Position);

        var steering = new RouteSteering(plan) { Careful = false };
        var held = new Dictionary<string, bool> { ["speed"] = false, ["left"] = false, ["right"] = false };
        void Hold(string button, bool down)
        {
            if (held[button] == down) return;
            if (down) Assert.True(run.Engine.Ui.Press(button), $"no {button} button to hold");
            else run.Engine.Ui.Release(button);
            held[button] = down;
        }

        int start = -1, contact = -1, frame = 0;
        int limit = (int)((plan.Seconds + 60) * 60);
        for (; frame < limit; frame++)
        {
            if (start < 0 && hazards.Any(h => h.Transform.Position != rest[h])) start = frame;
            if (GameController.levelcomplet) { contact = frame; break; }
            if (start >= 0 && frame - start >= framesAfterStart) break;
            bool stopped = start >= 0 && stopAfter is float s && frame - start >= s * 60;
            var hands = stopped ? Hands.None : steering.Steer(run.Engine, cart);
            Hold("speed", hands.Walk);
            Hold("left", hands.Left);
            Hold("right", hands.Right);
            run.Frames(1);
        }
        Assert.True(start >= 0, $"level {level}: the walk to the goal never set off the hazards of zone {zone}");
        return new Walk(start, contact, frame);
    }

    [Theory]
    [MemberData(nameof(Zones))]
    public void A_hazard_starts_in_sight_well_before_it_reaches_a_walking_cart_and_spares_one_that_stops(int level, string zone)
    {
        var walkingOn = WalkOn(level, zone, stopAfter: null, framesAfterStart: 60 * 20);
        Assert.True(walkingOn.ContactFrame >= 0, $"level {level}: a cart walking on through zone {zone} is never hit");
        float warning = (walkingOn.ContactFrame - walkingOn.StartFrame) / 60f;
        output.WriteLine($"level {level} zone {zone}: {warning:0.00} s from the start to contact");
        Assert.True(warning >= Warning, $"level {level}: only {warning:0.00} s between the hazard starting and the contact");

        // a player who stops one warning after the start is passed and hit by nothing
        var stopping = WalkOn(level, zone, stopAfter: Warning, framesAfterStart: 60 * 15);
        Assert.True(stopping.ContactFrame < 0, $"level {level}: a cart stopped {Warning} s after the start is still hit");
    }
}
