/*
 * Checks the state kept in the GameManager singleton, on first use and across a scene load, and
 * how a stored preference integer reads as a flag. The singleton is static and outlives a single
 * test, so a test of its starting values has to call GameStatics.Reset before it touches Instance.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Core;

public class GameManagerTests
{
    [Fact]
    public void The_first_use_gives_level_one_mission_mode_and_a_stopped_clock_and_later_uses_the_same_state()
    {
        GameStatics.Reset();
        var gm = GameManager.Instance;
        Assert.Same(gm, GameManager.Instance);
        Assert.Equal((1, 1, 0, 1, 1), (gm.i_CurrentLevel, gm.i_GameMode, gm.bus_Number, gm.current_Color, gm.i));
        Assert.True(gm.firsttimetag && gm.showtag && gm.time);
        Assert.False(gm.hurryup || gm.b_IsTimeEnable || gm.b_IsGameOver || gm.b_IsDialogOpened || gm.ARROW || gm.check);
        Assert.Equal((0f, 0f, 0f), (gm.f_Munites, gm.f_Seconds, gm.f_Miliseconds));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_stored_flag_reads_true_only_for_one(int? stored, bool reads)
    {
        var prefs = Preferences.InMemory();
        string key = PrefKeys.LevelLocked(3);
        if (stored is int v) prefs.SetInt(key, v);
        Assert.Equal(reads, prefs.GetBool(key));
        // The default counts only when nothing is stored: null gives true here, while a stored 0
        // or 2 still reads false.
        Assert.Equal(stored is null || reads, prefs.GetBool(key, true));
    }

    [Fact]
    public void The_shared_state_outlives_a_scene_load()
    {
        using var run = Play.Level(3);
        // The first-use value is false, so finding true after the load shows that the state was
        // kept and not made anew.
        GameManager.Instance.hurryup = true;
        run.Engine.Scenes.Load(GameScenes.Gameplay);
        run.Frames(2);
        Assert.Equal(3, GameManager.Instance.i_CurrentLevel);
        Assert.True(GameManager.Instance.hurryup);
        Assert.Equal("Level3", GameManager.Instance.go_Level3!.Name);
        Assert.True(GameManager.Instance.go_Level3.ActiveSelf);
    }
}
