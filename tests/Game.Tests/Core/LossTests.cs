/*
 * Loses levels in both ways, by setting the clock close to zero or by putting the cart on a
 * hazard, and checks the dialog, the freeze and what is saved. A dialog needs about half a second
 * to slide to X = 0, and game time stops after that, which is why the tests wait 0.6 seconds
 * before they look. Two tests let a goal and a loss fall close together to settle which dialog
 * wins.
 */
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Core;

/// <summary>Losing a level: the clock running out, or the cart running into a truck or a sheep.</summary>
public class LossTests
{
    /// <summary>The level with its clock at 0:s, running.</summary>
    static GameRun ClockAt(int level, float seconds, Preferences? prefs = null)
    {
        // The level has to be playing first: the clock fields are overwritten on the manager of
        // the running game.
        var run = Outcome.Playing(level, prefs: prefs);
        var gm = GameManager.Instance;
        gm.f_Munites = 0;
        gm.f_Seconds = seconds;
        gm.f_Miliseconds = 0;
        return run;
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 1)]
    [InlineData(8, -1)]
    public void A_run_out_clock_brings_the_game_over_dialog_once_and_saves_nothing(int level, int marker)
    {
        // The test keeps hold of the preferences it hands to the run, so it can ask afterwards
        // whether anything was written.
        var prefs = Preferences.InMemory();
        using var run = ClockAt(level, 1, prefs);
        var gm = GameManager.Instance;
        run.Seconds(1.2f);
        Assert.Equal(1, run.Lines("Game over: " + level));
        Assert.False(gm.b_IsGameOver);
        Assert.False(Play.Controller.ontime);
        // A marker of -1 (level 8) skips this check, since the number is used as an index into the
        // marker list.
        if (marker >= 0) ProgressTests.AssertPlayScreenGone(run, marker);
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(GameController.GameOverDialog), 3);
        Assert.True(run.Frozen());
        Assert.False(prefs.HasKey(PrefKeys.LevelUnlocked));
        Assert.Equal(["MenuBtnUp", "ReplayBtnUp"], run.Pressable().Select(b => b.Operation).Order().ToList());

        // the dialog comes once a scene, whatever raises the flag again
        gm.b_IsGameOver = true;
        run.Frames(5);
        Assert.Equal(1, run.Lines("Game over: "));
    }

    /// <summary>
    /// Names must match the scene exactly: level 3's truck carries no digit.
    /// </summary>
    public static TheoryData<int, string> FirstHazards => new()
    {
        { 1, "Cement_Truck1" }, { 2, "Cement_Truck1" }, { 3, "Cement_Truck" }, { 4, "Sheep3" },
        { 5, "Cement_Truck1" }, { 6, "Sheep3" }, { 7, "Sheep3" }, { 8, "Cement_Truck6" },
    };

    [Theory]
    [MemberData(nameof(FirstHazards))]
    public void Touching_a_hazard_loses_the_level(int level, string hazard)
    {
        using var run = Outcome.Playing(level);
        var h = run.Get(hazard);
        Assert.Equal(gameover.HazardTag, h.Tag);
        run.CartTo(new Vector2(h.Transform.Position.X, h.Transform.Position.Z), level);
        // Despite its name, levelcomplet is true after a loss as well, so it can't be read as
        // "won". The flag found raised after a goal is GameController.gameover.
        Assert.True(GameController.levelcomplet);
        // At least one line, not exactly one, is asked for here.
        Assert.True(run.Lines("Game over: " + level) >= 1);
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(GameController.GameOverDialog), 3);
        Assert.True(run.Frozen());
    }

    [Fact]
    public void A_clock_that_runs_out_just_after_the_goal_brings_no_game_over_dialog()
    {
        // a third of a second on the clock: it runs out while the dialog still slides in
        using var run = ClockAt(7, 0);
        GameManager.Instance.f_Miliseconds = 30;
        run.CartOnto(LevelTable.Of(7)!.GoalName, 7);
        run.Seconds(1.2f);
        // The loss is still logged although the level is won; what must not happen is that its
        // dialog is switched on over the level-complete one.
        Assert.Equal(1, run.Lines("Game over: 7"));
        Assert.False(Play.Controller.gameoverdialog!.ActiveSelf);
        Assert.Equal(0, run.DialogX(GameController.LevelCompleteDialog), 3);
        Assert.True(run.Frozen());
    }

    [Fact]
    public void A_goal_reached_just_after_a_hazard_hides_the_level_complete_dialog_but_saves_the_progress()
    {
        var prefs = Preferences.InMemory();
        using var run = Outcome.Playing(1, prefs: prefs);
        var truck = run.Get("Cement_Truck1");
        run.CartTo(new Vector2(truck.Transform.Position.X, truck.Transform.Position.Z), 1);
        // The goal is touched after the truck. Saving doesn't depend on the dialog being shown:
        // the count goes to 1 and level 2 is unlocked, yet no Next button can be pressed.
        run.CartOnto(LevelTable.Of(1)!.GoalName, 1);
        Assert.False(Play.Controller.levelcomplete!.ActiveSelf);
        Assert.Equal(1, prefs.GetInt(PrefKeys.LevelUnlocked));
        // The default of true makes a missing key read as locked, so only a stored false passes.
        Assert.False(prefs.GetBool(PrefKeys.LevelLocked(2), true));
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(GameController.GameOverDialog), 3);
        Assert.DoesNotContain(run.Pressable(), b => b.Operation == nameof(GameController.NextLevelBtnUp));
    }

    [Fact]
    public void The_hurry_up_flag_rises_once_while_the_clock_shows_nought_twenty_and_never_again()
    {
        using var run = ClockAt(2, 23);
        var gm = GameManager.Instance;
        // From 23 seconds, 1.1 leaves 21.9 and the flag is still down; another 1.1 leaves 20.8,
        // which shows as 20 and raises it.
        run.Seconds(1.1f);
        Assert.False(gm.hurryup);
        run.Seconds(1.1f);
        Assert.True(gm.hurryup);
        Assert.False(gm.time);

        // the next level of the same process starts with it still raised
        gm.i_CurrentLevel = 3;
        run.Engine.Scenes.Load(GameScenes.Gameplay);
        run.Frames(2);
        Assert.True(gm.hurryup);

        // lowered by hand, the clock passing 0:20 again does not raise it
        gm.hurryup = false;
        run.Ok().PanelOut();
        gm.f_Munites = 0;
        gm.f_Seconds = 21;
        // 21 less 2.5 is 18.5, so the clock has gone right through 0:20 by the time the flag is
        // checked.
        run.Seconds(2.5f);
        Assert.False(gm.hurryup);
    }
}
