/*
 * Runs HostRunner on real files to check that no output may replace a script, a log, the
 * preferences or their backup. The first test expects a clash to be found before boot, with the
 * whole folder unchanged. The second makes the clash appear only after that check, so the snapshot
 * step has to look again by itself. The last one guards the other side: separate files, and one
 * snapshot path used twice, must be let through.
 */
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Tests.Prefs;

namespace FarmCart.Platform.Tests.Hosting;

/// <summary>An output never lands on what the run reads, however the name is spelled (Unix: links).</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class RunFilesTests
{
    /// <summary>
    /// xUnit builds a new instance for each test row, so both writers start empty and a test can
    /// count the lines in stderr.
    /// </summary>
    readonly StringWriter stdout = new(), stderr = new();

    // the output -> its path (OUT) and how it reaches the input:
    //   name: the input's own name; longer: by sub/..; hard: a hard link; soft: a symbolic link;
    //   folder: the same name in a linked folder (nothing there yet)
    [Theory]
    [InlineData("--log", "--script", "name")]
    [InlineData("--state", "--script", "soft")]
    [InlineData("--stats", "--script", "hard")]
    [InlineData("snapshot", "--prefs", "name")]
    [InlineData("snapshot", "--prefs", "longer")]
    [InlineData("snapshot", "--prefs", "soft")]
    [InlineData("snapshot", "the preferences backup", "name")]
    [InlineData("--state", "--prefs", "hard")]
    [InlineData("--wav", "--prefs", "folder")]
    [InlineData("snapshot", "--log", "name")]
    [InlineData("snapshot", "--script", "name")]
    public void An_output_on_an_input_exits_2_before_the_run_and_the_input_is_untouched(string output, string input, string how)
    {
        using var dir = new TempFolder();
        var script = dir.File("play.txt");
        var prefs = dir.File("prefs.json");
        var log = dir.File("run.log");
        // Anything other than the three options means the preferences backup, which lies beside
        // the preferences with .bak added.
        var target = input switch { "--script" => script, "--log" => log, "--prefs" => prefs, _ => prefs + ".bak" };
        // Fills the file the row is about: the backup in the backup row, otherwise the
        // preferences. In the linked folder row nothing is written, so the two paths must be
        // matched without an existing file to compare.
        if (input == "the preferences backup" || how != "folder") File.WriteAllText(prefs + (input == "the preferences backup" ? ".bak" : ""), "{\"version\":1,\"ints\":{\"LevelUnlocked\":5},\"floats\":{}}");
        if (how == "folder") File.Delete(prefs);
        // Path.Combine keeps "sub/.." as it is, so in the "longer" row the path differs as text
        // from the input it leads to.
        string path = how switch
        {
            "name" => target,
            "longer" => Path.Combine(dir.Path, "sub", "..", Path.GetFileName(target)),
            "hard" => dir.File("hard"),
            "soft" => dir.File("soft"),
            _ => Path.Combine(dir.File("linked"), Path.GetFileName(target)),
        };
        // A snapshot has no option of its own; its path reaches the host inside the script, so it
        // can be refused before boot only if the script is read by then.
        string scriptText = output == "snapshot" ? $"snapshot \"{path}\"\n" : "wait 1\n";
        // Has to come before the links: a hard link needs an existing file, and in one row that
        // file is this script.
        File.WriteAllText(script, scriptText);
        Directory.CreateDirectory(dir.File("sub"));
        if (how == "hard") Ln(target, path, soft: false);
        if (how == "soft") Ln(target, path, soft: true);
        // The link leads back to the test folder itself, so linked/prefs.json and prefs.json are
        // one place under two names.
        if (how == "folder") Ln(dir.Path, dir.File("linked"), soft: true);
        var before = Snapshot(dir.Path);
        // The log is set here only when it plays the input; when it is the output, the switch
        // below fills it in.
        var o = new HostOptions { Headless = true, Frames = 3, ScriptPath = script, PrefsPath = prefs, LogPath = input == "--log" ? log : null };
        switch (output)
        {
            case "--log": o.LogPath = path; break;
            case "--state": o.StatePath = path; break;
            case "--stats": o.StatsPath = path; break;
            case "--wav": o.WavPath = path; break;
        }
        bool booted = false;

        int code = HostRunner.Run(o, new HostHooks { Boot = (_, _) => booted = true, OpenPrefs = p => Preferences.Open(p!) }, stdout, stderr);

        Assert.Equal(HostRunner.Usage, code);
        // Exactly one line is allowed, so a clash reported twice or mixed with other output fails
        // the test.
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("names the same file as " + input, line);
        Assert.False(booted);
        // In the row where the log is the input, run.log does not exist beforehand, so equality
        // also shows that the refused run did not leave one behind.
        Assert.Equal(before, Snapshot(dir.Path));
    }

    [Fact]
    public void A_snapshot_whose_name_comes_to_lead_to_the_preferences_during_the_run_fails_its_step()
    {
        using var dir = new TempFolder();
        var prefs = dir.File("prefs.json");
        var later = dir.File("later.json");
        // The wait puts a frame between the two snapshots. The first goes to a harmless path and
        // must succeed; the third line is the one expected to fail.
        File.WriteAllText(dir.File("play.txt"), $"snapshot \"{dir.File("first.json")}\"\nwait 1\nsnapshot \"{later}\"\n");
        var o = new HostOptions { Headless = true, ScriptPath = dir.File("play.txt"), PrefsPath = prefs };
        var hooks = new HostHooks
        {
            OpenPrefs = p => Preferences.Open(p!),
            // after the check before the run: a link to the preferences appears under the second name
            Boot = (e, _) => { e.Prefs.SetInt("LevelUnlocked", 5); File.CreateSymbolicLink(later, prefs); },
        };

        int code = HostRunner.Run(o, hooks, stdout, stderr);

        Assert.Equal(ScriptRunner.FailedExitCode, code);
        Assert.Contains("play.txt:3:", stderr.ToString());
        Assert.Contains("is the same file as --prefs", stderr.ToString());
        Assert.True(File.Exists(dir.File("first.json")));
        // Opens the preferences again from disk: a snapshot written over them would have lost the
        // 5 that was set during boot.
        Assert.Equal(5, Preferences.Open(prefs).GetInt("LevelUnlocked"));
    }

    [Fact]
    public void A_script_may_write_its_snapshot_to_one_path_again_and_outputs_on_other_files_run()
    {
        using var dir = new TempFolder();
        var snap = dir.File("snap.json");
        // Both snapshot lines name one path, so the second finds the file left by the first and
        // must replace it without complaint.
        File.WriteAllText(dir.File("play.txt"), $"snapshot \"{snap}\"\nwait 1\nsnapshot \"{snap}\"\n");
        var o = new HostOptions { Headless = true, ScriptPath = dir.File("play.txt"), PrefsPath = dir.Prefs, StatePath = dir.File("state.json"), LogPath = dir.File("run.log") };

        Assert.Equal(HostRunner.Ok, HostRunner.Run(o, new HostHooks { OpenPrefs = p => Preferences.Open(p!) }, stdout, stderr));
        Assert.True(File.Exists(snap) && File.Exists(dir.File("state.json")) && File.Exists(dir.File("run.log")));
    }

    /// <summary>
    /// Maps each name to its text, for the top level only, so the link leading back to this folder
    /// is listed as a folder and not walked without end. Links to files are read through, which
    /// shows a change made by way of either name.
    /// </summary>
    static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).ToDictionary(p => Path.GetFileName(p), p => File.Exists(p) ? File.ReadAllText(p) : "<folder>");

    /// <summary>
    /// The argument "from" is what the link leads to and "to" is the new name, the order in which
    /// ln takes them.
    /// </summary>
    static void Ln(string from, string to, bool soft)
    {
        using var p = System.Diagnostics.Process.Start("ln", soft ? ["-s", from, to] : [from, to])!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
