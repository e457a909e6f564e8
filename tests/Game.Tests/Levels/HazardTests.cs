/*
 * Checks the trucks and the herd of every level against the level records: where they wait, when
 * they start, how long they run and where they stop. Most tests play a level with its hazards off,
 * switch on the wanted warnings, put the cart onto a zone and away again, and then follow the
 * hazards frame by frame. The designed runs are written out here separately from the records, so a
 * changed record has to be matched by a change in this table. The last test lets the automatic
 * driver walk into a hazard and expects a lost level.
 */
using System.Numerics;
using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Autoplay;
using FarmCart.Game.Tests.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

using FarmCart.Platform.Hosting;

namespace FarmCart.Game.Tests.Levels;

/// <summary>The trucks and the herd: set off by their zones, across the track, and clear of it once they have passed.</summary>
public class HazardTests
{
    public static TheoryData<int> AllLevels => new(LevelTable.All.Select(l => l.Number));

    /// <summary>The hazards of the level that a zone of this tag sets off.</summary>
    static List<SceneObject> HazardsOf(GameRun run, string zoneTag) => zoneTag == move.ZoneTag
        ? run.Engine.Scenes.Active.FindAllWithTag(gameover.HazardTag).Where(o => o.Name.StartsWith("Cement_Truck", StringComparison.Ordinal)).ToList()
        : run.Engine.Scenes.Active.FindAllWithTag(gameover.HazardTag).Where(o => o.Parent?.Name == GameplayScene.Herd).ToList();

    /// <summary>
    /// The distance from the route to the hazard's edge, with its box taken as a circle as wide as
    /// the longer half side. A centre 4 from the route with halves 1 and 2.5 gives 1.5; a negative
    /// result means the hazard reaches the route.
    /// </summary>
    static float FromTrack(LevelRecord plan, SceneObject hazard)
    {
        var box = HazardWatch.BoxOf(hazard.Transform, hazard.GetComponent<BoxCollider>()!);
        float reach = MathF.Max(box.Half.X, box.Half.Y);
        return plan.DistanceToRoute(box.Centre) - reach;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_hazard_waits_out_its_warning_then_dashes_across_the_track_and_stops_clear_of_it(int level)
    {
        var plan = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level).NoHazards();

        foreach (var zone in new[] { move.ZoneTag, gameoverTrigger.ZoneTag })
        {
            var hazards = HazardsOf(run, zone);
            // A level may have no warning for a zone, and then it must have no such hazards
            // either. The pattern on Zone catches the empty default of the search, and two
            // warnings for one zone would make SingleOrDefault throw.
            if (plan.Warnings.SingleOrDefault(w => w.Zone == zone) is not { Zone: not null } w) { Assert.Empty(hazards); continue; }
            Assert.NotEmpty(hazards);
            var warning = run.Warning(zone);
            warning.Enabled = true;
            var start = hazards.ToDictionary(h => h, h => h.Transform.Position);
            // waiting beside the track, clear of a passing cart
            Assert.All(hazards, h => Assert.True(FromTrack(plan, h) > 2.5f, $"{h.Name} waits on the track"));

            run.CartOnto(warning.Name, level).CartAway(level);
            Assert.True(warning.Warned);
            // still while the crossing warns
            run.Seconds(w.Lead - 0.1f);
            Assert.All(hazards, h => Assert.Equal(start[h], h.Transform.Position));

            var closest = hazards.ToDictionary(h => h, _ => float.MaxValue);
            // Nine seconds cover the last tenth of the lead and the longest designed run, the 8
            // seconds of level 4's herd, so the hazards have come to rest when the final distance
            // is taken.
            for (int f = 0; f < 60 * 9; f++)
            {
                foreach (var h in hazards) closest[h] = MathF.Min(closest[h], FromTrack(plan, h));
                run.Frames(1);
            }
            foreach (var h in hazards)
            {
                // Only a distance below zero at some frame shows that the hazard crossed the
                // route; the end position alone could not tell.
                Assert.True(closest[h] < 0, $"{h.Name} never came onto the track");
                Assert.True(FromTrack(plan, h) > 2.5f, $"{h.Name} stops on the track");
                Assert.NotEqual(start[h], h.Transform.Position);
            }
        }
        Assert.Equal(0, run.Engine.Errors);
    }

    /// <summary>The hazards' runs as the game was designed: which truck, along which local axis, to where, in how long.</summary>
    public static TheoryData<int, string, float?, float?> DesignedRuns => new()
    {
        { 1, "Cement_Truck1 z 345.4 4", null, null },
        { 2, "Cement_Truck1 z 345.4 4", null, null },
        { 3, "Cement_Truck x -425.57 4", null, null },
        { 4, "Cement_Truck1 z 345.4 4", 60f, 8f },
        { 5, "Cement_Truck1 z 345.4 4", null, null },
        { 6, "Cement_Truck2 x 7 2.7", 35f, 5f },
        { 7, "Cement_Truck4 z 193 1.5; Cement_Truck1 z 345.4 1.5", 35f, 5f },
        { 8, "Cement_Truck6 z -109 1.1; Cement_Truck5 z 48 1.1", null, null },
    };

