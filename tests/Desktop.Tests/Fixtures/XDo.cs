using System.Diagnostics;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>Real X events on the virtual screen (keys, the mouse, window sizes), sent with xdotool.</summary>
public static class XDo
{
    public static void Run(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("xdotool did not start");
        Assert.True(p.WaitForExit(10_000), "xdotool hung");
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
    }

    /// <summary>Resize the game's window (it sits at the screen's top-left, so window pixels are screen pixels).</summary>
    public static void ResizeWindow(int width, int height) =>
        Run("search", "--name", "^Farm Cart$", "windowsize", "%@", width.ToString(), height.ToString());
}
