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

    static float FromTrack(LevelRecord plan, SceneObject hazard)
    {
        var box = HazardWatch.BoxOf(hazard.Transform, hazard.GetComponent<BoxCollider>()!);
        float reach = MathF.Max(box.Half.X, box.Half.Y);
        return plan.DistanceToRoute(box.Centre) - reach;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_hazard_dashes_across_the_track_when_the_cart_reaches_its_zone_and_stops_clear_of_it(int level)
    {
        var plan = LevelTable.Of(level)!;
        using var run = Outcome.Playing(level).NoHazards();
        foreach (var c in run.Get(plan.Cart).Components) if (c is move or gameoverTrigger) c.Enabled = true;

        foreach (var zone in new[] { move.ZoneTag, gameoverTrigger.ZoneTag })
        {
            var hazards = HazardsOf(run, zone);
            if (run.Engine.Scenes.Active.FindAllWithTag(zone).SingleOrDefault() is not { } z) { Assert.Empty(hazards); continue; }
            Assert.NotEmpty(hazards);
            var start = hazards.ToDictionary(h => h, h => h.Transform.Position);
            // waiting beside the track, clear of a passing cart
            Assert.All(hazards, h => Assert.True(FromTrack(plan, h) > 2.5f, $"{h.Name} waits on the track"));

            var closest = hazards.ToDictionary(h => h, _ => float.MaxValue);
            run.CartOnto(z.Name, level).CartAway(level);
            for (int f = 0; f < 60 * 9; f++)
            {
                foreach (var h in hazards) closest[h] = MathF.Min(closest[h], FromTrack(plan, h));
                run.Frames(1);
            }
            foreach (var h in hazards)
            {
                Assert.True(closest[h] < 0, $"{h.Name} never came onto the track");
                Assert.True(FromTrack(plan, h) > 2.5f, $"{h.Name} stops on the track");
                Assert.NotEqual(start[h], h.Transform.Position);
            }
        }
        Assert.Equal(0, run.Engine.Errors);
    }

    [Theory]
    [InlineData(4, 60f, 8f)]
    [InlineData(6, 35f, 8f)]
    [InlineData(7, 35f, 8f)]
    public void The_herd_trots_to_its_place_in_its_time(int level, float to, float seconds)
    {
        using var run = Outcome.Playing(level).NoHazards();
        run.Get(Outcome.CartOf(level)).GetComponent<gameoverTrigger>()!.Enabled = true;
        var herd = run.Get(GameplayScene.Herd);
        run.CartOnto("SheepZone", level).CartAway(level);
        Assert.Equal("walk", herd.GetComponent<Animation>()!.Current);
        run.Seconds(seconds - 0.5f);
        Assert.True(herd.Transform.LocalPosition.X < to - 0.01f);
        run.Seconds(0.6f);
        Assert.Equal(to, herd.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void A_sheep_zone_in_a_level_without_a_herd_sets_nothing_going()
    {
        using var run = Outcome.Playing(5).NoHazards();
        var cart = run.Get("vardock1");
        cart.GetComponent<gameoverTrigger>()!.Enabled = true;
        var scene = run.Engine.Scenes.Active;
        var herd = scene.Create(GameplayScene.Herd, new Vector3(-80, 0, 300));
        var walk = herd.AddComponent<Animation>();
        walk.AddClip(new AnimationClip("walk", 1, (_, _) => { }));
        var zone = scene.Create("StrayZone", new Vector3(-80, 0, 320));
        zone.Tag = gameoverTrigger.ZoneTag;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4, 3, 4); });
        run.CartOnto("StrayZone", 5).Seconds(1);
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
        Assert.True(GameManager.Instance.f_Munites * 60 + GameManager.Instance.f_Seconds > 0);
        Assert.Equal(1, d.Engine.Drivers.ExitCode);
    }
}