    [Theory]
    [MemberData(nameof(DesignedRuns))]
    public void The_records_hold_the_designed_runs(int level, string trucks, float? herdTo, float? herdSeconds)
    {
        var plan = LevelTable.Of(level)!;
        // Formatted with the invariant culture, so 345.4 keeps its point on a machine that writes
        // a comma. The order of the trucks in the record counts too.
        string Runs() => string.Join("; ", plan.TruckRuns.Select(r => FormattableString.Invariant($"{r.Truck} {r.Axis} {r.To} {r.Seconds}")));
        Assert.Equal(trucks, Runs());
        Assert.Equal(herdTo is null ? null : new HerdRun(herdTo.Value, herdSeconds!.Value), plan.HerdRun);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_hazard_reaches_its_place_in_its_time_once_let_go(int level)
    {
        var plan = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level).NoHazards();
        foreach (var w in plan.Warnings) run.Warning(w.Zone).Enabled = true;
        var runs = plan.TruckRuns.Select(r => (Object: run.Get(r.Truck), Axis: r.Axis, r.To, r.Seconds)).ToList();
        if (plan.HerdRun is { } herd)
        {
            // The herd moves as one object along its local x, so it joins the list as if it were
            // one more truck.
            runs.Add((run.Get(GameplayScene.Herd), "x", herd.To, herd.Seconds));
            run.CartOnto("SheepZone", level).CartAway(level);
        }
        if (plan.TruckRuns.Length > 0) run.CartOnto("TruckZone", level).CartAway(level);
        // The targets in the records are local coordinates, so the local position is compared and
        // not the place in the world.
        float Along((SceneObject Object, string Axis, float To, float Seconds) r) =>
            r.Axis == "x" ? r.Object.Transform.LocalPosition.X : r.Object.Transform.LocalPosition.Z;

        // from the frame each is let go, each run takes its own time to its own place
        var letGo = new Dictionary<SceneObject, int>();
        // Must be read while the hazards still wait out their warning. One already moving would be
        // timed from frame 0 and seem to arrive too early.
        var start = runs.ToDictionary(r => r.Object, Along);
        for (int f = 0; f < 60 * 15; f++)
        {
            foreach (var r in runs)
            {
                if (!letGo.ContainsKey(r.Object) && Along(r) != start[r.Object]) letGo[r.Object] = f;
                if (letGo.TryGetValue(r.Object, out int from))
                {
                    // The frame in which movement is first seen already holds one step, hence the
                    // + 1. Let go at frame 100, a hazard has run 240 frames, or 4 seconds, at
                    // frame 339. The checks leave 0.05 seconds, three frames, on either side.
                    float t = (f - from + 1) / 60f;
                    if (t < r.Seconds - 0.05f) Assert.True(MathF.Abs(Along(r) - r.To) > 0.001f, $"{r.Object.Name} is there before {r.Seconds} s");
                    if (t > r.Seconds + 0.05f) Assert.Equal(r.To, Along(r), 2);
                }
            }
            run.Frames(1);
        }
        // A hazard that never moved gets no entry and would skip the timing checks above, so the
        // count has to match.
        Assert.Equal(runs.Count, letGo.Count);
        if (plan.HerdRun is not null) Assert.Equal("walk", run.Get(GameplayScene.Herd).GetComponent<Animation>()!.Current);
    }

    [Fact]
    public void A_sheep_release_in_a_level_without_a_herd_sets_nothing_going()
    {
        using var run = Outcome.Playing(5).NoHazards();
        var scene = run.Engine.Scenes.Active;
        var herd = scene.Create(GameplayScene.Herd, new Vector3(-80, 0, 300));
        // The herd gets a real walk clip, so a null Current later means that it was not started
        // and not that there was nothing to play.
        var walk = herd.AddComponent<Animation>();
        walk.AddClip(new AnimationClip("walk", 1, (_, _) => { }));
        var signal = scene.Create("StraySignal", new Vector3(-80, 0, 320));
        signal.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1, 1, 1); });
        signal.AddComponent<gameoverTrigger>();
        var release = scene.Create("StrayRelease", new Vector3(-80, 0, 320));
        release.Tag = gameoverTrigger.ZoneTag;
        // The small release box lies in the middle of the signal's box, so the two overlap from
        // the first frame without any cart.
        release.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(0.3f, 0.3f, 0.3f); });
        run.Seconds(1);
        Assert.Null(walk.Current);
        Assert.Equal(new Vector3(-80, 0, 300), herd.Transform.Position);
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Walking_on_into_the_hazard_loses_the_level(int level)
    {
        using var d = new DriverRun(level, careful: false, oneLevel: true).Play();
        Assert.Equal($"level {level}: lost", d.Printed.Trim());
        Assert.True(GameController.levelcomplet);        // a hazard, not the clock
        // Time left on the clock, in seconds, so 1:05 gives 65. Above zero, the loss cannot have
        // come from the clock running out.
        Assert.True(GameManager.Instance.f_Munites * 60 + GameManager.Instance.f_Seconds > 0);
        Assert.Equal(1, d.Engine.Drivers.ExitCode);
    }
}
