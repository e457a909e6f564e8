/*
 * Presses the dialogs' buttons by operation name and follows the game through pause, resume,
 * replay, menu and next level. Waits of 0.6 seconds let a dialog finish its slide of about half a
 * second; waits of 6.5 or 7 let the loading panel's six seconds pass. Counting log lines shows how
 * often a scene or level really started, which is how the double presses are judged. Where the
 * loading panel covers a button, the second press is a direct call on the controller.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Tests.Core;

/// <summary>Pause, resume, replay, back to the menu and on to the next level, through the buttons a player presses.</summary>
public class NavigationTests
{
    const string Pause = GameController.PauseDialog;

    [Fact]
    public void Pause_in_level_one_stops_the_walk_and_its_marker_and_resume_gives_them_back()
    {
        using var run = Outcome.Playing(1);
        var gc = Play.Controller;
        var walking = run.Get("vardock1").GetComponent<CapsuleManController>()!;
        run.Click(nameof(GameController.PauseBtnUp));
        Assert.False(walking.Enabled);
        Assert.True(GameManager.Instance.b_IsDialogOpened);
        ProgressTests.AssertPlayScreenGone(run, marker: 0);
        // The walk stops at the press itself, but time freezes only once the dialog has arrived.
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(Pause), 3);
        Assert.True(run.Frozen());
        // Sorted by name, so the order in which the interface lists its buttons doesn't matter.
        Assert.Equal(["MenuBtnUp", "ReplayBtnUp", "ResumeBtnUp"], run.Pressable().Select(b => b.Operation).Order().ToList());
        Assert.All(run.Pressable(), b => Assert.Equal(Pause, b.Dialog));

        run.Click(nameof(GameController.ResumeBtnUp));
        // Resume starts time again at once, before the dialog has gone. The slide back to
        // PauseWaiting is checked 0.6 seconds later.
        Assert.False(run.Frozen());
        Assert.True(walking.Enabled);
        Assert.False(gc.hudMarkers!.Markers[0].Hide);
        Assert.False(GameManager.Instance.b_IsDialogOpened);
        foreach (var o in new[] { gc.speed, gc.left, gc.right, gc.brake, gc.PauseBtn, gc.WatchVideoBtn }) Assert.True(o!.ActiveSelf, o.Name);
        Assert.True(Play.Shown(run, "TimerText"));
        run.Seconds(0.6f);
        Assert.Equal(GameController.PauseWaiting, run.DialogX(Pause), 3);
        // the screen overlay and the camera button stay away for the rest of the run
        Assert.False(gc.canvas!.ActiveSelf);
        Assert.False(gc.cambtn!.ActiveSelf);
    }

    [Fact]
    public void Resuming_while_the_pause_dialog_still_slides_in_leaves_the_game_running()
    {
        using var run = Outcome.Playing(4);
        // Resume comes 0.3 seconds into the slide, before the freeze at its end. One second later
        // that freeze must not have struck, and the dialog must be back in its waiting place.
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(0.3f);
        run.Click(nameof(GameController.ResumeBtnUp)).Seconds(1);
        Assert.False(run.Frozen());
        Assert.Equal(GameController.PauseWaiting, run.DialogX(Pause), 3);
        Assert.True(run.Get(" Vardock").GetComponent<CapsuleManController2>()!.Enabled);
    }

    [Fact]
    public void A_clock_running_out_in_the_pause_dialogs_half_second_brings_game_over_over_it()
    {
        using var run = Outcome.Playing(2);
        var gm = GameManager.Instance;
        // So little is left on the clock that it runs out during the slide, while time still
        // moves. Both dialogs then end at X = 0.
        gm.f_Munites = 0;
        gm.f_Seconds = 0;
        gm.f_Miliseconds = 20;
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(1);
        Assert.Equal(0, run.DialogX(Pause), 3);
        Assert.Equal(0, run.DialogX(GameController.GameOverDialog), 3);
        Assert.True(run.Frozen());
        // the game-over dialog covers the pause dialog: only its own buttons can be pressed
        Assert.All(run.Pressable(), b => Assert.Equal(GameController.GameOverDialog, b.Dialog));
        Assert.Contains(run.Pressable(), b => b.Operation == nameof(GameController.ReplayBtnUp));
    }

    [Fact]
    public void Replay_pressed_twice_loads_the_level_once_and_resume_after_it_does_nothing()
    {
        using var run = Outcome.Playing(1);
        // Raised by hand, so that the asserts after the press show that replay lowers them both.
        GameController.gameover = GameController.levelcomplet = true;
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(0.6f);
        run.Click(nameof(GameController.ReplayBtnUp));
        Assert.Empty(run.Pressable());
        Assert.False(GameController.gameover);
        Assert.False(GameController.levelcomplet);
        // Time has to run again here, as the loading panel waits on game time and would never
        // finish in a frozen game.
        Assert.False(run.Frozen());
        // the loading panel covers the buttons now: a second tap lands only as a press during the change
        var gc = Play.Controller;
        gc.ReplayBtnUp();
        // Resume during the change must not wake the walk or send the dialog away.
        gc.ResumeBtnUp();
        Assert.False(run.Get("vardock1").GetComponent<CapsuleManController>()!.Enabled);
        Assert.Equal(0, run.DialogX(Pause), 3);

        run.Seconds(6.5f);
        // One line from the load that began the run and one from the replay.
        Assert.Equal(2, run.Lines("Scene loaded: 2"));
        // Seven more seconds would let a second load, started by the extra press, show up in the
        // log.
        run.Seconds(7);
        Assert.Equal(2, run.Lines("Scene loaded: 2"));
        Assert.Equal(2, run.Lines("Start level 1"));
    }

    [Fact]
    public void Menu_pressed_twice_goes_back_to_the_main_menu_once()
    {
        using var run = Outcome.Playing(5);
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(0.6f);
        run.Click(nameof(GameController.MenuBtnUp));
        // Called directly, since the loading panel lies over the button by now.
        Play.Controller.MenuBtnUp();
        run.Seconds(6.5f);
        Assert.Equal(GameScenes.MainMenu, run.Engine.Scenes.Active.Index);
        run.Seconds(7);
        Assert.Equal(1, run.Lines("Scene loaded: 0"));
    }

    [Fact]
    public void Replay_from_the_level_complete_dialog_plays_the_same_level_again()
    {
        using var run = Outcome.Playing(3);
        // The win is asked for directly, without driving to the goal.
        Play.Controller.ShowLevelCompleteDialog();
        run.Seconds(0.6f);
        run.Click(nameof(GameController.ReplayBtnUp)).Seconds(6.5f);
        // Winning alone doesn't move the level number on; pressing Next does.
        Assert.Equal(3, GameManager.Instance.i_CurrentLevel);
        Assert.Equal(2, run.Lines("Start level 3"));
    }

    [Fact]
    public void Next_pressed_twice_moves_on_one_level_and_loads_it_afresh()
    {
        using var run = Outcome.Playing(7);
        // Kept to prove that the next level runs in a freshly built scene with another controller.
        var first = Play.Controller;
        run.CartOnto(LevelTable.Of(7)!.GoalName, 7).Seconds(0.6f);
        Assert.True(GameController.gameover);
        run.Click(nameof(GameController.NextLevelBtnUp));
        // If this press counted too, the number would go from 7 to 9 instead of 8.
        run.Click(nameof(GameController.NextLevelBtnUp));
        Assert.False(run.Frozen());
        run.Seconds(7);
        Assert.Equal(8, GameManager.Instance.i_CurrentLevel);
        Assert.Equal(1, run.Lines("Start level 8"));
        Assert.NotSame(first, GameController.instance);
        Assert.False(GameController.gameover);
        Assert.False(GameController.levelcomplet);
        run.Seconds(7);
        Assert.Equal(0, run.Lines("Start level 9"));
    }
}
