/*
 * Takes the player's attention away at many moments of a level and checks what stops, what stays
 * pressable and how play goes on. Each Moment carries a function that brings a fresh run to its
 * point and the dialogs expected there. The first test leaves the window, compares game time and
 * clock with the values taken before, comes back and, where the pause dialog waits, resumes. The
 * second leaves the window while a level is already being left for another scene, where the game
 * must not pause and the load must finish.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Tests.Core;

/// <summary>
/// The player looks away at every kind of moment of a level: game time stops at once (under the
/// pause dialog wherever one can come), a level being left loads on, and coming back always finds
/// something to press and a way on.
/// </summary>
public class AttentionMomentsTests
{
    /// <summary>
    /// A property and not a stored value, so each use asks for the controller of the run now
    /// playing.
    /// </summary>
    static GameController Gc => Play.Controller;
    /// <summary>
    /// Listed in ordinal order because Operations sorts that way and the two are compared item by
    /// item; "Replay" comes before "Resume".
    /// </summary>
    static readonly string[] PauseDialogButtons = [nameof(GameController.MenuBtnUp), nameof(GameController.ReplayBtnUp), nameof(GameController.ResumeBtnUp)];
    static List<string> Operations(GameRun run) => run.Pressable().Select(b => b.Operation).Order(StringComparer.Ordinal).ToList();
    /// <summary>
    /// The level clock in seconds: 1 minute, 30 seconds and 50 hundredths give 60 + 30 + 0.5 =
    /// 90.5.
    /// </summary>
    static float Clock(GameManager gm) => gm.f_Munites * 60 + gm.f_Seconds + gm.f_Miliseconds / 100;

    /// <summary>How a moment is reached, whether the pause dialog should wait there, and another dialog that should.</summary>
    public sealed record Moment(string Name, Func<GameRun> Reach, bool Paused, string? Dialog = null)
    {
        /// <summary>
        /// Gives the test case a short readable name in place of the record's printed properties.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The device is made unreachable before the level is set up with it, so asking for the reward
    /// video later leads to the no-connection message.
    /// </summary>
    static GameRun Offline(int level)
    {
        var device = new Device();
        device.OverrideReachability(NetworkReachability.NotReachable);
        return Play.Level(level, device: device).Ok().PanelOut();
    }

    /// <summary>
    /// Each entry holds a function, so a game is started only when its test runs and not while the
    /// list is built. Paused is false where the pause dialog must stay away: before OK, over
    /// another dialog or question, and in a closing scene.
    /// </summary>
    public static TheoryData<Moment> Moments => new()
    {
        new("the instructions, before OK", () => Play.Level(1).Seconds(1), Paused: false),
        new("the half second after OK", () => Play.Level(1).Ok().Frames(5), Paused: true),
        new("play", () => Outcome.Playing(1).Seconds(1), Paused: true),
        new("the second after No on the reward offer", () => Outcome.Playing(1).Click(nameof(GameController.WatchVideo)).Click(nameof(GameController.WatchVideo_No)), Paused: true),
        new("the second after OK on no connection", () => Offline(1).Click(nameof(GameController.WatchVideo)).Click(nameof(GameController.WatchVideo_yes)).Click(nameof(GameController.Ok_CheckInternet)), Paused: true),
        new("the reward's confirmation", () => { var r = Outcome.Playing(4).Click(nameof(GameController.WatchVideo)); Gc.RewardSuccessfull(); return r.Frames(2); }, Paused: true),
        new("the second after OK on the reward's confirmation", () => { var r = Outcome.Playing(4).Click(nameof(GameController.WatchVideo)); Gc.RewardSuccessfull(); return r.Frames(2).Click(nameof(GameController.ok_RewardedPannel)); }, Paused: true),
        new("the pause dialog sliding in", () => Outcome.Playing(1).Click(nameof(GameController.PauseBtnUp)), Paused: true),
        new("a pause just before the pause button's second return", () => Outcome.Playing(1).Seconds(1.3f).Click(nameof(GameController.PauseBtnUp)), Paused: true),
        new("the reward question", () => Outcome.Playing(1).Click(nameof(GameController.WatchVideo)), Paused: false),
        new("the game-over dialog sliding in", () => { var r = Outcome.Playing(3); Gc.ShowGameOverDialog(); return r.Frames(2); }, Paused: false, GameController.GameOverDialog),
        new("the level-complete dialog sliding in", () => { var r = Outcome.Playing(3); Gc.ShowLevelCompleteDialog(); return r.Frames(2); }, Paused: false, GameController.LevelCompleteDialog),
        new("a closing scene", () => { var r = Outcome.Playing(2); Gc.ShowAnimation(); return r.Seconds(1); }, Paused: false),
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Looking_away_stops_game_time_at_once_and_coming_back_finds_a_way_on(Moment moment)
    {
        using var run = moment.Reach();
        var gm = GameManager.Instance;
        var time = run.Engine.Time;
        double gameTime = time.Elapsed;
        float clock = Clock(gm);

        run.Engine.Device.SetAttended(false);
        run.Seconds(5);
        // Exact equality is meant: five seconds of frames may not add anything to game time, not
        // even the frame on which the player left.
        Assert.Equal(gameTime, time.Elapsed);
        // the clock is where it was (its tick may carry the frame's hundredths), or where the level
        // starts it when play began on the way
        float now = Clock(gm);
        // Two hundredths are allowed for a tick under way. The other case is a clock still at 0
        // because play had not begun, which the level start then sets to 60 seconds.
        Assert.True(MathF.Abs(now - clock) < 0.02f || (clock == 0 && now == 60), $"clock {clock} -> {now}");
        Assert.True(run.Engine.Audio.Paused);
        // A dialog at x = 0 has arrived at its place. Comparing both ways also catches a pause
        // dialog that comes up where it should not.
        Assert.Equal(moment.Paused, run.DialogX(GameController.PauseDialog) == 0);
        if (moment.Dialog is { } dialog) Assert.Equal(0, run.DialogX(dialog), 3);
        // the reward's confirmation stays on top of the pause dialog until its OK
        bool confirmation = run.Find("youAreRewarded") is { ActiveSelf: true };
        // While the confirmation is up, its OK must be the only thing to press, although the pause
        // dialog is already in place beneath it.
        if (confirmation) Assert.Equal([nameof(GameController.ok_RewardedPannel)], Operations(run));
        else if (moment.Paused) Assert.Equal(PauseDialogButtons, Operations(run));

        run.Engine.Device.SetAttended(true);
        run.Seconds(3);
        Assert.True(run.Engine.Errors == 0, string.Join("\n", run.Log.Lines.TakeLast(20)));
        Assert.False(run.Engine.Audio.Paused);
        // Either time runs again or some control can be reached; if both fail, the player is
        // trapped.
        Assert.True(time.Scale > 0 || run.Engine.Ui.AnyControlReachable(), "frozen with nothing to press");
        // The moments without a pause dialog have nothing to resume, so their test ends here.
        if (!moment.Paused) return;

        // the dialog waited for the player; Resume gives the level back with its clock running
        Assert.Equal(0f, time.Scale);
        // The confirmation covers the pause buttons, so it has to be closed before Resume can be
        // pressed.
        if (confirmation) run.Click(nameof(GameController.ok_RewardedPannel));
        Assert.Equal(PauseDialogButtons, Operations(run));
        run.Click(nameof(GameController.ResumeBtnUp));
        float resumedAt = Clock(gm);
        run.Seconds(2.5f);
        // More than 2 of the 2.5 seconds must have come off the clock, which leaves half a second
        // of slack for the restart.
        Assert.True(Clock(gm) < resumedAt - 2, $"clock {resumedAt} -> {Clock(gm)}");
        Assert.Contains(nameof(GameController.PauseBtnUp), run.Pressable().Select(b => b.Operation));
        Assert.Equal(0, run.Engine.Errors);
    }

    public static TheoryData<string> WaysOut => new() { nameof(GameController.ReplayBtnUp), nameof(GameController.MenuBtnUp), nameof(GameController.NextLevelBtnUp) };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_level_being_left_is_never_paused_and_its_loading_panel_loads_the_next_scene(string way)
    {
        using var run = Outcome.Playing(1);
        // a dialog within two seconds of OK: the pause button's second return is still to come
        if (way == nameof(GameController.NextLevelBtnUp)) Gc.ShowLevelCompleteDialog();
        else run.Click(nameof(GameController.PauseBtnUp));
        // Long enough for the dialog to arrive and stop game time, the state from which the way
        // out is then pressed.
        run.Seconds(0.6f);
        Assert.Equal(0f, run.Engine.Time.Scale);
        run.Click(way).Seconds(1.5f);
        Assert.True(Loading.instance!.LoadingObj!.ActiveInScene);
        Assert.False(Gc.PauseBtn!.ActiveSelf, "a pause button on the loading panel");

        run.Engine.Device.SetAttended(false);
        run.Seconds(1);
        // Game time has to keep running with nobody at the window here, unlike in play, so that
        // the load can finish.
        Assert.Equal(1f, run.Engine.Time.Scale);
        Assert.Equal(0, run.Lines("Paused: the window was left"));
        int expected = way == nameof(GameController.MenuBtnUp) ? GameScenes.MainMenu : GameScenes.Gameplay;
        // Counted before the wait because Gameplay has already been loaded once to play the level;
        // replay and next level load it again, so only the increase tells anything.
        int loads = run.Lines("Scene loaded: " + expected);
        run.Seconds(5);
        Assert.Equal(loads + 1, run.Lines("Scene loaded: " + expected));
        run.Engine.Device.SetAttended(true);
        run.Seconds(3);
        Assert.True(run.Engine.Errors == 0, string.Join("\n", run.Log.Lines.TakeLast(20)));
        // Whichever scene was loaded, the returning player must find at least one button.
        Assert.NotEmpty(run.Engine.Ui.VisibleButtons());
    }
}
