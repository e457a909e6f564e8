using FarmCart.Game.Core;
using FarmCart.Game.Tests.Levels;

namespace FarmCart.Game.Tests.Core;

/// <summary>Looking away from the window in play: the level pauses at once and goes silent; coming back finds the pause dialog.</summary>
public class AttentionTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void Leaving_the_window_in_play_stops_the_clock_and_the_sound_and_shows_the_pause_dialog(int level)
    {
        using var run = Outcome.Playing(level);
        var gm = GameManager.Instance;
        run.Seconds(1.5f);   // mid-second, clear of the clock's tick
        float Clock() => gm.f_Munites * 60 + gm.f_Seconds + gm.f_Miliseconds / 100;
        float clock = Clock();
        var cart = run.Get(Outcome.CartOf(level));
        var at = cart.Transform.Position;

        run.Engine.Device.SetAttended(false);
        // nothing waits for a slide: the game stands still from this frame on
        Assert.True(run.Frozen());
        Assert.True(run.Engine.Audio.Paused);
        Assert.Equal(0, run.DialogX(GameController.PauseDialog), 3);
        Assert.True(gm.b_IsDialogOpened);
        run.Engine.Input.SetKey(Platform.Input.Key.W, true);
        run.Seconds(5);
        run.Engine.Input.SetKey(Platform.Input.Key.W, false);
        Assert.Equal(clock, Clock(), 3);
        Assert.Equal(at, cart.Transform.Position);

        // back at the window: the sound again, the dialog waits for the player
        run.Engine.Device.SetAttended(true);
        run.Frames(2);
        Assert.False(run.Engine.Audio.Paused);
        Assert.True(run.Frozen());
        Assert.Equal(["MenuBtnUp", "ReplayBtnUp", "ResumeBtnUp"], run.Pressable().Select(b => b.Operation).Order().ToList());
        run.Click(nameof(GameController.ResumeBtnUp)).Seconds(2);
        Assert.False(run.Frozen());
        Assert.True(Clock() < clock - 1);
    }

    [Fact]
    public void Leaving_the_window_over_a_dialog_changes_nothing_but_the_sound_and_the_players_own_silence_stays()
    {
        using var run = Outcome.Playing(2);
        run.Click(nameof(GameController.PauseBtnUp)).Seconds(0.6f);
        run.Engine.Audio.Paused = true;   // silenced before the player looked away
        run.Engine.Device.SetAttended(false);
        run.Engine.Device.SetAttended(true);
        Assert.True(run.Engine.Audio.Paused);
        Assert.Equal(1, run.Lines("Window left unattended"));
        Assert.Equal(0, run.Lines("Paused: the window was left"));
    }

    [Fact]
    public void Before_ok_the_mission_panel_stays_and_the_level_does_not_pause()
    {
        using var run = Play.Level(3);
        run.Seconds(1);
        run.Engine.Device.SetAttended(false);
        run.Frames(1);
        Assert.Equal(0, run.Lines("Paused: the window was left"));
        Assert.True(run.Engine.Audio.Paused);
        run.Engine.Device.SetAttended(true);
        Assert.False(run.Engine.Audio.Paused);
    }
}
