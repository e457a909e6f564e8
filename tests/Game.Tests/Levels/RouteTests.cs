/*
 * Drives each level's cart along its route with RouteDriver and holds the time to seven tenths of
 * the level's clock. The record's own estimate is checked first, then the scene is loaded and
 * walked frame by frame. A ContactLog on the cart gathers the names of the triggers it enters,
 * which are compared at the end with the gates and the goal.
 */
using System.Numerics;
using Xunit.Abstractions;
using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Tests.Levels;

/// <summary>Every level's route walked through the real buttons, against its clock.</summary>
public class RouteTests(ITestOutputHelper output)
{
    /// <summary>Writes down the trigger contacts the cart makes.</summary>
    sealed class ContactLog : Component
    {
        public readonly List<string> Entered = new();
        protected internal override void OnTriggerEnter(Collider other) => Entered.Add(other.Owner.Name);
    }

    public static TheoryData<int> AllLevels => new(LevelTable.All.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_route_takes_at_most_seven_tenths_of_the_clock_and_passes_every_gate(int level)
    {
        var plan = LevelTable.Of(level)!;
        float clock = LevelTable.Of(level)!.Seconds;
        var (speed, turnRate) = Walking.Pace(plan.Cart);
        float estimate = plan.WalkSeconds(speed, turnRate);
        Assert.True(estimate <= 0.7f * clock, $"level {level}: {estimate:0.0} s of walking for a {clock} s clock");

        // WalkOnly comes before the panel is dismissed, so that hazards, gates and goal are
        // already disabled when play begins and cannot end the walk.
        using var run = Play.Level(level).WalkOnly().Ok().PanelOut();
        var contacts = run.Get(plan.Cart).AddComponent<ContactLog>();
        var driver = new RouteDriver(plan);
        // At 60 frames a second a 100 second clock allows 6000 frames, so a cart that gets stuck
        // ends the loop and fails on Arrived.
        int limit = (int)(clock * 60);
        for (int f = 0; f < limit && !driver.Arrived; f++)
        {
            driver.Update(run.Engine);
            run.Frames(1);
        }
        float walked = driver.Frames / 60f;
        output.WriteLine($"level {level}: route {plan.Length:0.0} units, {plan.TotalTurn:0} degrees of turns; " +
            $"walking estimate {estimate:0.0} s, walked in {walked:0.0} s, clock {clock} s ({walked / clock:P0})");
        Assert.True(driver.Arrived, $"level {level}: the cart did not reach the goal ({driver.Progress:0.0} of {plan.Length:0.0})");
        Assert.True(walked <= 0.7f * clock, $"level {level}: walked in {walked:0.0} s of a {clock} s clock");
        Assert.False(GameManager.Instance.b_IsGameOver);

        // A few more frames let the last trigger contacts come in before the list is read.
        run.Frames(3);
        foreach (var gate in plan.Checkpoints) Assert.Contains(gate.Name, contacts.Entered);
        Assert.Contains(plan.GoalName, contacts.Entered);
    }
}
