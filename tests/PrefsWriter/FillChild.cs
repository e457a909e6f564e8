using System.Diagnostics;

namespace FarmCart.PrefsWriter;

/// <summary>The writer's "fill" mode as a child process under a file size limit: every file it writes stops growing at the limit, as on a full disk.</summary>
public static class FillChild
{
    /// <summary>Run it to its end with files limited to <paramref name="kilobytes"/>: its exit code, standard output and standard error.</summary>
    public static (int Code, string Out, string Err) Run(string prefsPath, string logPath, string wavPath, int kilobytes)
    {
        // a write past the limit then fails with EFBIG instead of killing the process; the runtime's
        // double-mapped code memory is a file too, so it is turned off for the limit to leave it be
        var command = $"ulimit -f {kilobytes}; trap '' XFSZ; exec dotnet \"$0\" \"$1\" fill \"$2\" \"$3\"";
        var info = new ProcessStartInfo("bash") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["-c", command, typeof(FillChild).Assembly.Location, prefsPath, logPath, wavPath]) info.ArgumentList.Add(a);
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var p = Process.Start(info) ?? throw new InvalidOperationException("bash did not start");
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(2))) { p.Kill(true); p.WaitForExit(); return (-1, output.Result, "did not end: " + error.Result); }
        p.WaitForExit();
        return (p.ExitCode, output.Result, error.Result);
    }
}
