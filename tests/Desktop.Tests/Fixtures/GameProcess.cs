using System.Diagnostics;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>The game's executable in a process of its own, for tests that signal it.</summary>
static class GameProcess
{
    /// <summary>
    /// The game started as a terminal starts it, whatever started the tests: a test run begun as a
    /// script's background job hands its children SIGINT ignored, and the game rightly keeps an
    /// ignored signal ignored, so `env` puts the quit signals back to their defaults first.
    /// </summary>
    public static ProcessStartInfo Signallable(params string[] args)
    {
        var psi = new ProcessStartInfo("env") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in (string[])["--default-signal=INT,TERM,HUP", "dotnet", Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"), .. args])
            psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Send <paramref name="signal"/> (INT, TERM, HUP) to <paramref name="p"/>; one that has ended already is told by its exit code.</summary>
    public static void Signal(Process p, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, p.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }
}
