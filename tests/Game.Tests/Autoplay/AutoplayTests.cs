/*
 * Plays levels headless with the autoplay driver and checks how they end. Most tests step the
 * engine in this process through DriverRun, whose Play returns once the driver stops the run or
 * the frame limit is reached, and then read the driver's printed line, the log and the
 * preferences. The last test goes through the command line instead and reads the log and
 * preferences files it leaves in the temporary folder. xUnit makes a new instance for each test
 * case, so the constructor and Dispose give each its own folder.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

using FarmCart.Platform.Hosting;

namespace FarmCart.Game.Tests.Autoplay;

/// <summary>The autoplay driver playing through the buttons a person presses.</summary>
public class AutoplayTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-autoplay-" + Guid.NewGuid().ToString("N"));

    public AutoplayTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<int> AllLevels => new(LevelTable.All.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_level_is_won_with_time_left_by_a_player_who_waits_for_the_hazards(int level)
    {
        using var d = new DriverRun(level, oneLevel: true).Play();
        var line = d.Printed.Trim();
        // Anchored at both ends, so a lost level or a second printed line fails here. The level is
        // a single digit; the two clock groups turn into seconds below, so "2:05" gives 2 * 60 + 5
        // = 125.
        var m = Regex.Match(line, @"^level (\d): complete, (\d+):(\d\d) left$");
        Assert.True(m.Success, line);
        Assert.Equal(level.ToString(), m.Groups[1].Value);
        // waiting at every crossing still leaves a quarter of the clock
        int left = int.Parse(m.Groups[2].Value) * 60 + int.Parse(m.Groups[3].Value);
        Assert.True(left >= LevelTable.Of(level)!.Seconds / 4, $"level {level}: only {left} s of {LevelTable.Of(level)!.Seconds} s left");
        // A win without any waiting would say nothing about how the driver handles the hazards, so
        // at least one waited frame is required.
        Assert.True(d.Driver.FramesWaited > 0, "the player never had to wait for a truck or the herd");
        Assert.Equal(0, d.Engine.Drivers.ExitCode);
        Assert.Equal(0, d.Engine.Errors);
    }

    [Fact]
    public void From_the_main_menu_it_accepts_the_privacy_panel_picks_the_first_level_and_wins_it_past_the_ads()
    {
        using var d = new DriverRun(null, oneLevel: true).Play();
        Assert.StartsWith("level 1: complete, ", d.Printed.Trim());
        Assert.Equal(1, d.Run.Prefs.GetInt(PrefKeys.Privacy));
        Assert.True(d.Run.Log.Contains("Test ad ("), "no full-screen ad came on the way");
        Assert.Equal(0, d.Engine.Drivers.ExitCode);
    }

    /// <summary>
    /// When the window loses the focus (on the mission card, or walking), for how many seconds, and
    /// what the game does: the card is held still, play is paused behind the pause dialog.
    /// </summary>
    public static TheoryData<string, int, string> FocusLosses => new()
    {
        { "mission card", 3, "Held: the window was left" },
        { "walking", 3, "Paused: the window was left" },
        // longer than the patience the driver has for a level beyond its clock
        { "walking", 200, "Paused: the window was left" },
    };

    [Theory]
    [MemberData(nameof(FocusLosses))]
    public void After_a_focus_loss_the_driver_plays_on_once_the_window_is_back_and_wins_the_level(string moment, int awaySeconds, string held)
    {
        // The frame counter is raised before it is used, so a recorded loss is at least 1 and -1
        // can stand for "not yet lost".
        int lostAt = -1, frame = 0;
        // Play calls the watch after the driver's BeforeStep and before Engine.Step, so a focus
        // event added here is queued before that frame is stepped.
        using var d = new DriverRun(1, oneLevel: true).Play(watch: engine =>
        {
            frame++;
            bool now = moment == "mission card"
                ? engine.Ui.VisibleButtons().Exists(b => b.Operation == nameof(GameController.okbtn))
                : engine.Find("speed")?.GetComponent<FarmCart.Platform.Sprites2D.Button2D>()?.Held == true;
            // Focus is lost once only, at the first frame that matches the moment. It comes back
            // awaySeconds * 60 frames later: 3 seconds are 180 frames and 200 seconds are 12,000,
            // well inside Play's default limit of 90,000.
            if (lostAt < 0 && now)
            {
                lostAt = frame;
                engine.Events.Add(FarmCart.Platform.Input.InputEvent.Focus(false));
            }
            else if (lostAt > 0 && frame == lostAt + awaySeconds * 60) engine.Events.Add(FarmCart.Platform.Input.InputEvent.Focus(true));
        });

        Assert.True(lostAt > 0, $"never on the {moment}");
        // Exactly one line: none would mean the loss went unnoticed, two that the game was stopped
        // again after the window came back.
        Assert.Equal(1, d.Run.Log.Count(held));
        Assert.True(d.Printed.Trim().StartsWith("level 1: complete, ", StringComparison.Ordinal), d.Printed + d.Engine.Drivers.Message);
        Assert.Equal(0, d.Engine.Drivers.ExitCode);
        Assert.Equal(0, d.Engine.Errors);
    }

    [Fact]
    public void The_command_line_autoplay_wins_all_eight_levels_and_opens_every_level()
    {
        // The command line runs inside the test process, so static game state left by an earlier
        // test would otherwise carry over into this run.
        GameStatics.Reset();
        string prefs = Path.Combine(dir, "prefs.json"), log = Path.Combine(dir, "run.log");
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(["--headless", "--autoplay", "--level", "1", "--prefs", prefs, "--log", log], stdout, stderr);
        Assert.True(code == 0, stderr.ToString());

        // "Autoplay " is nine characters long, so the cut leaves text that starts at "level 1: ",
        // whatever the log puts in front of it.
        var lines = File.ReadAllLines(log).Where(l => l.Contains("Autoplay level")).Select(l => l[(l.IndexOf("Autoplay ") + 9)..]).ToList();
        Assert.Equal(LevelTable.Count, lines.Count);
        // Line n - 1 must belong to level n, so together with the count above this proves the
        // levels were won in order, with one result for each.
        for (int n = 1; n <= LevelTable.Count; n++) Assert.Matches($@"^level {n}: complete, \d+:\d\d left$", lines[n - 1]);

        var ints = JsonDocument.Parse(File.ReadAllText(prefs)).RootElement.GetProperty("ints");
        // The stored number is one less than the level count, so eight levels give 7. The lock
        // flags checked next start at level 2, and 0 means open.
        Assert.Equal(LevelTable.Count - 1, ints.GetProperty(PrefKeys.LevelUnlocked).GetInt32());
        for (int n = 2; n <= LevelTable.Count; n++) Assert.Equal(0, ints.GetProperty(PrefKeys.LevelLocked(n)).GetInt32());
    }
}
