using System.ComponentModel;
using System.Diagnostics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Devices;

/// <summary>
/// Hands a checked address to the desktop's opener as one argument of its own, never through a
/// shell, so nothing in the address is read as a command or an option.
/// </summary>
internal static class AddressLauncher
{
    /// <summary>The opener command for this desktop, or null where we have none.</summary>
    internal static ProcessStartInfo? Command(string uri)
    {
        string? opener = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : OperatingSystem.IsMacOS() ? "open"
            : null;
        if (opener is null) return null;
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri);
        return info;
    }

    public static bool Launch(string uri, Log? log)
    {
        var info = Command(uri);
        if (info is null)
        {
            log?.Error($"Cannot open {uri}: no address opener on this system");
            return false;
        }
        try
        {
            // not waited for: the opener returns at once or lives on as the browser
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Win32Exception e)
        {
            log?.Error($"Cannot open {uri}: {info.FileName} did not start ({e.Message})");
            return false;
        }
    }
}
