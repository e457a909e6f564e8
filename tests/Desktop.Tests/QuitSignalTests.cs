using System.Diagnostics;
using FarmCart.Desktop.Tests.Fixtures;

namespace FarmCart.Desktop.Tests;

/// <summary>The game's executable asked to stop by the system while it plays on its own (Unix signals).</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void Autoplay_ended_by_a_signal_ends_as_the_games_own_quit_does_with_exit_0(string signal)
    {
        var (code, stderr, stateWritten) = Signalled(signal);

        Assert.True(code == 0, $"exit {code}: {stderr}");
        Assert.True(stateWritten, "the state was not written");
    }

    static (int Code, string Stderr, bool StateWritten) Signalled(string signal)
    {
        // a folder of its own: another test run at the same time holds its own preferences, and a
        // state file left by an earlier run would pass for this one's
        var folder = Path.Combine(WindowRun.OutputFolder("signal-" + signal), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var state = Path.Combine(folder, "state.json");
        using var p = Process.Start(GameProcess.Signallable("--headless", "--autoplay", "--prefs", Path.Combine(folder, "prefs.json"), "--state", state))!;
        try
        {
            var stderr = p.StandardError.ReadToEndAsync();
            // signalled once it is playing a level
            while (p.StandardOutput.ReadLine() is string line && !line.Contains("Scene loaded: 2", StringComparison.Ordinal)) { }
            GameProcess.Signal(p, signal);
            _ = p.StandardOutput.ReadToEndAsync();
            Assert.True(p.WaitForExit(60_000), "the game did not end");
            return (p.ExitCode, stderr.Result, File.Exists(state));
        }
        finally
        {
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
