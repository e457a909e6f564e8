using System.ComponentModel;
using System.Diagnostics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Devices;

/// <summary>
/// Hands a checked address to the desktop's opener as one argument of its own, never through a
/// shell, so nothing in the address is read as a command or an option: xdg-open on Linux, open
/// on macOS, and on Windows the system's own handler for the address (ShellExecute, no command
/// prompt in between).
/// </summary>
internal static class AddressLauncher
{
    /// <summary>How long an opener that has not ended yet is waited for: one still running then has become the browser.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    static string System => OperatingSystem.IsWindows() ? "windows"
        : OperatingSystem.IsMacOS() ? "macos"
        : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "linux"
        : "other";

    /// <summary>The opener command for this desktop, or null where we have none.</summary>
    internal static ProcessStartInfo? Command(string uri, string? opener = null) => Command(uri, System, opener);

    /// <param name="system">windows, macos, linux or anything else (no opener).</param>
    /// <param name="opener">A program to use instead of the system's (tests).</param>
    internal static ProcessStartInfo? Command(string uri, string system, string? opener)
    {
        if (opener is null && system == "windows")
            return new ProcessStartInfo(uri) { UseShellExecute = true };
        opener ??= system switch { "linux" => "xdg-open", "macos" => "open", _ => null };
        if (opener is null) return null;
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri);
        return info;
    }

    /// <summary>
    /// Start the opener. False (with an error line) when there is none or it does not start.
    /// True once it started; its end is watched off the main thread, and an opener that ends
    /// with a failure within <see cref="Patience"/> is reported through <paramref name="failedLater"/>
    /// (from that other thread) with the reason.
    /// </summary>
    public static bool Launch(string uri, Log? log, string? opener, Action<string>? failedLater, out Task? watch)
    {
        watch = null;
        var info = Command(uri, opener);
        if (info is null)
        {
            log?.Error($"Cannot open {uri}: no address opener on this system");
            return false;
        }
        Process? process;
        try { process = Process.Start(info); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            log?.Error($"Cannot open {uri}: {info.FileName} did not start ({e.Message})");
            return false;
        }
        // the system's handler took it without a process of ours to watch
        if (process is null) return true;
        string name = info.UseShellExecute ? "the system's opener" : info.FileName;
        watch = Task.Run(() =>
        {
            using (process)
            {
                if (process.WaitForExit(Patience) && process.ExitCode != 0)
                    failedLater?.Invoke($"{name} failed (exit code {process.ExitCode})");
            }
        });
        return true;
    }
}
