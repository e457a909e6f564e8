using System.Diagnostics;

namespace FarmCart.PrefsWriter;

/// <summary>The writer's "game" mode as a child process: a run of the host on one preferences file.</summary>
public static class GameChild
{
    /// <summary>Start a game that marks the win <paramref name="id"/>; with <paramref name="hold"/> it waits, holding the file, for a line on its standard input.</summary>
    public static Process Start(string prefsPath, string id, bool hold)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in (string[])[typeof(GameChild).Assembly.Location, prefsPath, "game", id]) info.ArgumentList.Add(a);
        if (hold) info.ArgumentList.Add("hold");
        return Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
    }

    /// <summary>Wait for the child's end: its exit code, standard output and standard error.</summary>
    public static (int Code, string Out, string Err) Finish(Process p)
    {
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        // a child that hangs is a fault of its own, not a slow machine
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(); p.WaitForExit(); return (-1, output.Result, "did not end: " + error.Result); }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }
}
