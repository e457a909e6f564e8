/*
 * Runs the game's command line headless inside the test process and checks the state it leaves
 * behind as JSON. Boot starts the game with preferences and a state file in the test's own folder,
 * requires exit code 0 and returns the parsed state, from which the tests read scene, object names
 * and manager fields. The scenario test calls the command line itself, because its script writes
 * the snapshot. xUnit makes a new instance for each test case, so each starts without saved
 * preferences.
 */
using System.Text.Json;
using FarmCart.Game.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Core;

/// <summary>Booting the real executable's command line headless, straight into a level.</summary>
public class BootTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-boot-" + Guid.NewGuid().ToString("N"));

    public BootTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// The extra arguments follow the common ones. Static game state is reset first, since the run
    /// shares the process with earlier tests.
    /// </summary>
    JsonElement Boot(params string[] extra)
    {
        GameStatics.Reset();
        string state = Path.Combine(dir, "state.json");
        var args = new[] { "--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--state", state }.Concat(extra).ToArray();
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(args, stdout, stderr);
        Assert.True(code == 0, stderr.ToString());
        return JsonDocument.Parse(File.ReadAllText(state)).RootElement;
    }

    [Fact]
    public void A_level_on_the_command_line_boots_the_menu_then_sets_that_level_up()
    {
        var s = Boot("--level", "6", "--frames", "40");
        Assert.Equal("Gameplay", s.GetProperty("scene").GetProperty("name").GetString());
        var names = s.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("name").GetString()).ToHashSet();
        Assert.Contains("Level6", names);
        Assert.DoesNotContain("Level1", names);
        Assert.DoesNotContain("vardock1", names);

        // No OK has been pressed within these 40 frames, so the level is chosen but its clock is
        // not enabled and still reads zero.
        var gm = s.GetProperty("GameManager");
        Assert.Equal(6, gm.GetProperty("i_CurrentLevel").GetInt32());
        Assert.Equal(1, gm.GetProperty("i_GameMode").GetInt32());
        Assert.False(gm.GetProperty("b_IsTimeEnable").GetBoolean());
        Assert.True(gm.GetProperty("time").GetBoolean());
        Assert.Equal(0, gm.GetProperty("f_Munites").GetSingle());
        Assert.Equal(0, gm.GetProperty("bus_Number").GetInt32());
        Assert.False(gm.TryGetProperty("go_Level1", out _));

        var gc = s.GetProperty("GameController");
        Assert.False(gc.GetProperty("gameover").GetBoolean());
        Assert.False(gc.GetProperty("levelcomplet").GetBoolean());
        Assert.False(gc.GetProperty("down1").GetBoolean());
    }

    [Fact]
    public void A_scripted_OK_starts_the_clock_of_the_level()
    {
        string script = Path.Combine(dir, "ok.txt");
        // The script presses OK, waits for the log line that tells the panel is gone and then a
        // little longer, so the clock is already counting when the state is written.
        File.WriteAllText(script, "wait 10\nclick okbtn\nwaitlog \"Disable Dialog\" 60\nwait 5\n");
        var s = Boot("--level", "3", "--frames", "90", "--script", script);
        var gm = s.GetProperty("GameManager");
        Assert.True(gm.GetProperty("b_IsTimeEnable").GetBoolean());
        Assert.Equal(2, gm.GetProperty("f_Munites").GetSingle());
        // Together with the 2 minutes above this means 158 to 159 seconds left, narrow enough to
        // show that the clock was set and has only just begun to run.
        Assert.InRange(gm.GetProperty("f_Seconds").GetSingle(), 38, 39);
    }

    /// <summary>The README's example script: its indented block that begins with the comment line about the first level.</summary>
    static string ReadmeExample(string root)
    {
        // The block ends at the first line not indented by four spaces, so an empty line ends it
        // too. The indentation is then cut off, because the script is run as a file of its own.
        var block = File.ReadAllLines(Path.Combine(root, "README.md"))
            .SkipWhile(l => !l.StartsWith("    # from the main menu into level 1", StringComparison.Ordinal))
            .TakeWhile(l => l.StartsWith("    ", StringComparison.Ordinal))
            .Select(l => l[4..]).ToList();
        // If the opening comment line is missing or reworded, the block is empty; this says so
        // plainly before an empty script is run.
        Assert.True(block.Count > 5, "the README has no example script");
        return string.Join("\n", block) + "\n";
    }

    [Theory]
    [InlineData("scenarios/first-level.txt")]
    [InlineData("README.md")]
    public void The_shipped_first_level_scenario_and_the_README_s_example_play_through_on_a_fresh_profile(string source)
    {
        // Climbs from the test binaries to the folder that holds the solution file, so the tests
        // must run from somewhere below it. With no such folder above, the path becomes null and
        // Path.Combine throws.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "FarmCart.slnx"))) root = Path.GetDirectoryName(root)!;
        string original = source == "README.md" ? ReadmeExample(root) : File.ReadAllText(Path.Combine(root, source));
        // the scenario writes its snapshot under out/; point that into this test's folder
        string text = original.Replace("out/", dir + "/");
        string script = Path.Combine(dir, "first-level.txt");
        File.WriteAllText(script, text);
        GameStatics.Reset();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(["--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", script], new StringWriter(), stderr);
        Assert.True(code == 0, stderr.ToString());
        // The script names this file, not the test, so both the scenario and the README's example
        // have to write a snapshot called after-walk.json under out/.
        var s = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "after-walk.json"))).RootElement;
        Assert.Equal("Gameplay", s.GetProperty("scene").GetProperty("name").GetString());
        Assert.True(s.GetProperty("GameManager").GetProperty("b_IsTimeEnable").GetBoolean());
    }
}
