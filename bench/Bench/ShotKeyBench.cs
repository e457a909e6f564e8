using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;

namespace FarmCart.Bench;

/// <summary>
/// What F12 costs the frame it is pressed on: level 1 in the window at 60 fps on the real clock,
/// the cart walking and the F3 panel shown, F12 pressed on the real keyboard (xdotool) twelve
/// times a second apart. Prints each press's slowest frame among the four from the press on (the key goes in as the frame of the press is shown),
/// beside the frames without a press. Needs a display (Xvfb will do) and xdotool.
/// </summary>
public sealed class ShotKeyBench : IBench
{
    public string Name => "shotkey";

    const int FirstPress = 240, Apart = 60, Presses = 12;

    public void Run()
    {
        if (DesktopHost.MissingDisplay(Environment.GetEnvironmentVariable) is string why)
        {
            Console.WriteLine($"skipped: {why}");
            return;
        }
        var pictures = Directory.CreateTempSubdirectory("farmcart-shotkey-").FullName;
        var options = new HostOptions { Level = 1, Frames = FirstPress + Apart * Presses + 30, PrefsPath = Path.Combine(pictures, "prefs.json") };
        using var engine = new Engine();
        FarmCart.Game.Scenes.GameScenes.Register(engine);
        FarmCart.Game.GameBoot.Start(engine, options);
        var whole = new List<double>();
        var walk = WalkFromOk.For(engine);
        var settings = new DesktopSettings
        {
            TargetFps = 60, Sound = false, FrameObserver = s => whole.Add(s.WholeTicks * 1000.0 / Stopwatch.Frequency),
            Environment = name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name),
            DeviceOverride = (f, d) => walk(f, d),
            AfterDraw = f =>
            {
                if (f == 120) XDo("mousemove", "640", "360", "key", "F3");
                if (f >= FirstPress && (f - FirstPress) % Apart == 0 && (f - FirstPress) / Apart < Presses) XDo("key", "F12");
            },
        };
        int code = DesktopHost.Run(engine, options, settings);
        if (code != 0) throw new InvalidOperationException($"the window run ended with {code}");
        var pressed = new List<double>();
        var rest = new List<double>();
        for (int i = FirstPress; i < whole.Count; i++)
        {
            int since = (i - FirstPress) % Apart;
            if (since == 0 && (i - FirstPress) / Apart < Presses) pressed.Add(whole.Skip(i).Take(4).Max());
            else if (since > 3) rest.Add(whole[i]);
        }
        int saved = Directory.GetFiles(pictures, "*.png").Length;
        Console.WriteLine($"F12 presses: slowest frame of each, ms: {string.Join(" ", pressed.Select(p => p.ToString("F1")))}");
        Console.WriteLine($"F12: {saved} pictures saved; press frames max {pressed.Max():F1} ms, over 33 ms: {pressed.Count(p => p > 33)}; other frames median {Stat.Median(rest):F1} p99 {Stat.Percentile(rest, 0.99):F1} max {rest.Max():F1} ms, over 33 ms: {rest.Count(p => p > 33)} of {rest.Count}");
        Directory.Delete(pictures, true);
    }

    static void XDo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
    }
}
