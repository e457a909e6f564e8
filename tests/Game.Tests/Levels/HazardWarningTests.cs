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
/// A fair warning before every hazard: walking the level at full pace, the crossing warns before
/// its trucks or herd move and at least a second and a half before they reach the cart; a player
/// who stops within that second and a half is passed safely, one who walks on is hit.
/// </summary>
public class HazardWarningTests(ITestOutputHelper output)
{
    const float Warning = 1.5f;

    /// <summary>Every warning of every level: the trucks' and the herd's.</summary>
    public static TheoryData<int, string> Warnings()
    {
        var data = new TheoryData<int, string>();
        foreach (var level in LevelTable.All)
            foreach (var w in level.Warnings) data.Add(level.Number, w.Zone);
        return data;
    }

    sealed record Walk(int WarnFrame, int MoveFrame, int ContactFrame, int Frames);

    /// <summary>
    /// Walks the level from OK along its route on the walking buttons, with only this warning
    /// live, until the cart is hit or <paramref name="framesAfterWarning"/> have passed since the
    /// crossing warned; with <paramref name="stopAfter"/> the player lets go of every button that
    /// many seconds after the warning began.
    /// </summary>
    static Walk WalkOn(int level, string zone, float? stopAfter, int framesAfterWarning)
    {
        var plan = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level).WalkOnly();
        var cart = run.Get(plan.Cart);
        cart.GetComponent<gameover>()!.Enabled = true;
        var warning = run.Warning(zone);
        warning.Enabled = true;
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

        int warned = -1, moved = -1, contact = -1, frame = 0;
        int limit = (int)((plan.Seconds + 60) * 60);
        for (; frame < limit; frame++)
        {
            if (warned < 0 && warning.Warned) warned = frame;
            if (moved < 0 && hazards.Any(h => h.Transform.Position != rest[h])) moved = frame;
            if (GameController.levelcomplet) { contact = frame; break; }
            if (warned >= 0 && frame - warned >= framesAfterWarning) break;
            bool stopped = warned >= 0 && stopAfter is float s && frame - warned >= s * 60;
            var hands = stopped ? Hands.None : steering.Steer(run.Engine, cart);
            Hold("speed", hands.Walk);
            Hold("left", hands.Left);
            Hold("right", hands.Right);
            run.Frames(1);
        }
        Assert.True(warned >= 0, $"level {level}: the walk to the goal never set off the warning of zone {zone}");
        Assert.Equal(0, run.Engine.Errors);
        return new Walk(warned, moved, contact, frame);
    }

    [Theory]
    [MemberData(nameof(Warnings))]
    public void A_crossing_warns_before_its_hazard_moves_and_well_before_it_reaches_a_walking_cart(int level, string zone)
    {
        var walk = WalkOn(level, zone, stopAfter: null, framesAfterWarning: 60 * 20);
        Assert.True(walk.ContactFrame >= 0, $"level {level}: a cart walking on past the warning of zone {zone} is never hit");
        Assert.True(walk.MoveFrame > walk.WarnFrame, $"level {level}: the hazards of zone {zone} moved before the crossing warned");
        float toContact = (walk.ContactFrame - walk.WarnFrame) / 60f;
        output.WriteLine($"level {level} zone {zone}: warned, hazards move {(walk.MoveFrame - walk.WarnFrame) / 60f:0.00} s later, contact at {toContact:0.00} s");
        Assert.True(toContact >= Warning, $"level {level}: only {toContact:0.00} s between the warning and the contact");
    }

    [Theory]
    [MemberData(nameof(Warnings))]
    public void A_cart_stopped_within_a_second_and_a_half_of_the_warning_is_passed_by_the_hazard(int level, string zone)
    {
        // the latest stop is the nearest to the crossing: the hazards only cross their paths
        // ahead, so a cart stopped sooner stands further from every one of them
        var walk = WalkOn(level, zone, stopAfter: Warning, framesAfterWarning: 60 * 15);
        Assert.True(walk.MoveFrame >= 0, $"level {level}: the hazards of zone {zone} never went");
        Assert.True(walk.ContactFrame < 0, $"level {level}: a cart stopped {Warning} s after the warning is still hit");
    }
}
