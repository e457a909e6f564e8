/*
 * Checks that the game's command line turns bad options away with exit code 2 and a single line on
 * stderr. One test calls FarmCart.Cli.Run in process with string writers, so it can go through
 * many argument lists quickly. The other needs real file permissions, so it builds a temporary
 * folder with a write-protected subfolder and starts the game as a child process through RunChild,
 * which hands back the exit code and stderr.
 */
using FarmCart.Game.Tests.Harness;

namespace FarmCart.Game.Tests.Core;

/// <summary>The executable's command line turning away options that cannot work.</summary>
[Collection(Alone.CommandLine)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--ads", "bogus")]
    [InlineData("--ads", "mobile:fill,mobile:nofill")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "1001")]
    [InlineData("--fps", "fast")]
    [InlineData("--level", "9")]
    [InlineData("--network", "maybe")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--wav", "out.wav")]
    [InlineData("--headless", "--prefs", "/")]
    [InlineData("--headless", "--prefs", "")]
    [InlineData("--headless", "--prefs", "/dev/zero")]
    [InlineData("--headless", "--prefs", "/etc/passwd/prefs.json")]     // a way through a file
    [InlineData("--headless", "--prefs", "/tmp/LONGNAME.json")]
    [InlineData("--headless", "--state", "/tmp/LONGNAME.json")]
    [InlineData("--headless", "--state", "/")]
    [InlineData("--headless", "--state", "")]
    [InlineData("--headless", "--stats", "/")]
    [InlineData("--headless", "--log", "/tmp/")]
    [InlineData("--headless", "--record", "/")]
    [InlineData("--headless", "--record", "same.json", "--state", "same.json")]
    [InlineData("--replay", "run.replay", "--headless", "--state", "run.replay")]
    [InlineData("--replay", "run.replay", "--level", "2")]
    [InlineData("--replay", "run.replay", "--script", "walk.txt")]
    [InlineData("--replay", "run.replay", "--record", "again.replay")]
    public void Every_option_mistake_exits_2_with_one_line_in_the_same_form(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        // Attribute arguments must be constants, so the long name is expanded here: 300 letters,
        // more than the 255 bytes that common file systems allow for one name.
        args = args.Select(a => a.Replace("LONGNAME", new string('a', 300), StringComparison.Ordinal)).ToArray();
        int code = FarmCart.Cli.Run(args, stdout, stderr);

        Assert.Equal(2, code);
        // Single fails on no line as well as on two. The writer ends lines the platform's way, so
        // a '\r' left by the split would break the EndsWith check below.
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        Assert.StartsWith("FarmCart: ", line);
        Assert.EndsWith(" (see --help)", line);
        // The message has to name the first option other than --headless: for "--headless --record
        // same.json --state same.json" that is --record, and for "--replay run.replay --level 2"
        // it is --replay.
        Assert.Contains(args.First(a => a.StartsWith("--") && a != "--headless"), line);
    }

    /// <summary>
    /// An output in a folder the game may not write in is refused before the run, not found when
    /// the run ends. The game runs as a child without the rights that let root past file modes.
    /// </summary>
    [Theory]
    [InlineData("--state")]
    [InlineData("--stats")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_output_in_a_folder_that_cannot_be_written_exits_2_before_the_run(string option)
    {
        var dir = Directory.CreateTempSubdirectory("farmcart-readonly-").FullName;
        try
        {
            var locked = Path.Combine(dir, "locked");
            Directory.CreateDirectory(locked);
            // Without the write bit the folder can still be listed and entered, but nothing can be
            // created in it.
            File.SetUnixFileMode(locked, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            var args = new List<string>();
            // Root passes file modes through these two capabilities. Once they are out of the
            // bounding set, the program that setpriv starts cannot regain them, so the mode above
            // binds it too.
            if (Environment.IsPrivilegedProcess) args.AddRange(["setpriv", "--bounding-set=-dac_override,-dac_read_search"]);
            // "sub" does not exist, so the game would have to create it inside the locked folder.
            // The preferences path lies in the writable parent, which leaves the option under test
            // as the only bad one.
            args.AddRange(["dotnet", Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"), "--headless", "--frames", "600",
                "--prefs", Path.Combine(dir, "prefs.json"), option, Path.Combine(locked, "sub", "out.json")]);
            var (code, stderr) = RunChild(args);

            Assert.Equal(2, code);
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains($"{option} '", line);
            Assert.Contains("no permission to write in", line);
            Assert.False(File.Exists(Path.Combine(dir, "prefs.json")));   // refused before anything ran
        }
        finally
        {
            // The write bit comes back first, so that the recursive delete may empty the folder.
            File.SetUnixFileMode(Path.Combine(dir, "locked"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The first entry is the program and the rest are its arguments, passed one by one so that a
    /// path with spaces arrives whole.
    /// </summary>
    static (int Code, string Stderr) RunChild(List<string> command)
    {
        var info = new System.Diagnostics.ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        using var p = System.Diagnostics.Process.Start(info)!;
        // Both pipes are drained while the child runs: a child that fills an unread pipe blocks on
        // its next write and would run into the timeout below.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return (p.ExitCode, stderr.Result);
    }
}
