using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Core;

/// <summary>Reaching a goal ends the level once, however many of the goal's handlers react to it.</summary>
public class CompletionTests
{
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_reached_at_its_goal_completes_once(int level)
    {
        // a damaged negative count shows every extra save: each one adds to it
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.LevelUnlocked, -5);
        using var run = Play.Level(level, prefs: prefs).Ok().PanelOut();
        run.CartOnto(LevelTable.Of(level)!.GoalName, level);
        run.Seconds(10);                    // past any closing scene

        Assert.Equal(1, run.Lines("Level complete: " + level));
        Assert.Equal(-4, prefs.GetInt(PrefKeys.LevelUnlocked));
        Assert.False(prefs.GetBool(PrefKeys.LevelLocked(level + 1), true));
        Assert.Equal(0, run.DialogX(GameController.LevelCompleteDialog), 3);
        Assert.True(run.Frozen());
        Assert.Equal(0, run.Engine.Errors);
    }
}
