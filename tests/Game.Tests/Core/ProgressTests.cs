/*
 * Asks the controller for the level-complete dialog directly and reads what reaches the in-memory
 * preferences that the run was given. Two things are stored: a count of open levels under
 * LevelUnlocked, and a lock flag per level. The tests fill both beforehand with Saved, so that a
 * change and an untouched key can be told apart. AssertPlayScreenGone is shared with the loss and
 * pause tests.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Core;

/// <summary>What a won level saves: the next level's lock flag, and the open-level count catching up one step.</summary>
public class ProgressTests
{
    /// <summary>
    /// Locks levels 2 to the last whatever the count says, so that a flag the game opens stands
    /// out. Level 1 gets no flag.
    /// </summary>
    static Preferences Saved(int unlocked)
    {
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.LevelUnlocked, unlocked);
        for (int n = 2; n <= LevelTable.Count; n++) prefs.SetBool(PrefKeys.LevelLocked(n), true);
        return prefs;
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(5, 0, 1)]     // one step, never straight to the level
    [InlineData(3, 5, 5)]     // ahead already: the count stays, the flag is written again
    [InlineData(2, 5, 5)]
    [InlineData(7, 6, 7)]
    [InlineData(7, 7, 7)]
    public void Completing_a_level_opens_the_next_and_the_count_grows_only_while_behind(int level, int before, int after)
    {
        var prefs = Saved(before);
        using var run = Outcome.Playing(level, prefs: prefs);
        Play.Controller.ShowLevelCompleteDialog();
        // The count rises by one only if it is below the level: 6 becomes 7 for level 7, 0 becomes
        // just 1 for level 5, and 5 stays 5 for level 3.
        Assert.Equal(after, prefs.GetInt(PrefKeys.LevelUnlocked));
        Assert.False(prefs.GetBool(PrefKeys.LevelLocked(level + 1), true));
        // The other flags stay locked, the finished level's own among them: winning level 5 opens
        // 6 and leaves 5 as it was.
        for (int n = 2; n <= LevelTable.Count; n++)
            if (n != level + 1) Assert.True(prefs.GetBool(PrefKeys.LevelLocked(n)));
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(GameController.LevelCompleteDialog), 3);
        Assert.True(run.Frozen());
    }

    [Fact]
    public void Completing_the_last_level_brings_the_game_complete_dialog_and_saves_nothing()
    {
        var prefs = Saved(5);
        using var run = Outcome.Playing(8, prefs: prefs);
        // Taken after the level has started and before it is won, so the comparison covers the win
        // alone.
        var keys = Progress(prefs);
        Play.Controller.ShowLevelCompleteDialog();
        run.Seconds(0.6f);
        Assert.Equal(keys, Progress(prefs));
        // There is no level 9, so the last win must not leave a flag for one.
        Assert.False(prefs.HasKey(PrefKeys.LevelLocked(9)));
        Assert.Equal(0, run.DialogX(GameController.GameCompleteDialog), 3);
        Assert.Equal(GameController.DialogWaiting, run.DialogX(GameController.LevelCompleteDialog), 3);
        Assert.True(run.Frozen());
        // Descending order puts Replay before Menu, whatever order the interface lists them in.
        Assert.Equal([("ReplayBtnUp", GameController.GameCompleteDialog), ("MenuBtnUp", GameController.GameCompleteDialog)],
            run.Pressable().OrderByDescending(b => b.Operation).ToList());
    }

    [Fact]
    public void A_further_request_for_the_same_level_saves_nothing_more()
    {
        var prefs = Saved(0);
        using var run = Outcome.Playing(3, prefs: prefs);
        var gc = Play.Controller;
        gc.ShowLevelCompleteDialog();
        Assert.False(prefs.GetBool(PrefKeys.LevelLocked(4)));
        Assert.Equal(1, prefs.GetInt(PrefKeys.LevelUnlocked));

        prefs.SetBool(PrefKeys.LevelLocked(4), true);   // a second save would open it again
        for (int k = 0; k < 3; k++) gc.ShowLevelCompleteDialog();
        Assert.True(prefs.GetBool(PrefKeys.LevelLocked(4)));
        // With the count at 1 and the level at 3 there was still room to grow, so repeated saves
        // would have shown here as well.
        Assert.Equal(1, prefs.GetInt(PrefKeys.LevelUnlocked));
        Assert.Equal(1, run.Lines("Level complete: 3"));
    }

    [Fact]
    public void The_won_level_hides_its_play_screen_and_lets_the_cart_go_only_in_level_one()
    {
        using (var run = Outcome.Playing(1))
        {
            Play.Controller.ShowLevelCompleteDialog();
            AssertPlayScreenGone(run, marker: 0);
            // Winning level 1 leaves the walk enabled, unlike pausing it, which switches the same
            // component off. Level 6 below has its walk stopped by the win.
            Assert.True(run.Get("vardock1").GetComponent<CapsuleManController>()!.Enabled);
        }
        using (var run = Outcome.Playing(6))
        {
            Play.Controller.ShowLevelCompleteDialog();
            AssertPlayScreenGone(run, marker: 2);
            Assert.False(run.Get(" Vardock").GetComponent<CapsuleManController2>()!.Enabled);
        }
    }

    /// <summary>
    /// Notes whether a key exists beside its value, so that an unset key differs from a stored 0.
    /// The range of 1 to 9 takes in levels 1 and 9, for which Saved writes no flag.
    /// </summary>
    static List<(string, int, bool)> Progress(Preferences prefs) =>
        Enumerable.Range(1, 9).Select(n => PrefKeys.LevelLocked(n)).Append(PrefKeys.LevelUnlocked)
            .Select(k => (k, prefs.GetInt(k), prefs.HasKey(k))).ToList();

    /// <summary>
    /// The marker is an index into hudMarkers.Markers, not a level number: callers pass 0 for level
    /// 1, 1 for level 4 and 2 for level 6. It must be a valid index.
    /// </summary>
    internal static void AssertPlayScreenGone(Harness.GameRun run, int marker)
    {
        var gc = Play.Controller;
        foreach (var o in new[] { gc.canvas, gc.speed, gc.left, gc.right, gc.brake, gc.PauseBtn, gc.WatchVideoBtn, gc.cambtn })
            Assert.False(o!.ActiveSelf, o.Name);
        Assert.False(Play.Shown(run, "TimerText"));
        Assert.False(Play.Shown(run, "TimerBg"));
        Assert.True(gc.hudMarkers!.Markers[marker].Hide);
        Assert.False(gc.OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled);
    }
}
