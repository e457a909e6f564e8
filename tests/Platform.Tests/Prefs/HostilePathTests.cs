/*
 * Checks that the store neither blocks on, follows nor destroys things at its paths that are not
 * its own files. The tests plant a pipe, folder, link or unreadable file in a TempFolder, open and
 * write through Preferences, then compare the values, the log and the exact names left in the
 * folder. Path rules are also tried directly through CheckPath and DefaultPath. Reads of a file
 * without permission run in a child process through KillRound, because root would get past the
 * file mode.
 */
using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.PrefsWriter;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>Paths and files a player or a script may hand the store that are not a preferences file (pipes, devices and file modes: Unix).</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class HostilePathTests
{
    /// <summary>
    /// Waits for mkfifo to end and checks its exit code, so the pipe surely exists before a test
    /// opens it.
    /// </summary>
    static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]) ?? throw new InvalidOperationException("mkfifo did not start");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    // name -> the path to check (FOLDER: a test folder; FIFO: a pipe in it; FILE: a file in it)
    [Theory]
    [InlineData("empty", "", "empty")]
    [InlineData("blank", "   ", "empty")]
    [InlineData("the root", "/", "folder")]
    [InlineData("a folder", "FOLDER", "folder")]
    [InlineData("a folder, named with a slash", "FOLDER/", "folder")]
    [InlineData("an endless device", "/dev/zero", "not a regular file")]
    [InlineData("a pipe", "FIFO", "not a regular file")]
    [InlineData("a file", "FILE", null)]
    [InlineData("nothing yet", "FOLDER/new.json", null)]
    [InlineData("nothing yet, in a folder not made yet", "FOLDER/a/b/new.json", null)]
    [InlineData("a way through a file", "FILE/new.json", "is not a folder")]
    [InlineData("a file name too long for its neighbours", "FOLDER/LONG", "too long a file name")]
    [InlineData("a folder name too long", "FOLDER/HUGE/new.json", "too long a path")]
    public void Only_a_regular_file_or_a_free_name_passes_the_check(string _, string path, string? why)
    {
        using var dir = new TempFolder();
        if (path == "FIFO") MakeFifo(dir.File("pipe"));
        if (path.StartsWith("FILE", StringComparison.Ordinal)) File.WriteAllText(dir.File("prefs.json"), "{}");
        // The words in the row become real paths, so FILE/new.json turns into a name below the
        // plain file prefs.json. A name of 230 characters fits the usual limit of 255 by itself
        // but leaves little room for the suffixes of its neighbours, while 300 is over the limit
        // alone.
        path = path.Replace("FOLDER", dir.Path).Replace("FIFO", dir.File("pipe")).Replace("FILE", dir.File("prefs.json")).Replace("LONG", new string('n', 230)).Replace("HUGE", new string('n', 300));

        var reason = Preferences.CheckPath(path);

        if (why is null) Assert.Null(reason);
        else Assert.Contains(why, reason);
        // A reason has to fit on one line, even when the path is part of it.
        if (reason is not null) Assert.DoesNotContain('\n', reason);
    }

    [Theory]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    public void Opening_something_that_is_not_a_file_neither_blocks_nor_touches_it(string what)
    {
        using var dir = new TempFolder();
        var path = dir.File("prefs.json");
        if (what == "a pipe") MakeFifo(path);
        else Directory.CreateDirectory(path);
        var log = new Log(() => 0);

        var prefs = Preferences.Open(path, log);   // a pipe used to block here until someone wrote
        // The write is there to prove that the value lives in memory while nothing is saved: Saves
        // stays 0 below.
        prefs.SetInt("LevelUnlocked", 3);

        Assert.Equal(3, prefs.GetInt("LevelUnlocked"));
        Assert.Contains("kept for this run only", Assert.Single(log.Lines));
        Assert.Equal(0, prefs.Saves);
        // The one name left shows that no temporary file, backup or set-aside copy was made next
        // to the pipe or folder.
        Assert.Equal(new[] { "prefs.json" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
        Assert.Equal(what == "a folder", Directory.Exists(path));
    }

    /// <summary>
    /// The writer child on a file it may not read: mode 000, and for root (who reads anything)
    /// the child runs without the two capabilities that let root past file modes.
    /// </summary>
    static (int Code, List<string> Lines) RunWithoutReadAccess(string prefsPath)
    {
        // A null wrapper starts the child directly, which is enough for an ordinary user. Root
        // needs setpriv, or the child would read the mode 000 file and the test would prove
        // nothing.
        string[]? wrapper = Environment.IsPrivilegedProcess
            ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search"]
            : null;
        return KillRound.RunToEnd(prefsPath, "twice", wrapper);
    }

    /// <summary>
    /// The unreadable file is in turn the main file and the backup. In both cases the store must
    /// fall back to defaults and stop saving, since it cannot know what progress it would replace.
    /// </summary>
    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.bak")]   // with no file: the save after next would rotate the backup away
    public void A_file_that_cannot_be_read_is_never_written_over_nor_rotated_away(string unreadable)
    {
        using var dir = new TempFolder();
        var progress = "{\"version\":1,\"ints\":{\"LevelUnlocked\":6,\"counter\":40},\"floats\":{}}"u8.ToArray();
        var target = dir.File(unreadable);
        File.WriteAllBytes(target, progress);
        // The mode is taken away only after the content is written, as the test itself could not
        // write it afterwards without being root.
        File.SetUnixFileMode(target, UnixFileMode.None);

        // the child writes twice: the first save would replace the file, the second rotate it to .bak
        var (code, lines) = RunWithoutReadAccess(dir.Prefs);

        Assert.True(code == 0, string.Join(" | ", lines));
        var logLines = lines.Where(l => l.StartsWith("log ", StringComparison.Ordinal)).ToList();
        // Two writes in the child still give a single log line.
        Assert.Contains("could not be read", Assert.Single(logLines));
        Assert.Contains("saving nothing", logLines[0]);
        Assert.Contains("start 0 ", string.Join("\n", lines));          // defaults, in memory
        // Only the planted file remains, so the child neither created a new prefs.json nor moved
        // the unreadable one aside.
        Assert.Equal(new[] { unreadable }, dir.Names());
        Assert.Equal(progress, File.ReadAllBytes(target));
    }

    [Fact]
    public void A_link_planted_at_a_temporary_name_is_never_followed()
    {
        using var dir = new TempFolder();
        var victim = dir.File("victim.txt");
        File.WriteAllText(victim, "the player's own file");
        // The link sits at a name a save might use for its temporary file. Opening that name for
        // plain writing would go through the link and overwrite victim.txt.
        File.CreateSymbolicLink(dir.File("prefs.json.tmp"), victim);

        var prefs = Preferences.Open(dir.Prefs);
        prefs.SetInt("LevelUnlocked", 2);
        // The second save replaces an existing file, so the backup step runs with the link in
        // place too; that is where prefs.json.bak in the list below comes from.
        prefs.SetInt("LevelUnlocked", 3);

        Assert.Equal("the player's own file", File.ReadAllText(victim));
        Assert.Equal(3, Preferences.Open(dir.Prefs).GetInt("LevelUnlocked"));
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak", "prefs.json.tmp", "victim.txt" }, dir.Names());
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Something_at_the_backup_name_costs_only_the_backup(string what)
    {
        using var dir = new TempFolder();
        Preferences.Open(dir.Prefs).SetInt("LevelUnlocked", 2);
        var bak = dir.Prefs + ".bak";
        // File.Delete does nothing when the file is missing, so this holds whether or not the
        // first save left a backup.
        File.Delete(bak);
        if (what == "a pipe") MakeFifo(bak);
        else File.WriteAllText(Path.Combine(Directory.CreateDirectory(bak).FullName, "player's.txt"), "kept");
        var log = new Log(() => 0);

        var prefs = Preferences.Open(dir.Prefs, log);
        prefs.SetInt("LevelUnlocked", 3);   // used to fail every save: the rotation onto the backup name
        // Both writes replace an existing prefs.json and so reach the backup step each time, yet
        // the log gets one line for the two.
        prefs.SetInt("LevelUnlocked", 4);

        Assert.False(prefs.HasUnsavedChanges);
        Assert.Contains("saving without a backup", Assert.Single(log.Lines));
        Assert.Equal(4, Preferences.Open(dir.Prefs).GetInt("LevelUnlocked"));
        Assert.Equal(what == "a folder", Directory.Exists(bak));
        if (what == "a folder") Assert.Equal("kept", File.ReadAllText(Path.Combine(bak, "player's.txt")));
        // Sorted because the order of directory entries is not fixed. The list also rules out
        // leftover temporary or set-aside files.
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        var log = new Log(() => 0);
        var prefs = Preferences.Open(dir.Prefs, log);
        prefs.SetInt("LevelUnlocked", 2);
        // a folder with something in it where the file was: the rename over it fails
        File.Delete(dir.Prefs);
        // The swap happens after the store was opened and had saved once, so the failure comes at
        // the end of a save and not from the check on opening.
        Directory.CreateDirectory(Path.Combine(dir.Prefs, "inside"));

        prefs.SetInt("LevelUnlocked", 3);

        Assert.True(prefs.HasUnsavedChanges);
        Assert.Contains("could not be saved", Assert.Single(log.Lines));
        // By the time the rename fails the temporary file has been written, so the save has to
        // remove it on its way out. The value 3 stays in memory as an unsaved change.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(dir.Path), e => e.Contains(".tmp", StringComparison.Ordinal));
    }

    // home: what $HOME or the user database says; "exists" whether that folder is there
    [Theory]
    [InlineData("data home set", "/data/home", "/home/p", true, "/data/home/farmcart/prefs.json")]
    [InlineData("data home set, no home at all", "/data/home", "", false, "/data/home/farmcart/prefs.json")]
    [InlineData("data home relative", "relative/dir", "/home/p", true, "/home/p/.local/share/farmcart/prefs.json")]
    [InlineData("data home empty", "", "/home/p", true, "/home/p/.local/share/farmcart/prefs.json")]
    [InlineData("data home unset", null, "/home/p", true, "/home/p/.local/share/farmcart/prefs.json")]
    [InlineData("no home", null, "", false, null)]
    [InlineData("a relative home", null, "p", true, null)]
    [InlineData("a home that is not there", null, "/nonexistent", false, null)]
    public void The_default_path_follows_the_data_home_rules_and_never_the_working_folder(string _, string? xdg, string home, bool exists, string? expected)
    {
        // The folder test is passed in, so no row depends on the real machine. It is true only for
        // home itself: with home "p" it says yes, and the result is still null because the path is
        // relative. An absolute data home wins before home matters, which is why the row with an
        // empty home still gets a path.
        Assert.Equal(expected, Preferences.DefaultPath("farmcart", xdg, home, folder => exists && folder == home));
    }
}
