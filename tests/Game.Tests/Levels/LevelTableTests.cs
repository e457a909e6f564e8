/*
 * Checks the level table twice over: the records on their own, then the scene built from them. One
 * fact covers the table as a whole, its numbering, counters and markers. Two theories then run
 * once for each number AllLevels takes from the table. The first compares a record's route, gates,
 * hazards and cameras with one another and loads no scene; the second loads the level through
 * Play.Level and looks up the objects by the names the record gives.
 */
using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Levels;

/// <summary>Each level's record agrees with itself, and the built farm holds what the record names.</summary>
public class LevelTableTests
{
    public static TheoryData<int> AllLevels => new(LevelTable.All.Select(l => l.Number));

    [Fact]
    public void The_table_numbers_its_levels_from_one_in_order_with_a_counter_class_and_a_marker_each_at_most()
    {
        Assert.Equal(Enumerable.Range(1, LevelTable.Count), LevelTable.All.Select(l => l.Number));
        // Of answers null on either side of the range 1 to Count, so a lookup by a bad number
        // shows up as a null record.
        Assert.Null(LevelTable.Of(0));
        Assert.Null(LevelTable.Of(LevelTable.Count + 1));

        var counted = LevelTable.All.Where(l => l.Counter is not null).ToList();
        // OfCounter has to lead from a counter's name back to one level, which works only while no
        // two records share a name; the loop then checks that it returns the very same record
        // instance.
        Assert.Equal(counted.Count, counted.Select(l => l.Counter!.Counter).Distinct().Count());
        foreach (var level in counted) Assert.Same(level, LevelTable.OfCounter(level.Counter!.Counter));

        // the markers are handed out 0, 1, 2 … with no gap and no marker shared
        var markers = LevelTable.All.Where(l => l.HudMarker is not null).Select(l => l.HudMarker!.Value).OrderBy(m => m).ToList();
        // Sorting first lets the levels take their markers in any order; 0, 1, 1 and 0, 2 would
        // both fail.
        Assert.Equal(Enumerable.Range(0, markers.Count), markers);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_record_agrees_with_itself(int n)
    {
        var level = LevelTable.Of(n)!;
        Assert.True(level.Seconds > 0, $"level {n} has no time on its clock");
        Assert.Contains(level.Cart, new[] { Carts.Big, Carts.Small });
        Assert.True(level.Length > 0);

        // the cart starts where the route starts, facing along its first leg
        var start = level.Preparation.CartAt is { } at ? new Vector2(at.X, at.Z) : level.Cart == Carts.Big ? Carts.BigHome : Carts.SmallHome;
        // Without a CartAt the cart stands at the home of its size. Heights are left out: X and Z
        // on the ground become the X and Y of the route's vectors.
        Assert.True(Vector2.Distance(start, level.Start) < 0.01f, $"level {n}: the cart starts at {start}, the route at {level.Start}");
        float yaw = level.Preparation.CartYaw ?? (level.Cart == Carts.Big ? Carts.BigHomeHeading : Carts.SmallHomeHeading);
        // The difference is wrapped before it is compared, so headings a full turn apart agree:
        // 270 against -90 gives 360, which wraps to 0.
        Assert.Equal(0, MathUtil.WrapSigned(yaw - level.StartHeading), 2);

        // gates: one name each, on the route, counted by a counter whose panel comes before the finish
        Assert.Equal(level.Gates.Length, level.GateNames.Distinct().Count());
        foreach (var gate in level.Checkpoints)
            Assert.True(level.DistanceToRoute(gate.At) < 0.01f, $"level {n}: gate {gate.Name} at {gate.At} is off the route");
        // Gates and counter come together: a level without gates must have no counter, and one
        // with gates fails here if its counter is missing.
        if (level.Gates.Length == 0) Assert.Null(level.Counter);
        else
        {
            var row = level.Counter!;
            // With five gates FinishAt may be 1 to 5 and PanelAt 1 to FinishAt, so the panel may
            // also come at the finishing gate itself.
            Assert.InRange(row.FinishAt, 1, level.Gates.Length);
            Assert.InRange(row.PanelAt, 1, row.FinishAt);
        }

        // every truck sent crosses the track somewhere, and every crossing's hazard is sent
        var trucks = level.Crossings.Where(c => c.Hazard != LevelTable.Herd).Select(c => c.Hazard).ToList();
        // Both lists are sorted and compared with their repeats, so a truck named at two crossings
        // needs two runs.
        Assert.Equal(level.TruckRuns.Select(r => r.Truck).Order(), trucks.Order());
        Assert.All(level.TruckRuns, r => Assert.Contains(r.Axis, new[] { "x", "z" }));
        // The herd was left out of the trucks above; here a herd run without a crossing fails, and
        // so does a herd crossing without a run.
        Assert.Equal(level.HerdRun is not null, level.Crossings.Any(c => c.Hazard == LevelTable.Herd));
        Assert.All(level.Crossings, c => Assert.InRange(c.AtDistance, 0, level.Length));

        Assert.Contains(level.Arrow.Target, new[] { level.GoalName, level.RootName });
        Assert.InRange(level.Closing.Camera, 1, 7);
        // OfType drops the cameras left null, so only those the record sets are held to the range.
        Assert.All(new[] { level.Closing.CameraOffAtEnd, level.Closing.CameraOffAtComplete }.OfType<int>(), c => Assert.InRange(c, 1, 7));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_built_scene_holds_what_the_record_names(int n)
    {
        var level = LevelTable.Of(n)!;
        using var run = Play.Level(n);
        var scene = run.Engine.Scenes.Active;
        // Finds hidden objects too, since much of a level may be switched off at the start, and
        // turns a missing name into a failure that tells the level and the name. Calls below that
        // drop the result are there for this check alone.
        SceneObject Named(string name) => scene.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"level {n}: no '{name}' in the scene");

        var root = Named(level.RootName);
        Assert.Same(root, Named(level.GoalName).Parent);
        foreach (var gate in level.GateNames) Assert.Same(root, Named(gate).Parent);
        // Gates must be direct children of the root, but trucks, herd, drop and crates may sit at
        // any depth below it.
        foreach (var run1 in level.TruckRuns) Assert.NotNull(Under(root, run1.Truck));
        if (level.HerdRun is not null) Assert.NotNull(Under(root, LevelTable.Herd));
        if (level.LoadDrop is { } drop) Assert.Equal(gamewin.DropTag, Under(root, drop)?.Tag);
        if (level.GoalCrates) Assert.NotNull(Under(root, characterCollider.Crates));

        Named(level.Cart);
        // the vehicle the goal holds still is in the scene, a body to hold
        Assert.NotNull(Named(level.MachineGoal.Held).GetComponent<Rigidbody>());
        Named(level.Arrow.Target);
        Named(level.Closing.Animation);
        Named("CameraLevel" + level.Closing.Camera);
        if (level.Closing.Vehicle is { } vehicle) Named(vehicle);
        if (level.Counter is { } counter)
        {
            Named(counter.Frozen);
            // the level's cart carries the counter the record names, and that counter counts this level
            var onCart = Named(level.Cart).Components.OfType<ICheckpointCounter>().Where(c => c.GetType().Name == counter.Counter).ToList();
            // Single fails on no matching counter as well as on two, and Same asks for the table's
            // own record, not an equal one.
            Assert.Same(level, Assert.Single(onCart).Record);
        }
        if (level.Preparation.ShowsCrop) Named("crop");
        // The record's marker is an index into the HUD's Markers, and the entry there must point
        // at this level's goal.
        if (level.HudMarker is { } marker)
            Assert.Same(Named(level.GoalName), Named("HUD").GetComponent<HudMarkers>()!.Markers[marker].Target);
    }

    /// <summary>
    /// Searches depth first: a child, then everything below it, then its next sibling. The root's
    /// own name is not tested, the first match wins, and null means no descendant has the name.
    /// </summary>
    static SceneObject? Under(SceneObject root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (Under(child, name) is { } found) return found;
        }
        return null;
    }
}
