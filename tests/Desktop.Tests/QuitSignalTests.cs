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
        var folder = WindowRun.OutputFolder("signal-" + signal);
        var state = Path.Combine(folder, "state.json");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"), "--headless", "--autoplay", "--prefs", Path.Combine(folder, "prefs.json"), "--state", state])
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        // signalled once it is playing a level
        while (p.StandardOutput.ReadLine() is string line && !line.Contains("Scene loaded: 2", StringComparison.Ordinal)) { }
        using (var kill = Process.Start("kill", ["-" + signal, p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!) kill.WaitForExit();
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return (p.ExitCode, stderr.Result, File.Exists(state));
    }
}
