using FarmCart.Game.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Levels;

/// <summary>The level clock on "TimerText", driven by the shared game state.</summary>
public class ClockTests
{
    /// <summary>A gameplay scene whose clock is set to m:s (hundredths 0) and then enabled, as the end of the instructions does.</summary>
    static GameRun ClockAt(float minutes, float seconds, float hundredths = 0)
    {
        var run = Play.Level(1).WalkOnly();
        var gm = GameManager.Instance;
        gm.f_Munites = minutes;
        gm.f_Seconds = seconds;
        gm.f_Miliseconds = hundredths;
        gm.b_IsTimeEnable = true;
        return run;
    }

    static string Shown(GameRun run) => run.Get("TimerText").GetComponent<TextMesh2D>()!.Text;

    [Theory]
    [InlineData(1, 0, 1, "0:59")]      // enabled at 1:00, the first frame already takes a second
    [InlineData(2, 0, 1, "1:59")]      // a tick at 0 seconds takes a minute
    [InlineData(1, 10, 1, "1:09")]     // seconds always in two digits
    [InlineData(1, 5, 1, "1:04")]
    [InlineData(2, 40, 62, "2:38")]
    [InlineData(0, 1, 59, "0:00")]     // the last second reads 0:00 while it drains
    [InlineData(10, 0, 1, "9:59")]
    [InlineData(12, 6, 1, "12:05")]    // rewards can push the clock past ten minutes
    public void The_clock_counts_down_on_game_time(float minutes, float seconds, int frames, string shown)
    {
        using var run = ClockAt(minutes, seconds);
        run.Frames(frames);
        Assert.Equal(shown, Shown(run));
        Assert.False(GameManager.Instance.b_IsGameOver);
    }

    [Fact]
    public void The_clock_runs_out_at_nought_and_stops_there()
    {
        using var run = ClockAt(0, 2);
        var gm = GameManager.Instance;
        run.Frames(118);
        Assert.False(gm.b_IsGameOver);
        run.Frames(5);
        Assert.True(gm.b_IsGameOver);
        Assert.False(gm.b_IsTimeEnable);
        Assert.Equal("0:00", Shown(run));
        run.Seconds(2);
        Assert.Equal(0, gm.f_Munites);
        Assert.Equal(0, gm.f_Seconds);
        Assert.Equal("0:00", Shown(run));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_stopped_clock_leaves_its_display_alone(bool enabled, bool gameOver)
    {
        using var run = ClockAt(1, 30);
        var gm = GameManager.Instance;
        gm.b_IsTimeEnable = enabled;
        gm.b_IsGameOver = gameOver;
        run.Get("TimerText").GetComponent<TextMesh2D>()!.Text = "as placed";
        run.Seconds(2);
        Assert.Equal("as placed", Shown(run));
        Assert.Equal(30, gm.f_Seconds);
    }

    [Fact]
    public void The_clock_stands_still_while_the_game_is_frozen()
    {
        using var run = ClockAt(1, 0);
        run.Frames(1);
        run.Engine.Time.Scale = 0;
        run.Seconds(5);
        Assert.Equal("0:59", Shown(run));
    }

    [Fact]
    public void A_clock_started_with_nothing_on_it_is_out_at_once_instead_of_running_below_nought()
    {
        using var run = ClockAt(0, 0);
        run.Frames(1);
        var gm = GameManager.Instance;
        Assert.True(gm.b_IsGameOver);
        Assert.False(gm.b_IsTimeEnable);
        Assert.Equal("0:00", Shown(run));
        Assert.Equal(0, gm.f_Munites);
    }

    [Fact]
    public void A_level_played_to_its_end_runs_the_clock_out()
    {
        using var run = Play.Level(7).WalkOnly();
        run.Ok().PanelOut();
        var gm = GameManager.Instance;
        run.Seconds(53.5f);
        Assert.False(gm.b_IsGameOver);
        // a second of the clock drains in 60 or 61 frames, as the hundredths land on either side of nought
        run.Seconds(3f);
        Assert.True(gm.b_IsGameOver);
        Assert.Equal("0:00", Shown(run));
    }
}
