/*
 * Starts the built game as a separate headless process and checks where its log lines end up. The
 * one theory writes a small script and passes it to Game with a log path, with or without the
 * verbose switch. Game returns exit code, standard output lines and error text, and the theory
 * compares those with the log file once the process has ended. Prefs, script and log all sit in
 * one temporary folder, deleted even when an assertion fails.
 */
using System.Diagnostics;

namespace FarmCart.Game.Tests.Core;

/// <summary>The console shows what a person reads; the debug lines go to the log file, and to the console when asked.</summary>
public class QuietConsoleTests
{
    static (int Code, string[] Out, string Err) Game(string dir, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"), "--headless", "--prefs", Path.Combine(dir, "prefs.json"), .. args])
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs. If the wait came first, a full pipe would
        // block the game's next write, and it could not end before the two minutes were up.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(120_000), "the game did not end");
        return (p.ExitCode, stdout.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries), stderr.Result);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Debug_lines_reach_the_console_only_with_verbose_and_the_log_file_and_scripts_always(bool verbose)
    {
        var dir = Directory.CreateTempSubdirectory("farmcart-console-").FullName;
        try
        {
            var script = Path.Combine(dir, "s.txt");
            // the menu's scrolling band logs a debug line every frame
            File.WriteAllText(script, "waitlog \"X1 :\" 120\nwait 60\n");
            var log = Path.Combine(dir, "run.log");
            string[] args = verbose ? ["--script", script, "--log", log, "--verbose"] : ["--script", script, "--log", log];

            var (code, stdout, stderr) = Game(dir, args);

            Assert.True(code == 0, stderr);
            Assert.Contains(stdout, l => l.Contains("] INFO Scene loaded: 0", StringComparison.Ordinal));
            int debugOnConsole = stdout.Count(l => l.Contains("] DEBUG ", StringComparison.Ordinal));
            // The script waits 60 more after the first match, so more than 60 lines shows a steady
            // stream, not a stray line. Without the switch even one debug line on the console
            // fails.
            if (verbose) Assert.True(debugOnConsole > 60, $"{debugOnConsole} debug lines on the console");
            else Assert.Equal(0, debugOnConsole);
            var file = File.ReadAllLines(log);
            Assert.True(file.Count(l => l.Contains("] DEBUG X1 :", StringComparison.Ordinal)) > 60);
            Assert.Contains(file, l => l.Contains("] INFO Scene loaded: 0", StringComparison.Ordinal));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
