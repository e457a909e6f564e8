/*
 * Plays each level to its goal and watches three things: the level's root, the scenery beside it
 * and the guidance arrow. Before the goal the scenery and arrow show and the other levels'
 * sceneries are off; afterwards the root and arrow are gone from view while the scenery stays.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Levels;

/// <summary>Each level's scenery stands beside its root: shown while the level is the current one, and still there once the root goes at the goal.</summary>
public class SceneryTests
{
    public static TheoryData<int> Levels => [.. LevelTable.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_level_scenery_stays_through_the_goal_and_the_arrow_goes_with_the_root(int level)
    {
        using var run = Outcome.Playing(level);
        var scene = run.Engine.Scenes.Active;
        var record = LevelTable.Of(level)!;
        var scenery = scene.FindIncludingInactive(record.RootName + "Scenery")!;
        var arrow = run.Get("Arrow").GetComponent<MeshRenderer>()!;
        Assert.True(scenery.ActiveInScene);
        Assert.NotNull(scenery.Child("Track"));
        // ActiveSelf is read so that each other scenery must be switched off itself, not merely
        // hidden by a parent.
        foreach (var other in LevelTable.All.Where(l => l.Number != level))
            Assert.False(scene.FindIncludingInactive(other.RootName + "Scenery")!.ActiveSelf, $"level {other.Number}'s scenery shows in level {level}");
        Assert.True(arrow.IsActiveAndEnabled);

        run.CartOnto(record.GoalName, level).Frames(2);
        // The root is switched off but still in the scene, so the lookup has to include inactive
        // objects.
        Assert.False(run.Engine.Scenes.Active.FindIncludingInactive(record.RootName)!.ActiveSelf);
        Assert.True(scenery.ActiveInScene, "the level's track and props went with its root");
        Assert.False(arrow.IsActiveAndEnabled, "the guidance arrow stays after its level's root went");
    }
}
