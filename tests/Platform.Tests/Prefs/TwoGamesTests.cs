/*
 * Starts game processes through GameChild on one preferences path and checks which of them may use
 * it. A child that runs adds one to a shared counter and sets a won- key with its own name, so the
 * file tells afterwards who ran and whether a win was lost. A child started with hold: true prints
 * "holding" and is let go by a line on its input, which gives a test time to act while the file is
 * held. The last test nests HostRunner.Run inside this process and tries a child from within.
 */
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.PrefsWriter;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// Two games on one preferences file: the one that runs holds the file, a second says so in one
/// line and exits 2, so no win is ever saved over. Real processes, as a player starts them.
/// </summary>
public class TwoGamesTests
{
    /// <summary>
    /// Matched as a part of the refused game's error output, so it has to stay in step with the
    /// message the host prints.
    /// </summary>
    const string Refusal = "another game is running on the preferences file";

    static int Counter(string path) => Preferences.Open(path).GetInt(KillRound.CounterKey);

    [Fact]
    public void A_second_game_on_a_held_file_exits_2_in_one_line_and_the_first_ones_win_is_kept()
    {
        using var dir = new TempFolder();
        using var first = GameChild.Start(dir.Prefs, "level1", hold: true);
        // Blocks until the first game reports that it has the file; without this the second could
        // get there first and run.
        Assert.Equal("holding", first.StandardOutput.ReadLine());

        var second = GameChild.Finish(GameChild.Start(dir.Prefs, "level3", hold: false));

        Assert.Equal(HostRunner.Usage, second.Code);
        Assert.DoesNotContain("holding", second.Out);
        var line = Assert.Single(second.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Refusal, line);
        // Sent only after the second game has ended, so the first held the file for the whole of
        // that attempt.
        first.StandardInput.WriteLine();
        var one = GameChild.Finish(first);
        Assert.True(one.Code == 0, one.Err);
        var prefs = Preferences.Open(dir.Prefs);
        // A missing key reads 0, so the 0 for won-level3 shows that the refused game wrote no win.
        Assert.Equal((1, 0, 1), (prefs.GetInt("won-level1"), prefs.GetInt("won-level3"), prefs.GetInt(KillRound.CounterKey)));
        // once the first has ended the file is free again
        Assert.Equal(0, GameChild.Finish(GameChild.Start(dir.Prefs, "level3", hold: false)).Code);
        // The counter goes from 1 to 2, so the later game built on the first one's save instead of
        // starting afresh.
        Assert.Equal(2, Counter(dir.Prefs));
    }

    [Fact]
    public void A_game_killed_while_it_holds_the_file_leaves_it_free()
    {
        using var dir = new TempFolder();
        using var first = GameChild.Start(dir.Prefs, "a", hold: true);
        Assert.Equal("holding", first.StandardOutput.ReadLine());
        first.Kill();   // SIGKILL: nothing of the game runs to let go
        first.WaitForExit();

        var next = GameChild.Finish(GameChild.Start(dir.Prefs, "b", hold: false));

        Assert.True(next.Code == 0, next.Err);
        Assert.Equal(1, Preferences.Open(dir.Prefs).GetInt("won-b"));
    }

    [Fact]
    public void Eight_games_started_at_once_lose_no_win_and_each_one_runs_or_says_why_not()
    {
        using var dir = new TempFolder();
        // ToList starts all eight before any is waited for. Left lazy, the Select below would
        // start and finish them one at a time and nothing would compete.
        var children = Enumerable.Range(1, 8).Select(i => GameChild.Start(dir.Prefs, i.ToString(System.Globalization.CultureInfo.InvariantCulture), hold: false)).ToList();

        var ends = children.Select(GameChild.Finish).ToList();

        var prefs = Preferences.Open(dir.Prefs);
        int ran = 0;
        // The ends keep the order of the children, so ends[0] belongs to game 1 and to the key
        // won-1.
        for (int i = 0; i < ends.Count; i++)
        {
            var (code, _, err) = ends[i];
            string who = $"game {i + 1}: exit {code}, stderr '{err.Trim()}'";
            if (code == 0)
            {
                ran++;
                Assert.True(err.Length == 0, who);
                Assert.True(prefs.GetInt($"won-{i + 1}") == 1, who + ": its win is lost");
            }
            else
            {
                Assert.True(code == HostRunner.Usage, who);
                Assert.True(err.Trim().Split('\n').Length == 1 && err.Contains(Refusal, StringComparison.Ordinal), who);
                Assert.Equal(0, prefs.GetInt($"won-{i + 1}"));
            }
        }
        // Timing decides how many get to run: one if all the others arrive while it holds the
        // file, up to eight if none overlap.
        Assert.True(ran >= 1);
        // every game that ran counted on top of the one before it
        Assert.Equal(ran, prefs.GetInt(KillRound.CounterKey));
        foreach (var c in children) c.Dispose();
    }

    [Fact]
    public void Runs_inside_one_process_share_the_hold_which_keeps_another_process_out_until_the_last_ends()
    {
        using var dir = new TempFolder();
        // Boot calls the given action in the middle of a run, which is how a second run or a child
        // process is started while this one is still going.
        HostHooks Hooks(Action? boot = null) => new() { OpenPrefs = p => Preferences.Open(p!), Boot = (_, _) => boot?.Invoke() };
        var run = new HostOptions { Headless = true, Frames = 1, PrefsPath = dir.Prefs };
        // Starts at -1 so that the check for 0 below fails if the inner run never took place.
        int inner = -1;
        (int Code, string Out, string Err) other = default;
        var outer = Hooks(() =>
        {
            // The child starts from the inner run's Boot, while both runs are open in this
            // process: the inner run is let in and the child is refused.
            inner = HostRunner.Run(run, Hooks(() => other = GameChild.Finish(GameChild.Start(dir.Prefs, "x", hold: false))), TextWriter.Null, TextWriter.Null);
        });

        Assert.Equal(0, HostRunner.Run(run, outer, TextWriter.Null, TextWriter.Null));

        Assert.Equal(0, inner);
        Assert.Equal(HostRunner.Usage, other.Code);
        Assert.Contains(Refusal, other.Err);
        Assert.Equal(0, GameChild.Finish(GameChild.Start(dir.Prefs, "x", hold: false)).Code);
    }
}
