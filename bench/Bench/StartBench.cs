using System.Diagnostics;
using System.Text.Json;

namespace FarmCart.Bench;

/// <summary>
/// Start-up and peak memory of the game as a player starts it: published the way scripts/play.sh
/// publishes it (compiled ahead, the same runtime settings as a package), beside the plain build
/// that `dotnet run` starts, turn about in one run so both meet the same load. Each figure is
/// the median of several runs of the executable's own <c>--stats</c>: start to the first drawn
/// menu frame and to level 1's first frame in the window, to the first step headless, and the
/// peak resident memory of each. The window runs need a display (Xvfb will do). Then one
/// headless autoplay of all eight levels and the managed bytes per step after warm-up.
/// </summary>
public sealed class StartBench : IBench
{
    const int Runs = 5;

    public string Name => "start";

    public void Run()
    {
        var work = Directory.CreateTempSubdirectory("farmcart-start-").FullName;
        try
        {
            var published = Publish(Path.Combine(work, "game"));
            var plain = Path.Combine(AppContext.BaseDirectory, "FarmCart.dll");
            var builds = new (string Name, string[] Command)[]
            {
                ("published (play.sh)", [published]),
                ("plain build (dotnet run)", ["dotnet", plain]),
            };
            var cases = new (string Name, string[] Args)[]
            {
                ("window menu", ["--frames", "300"]),
                ("window level 1", ["--level", "1", "--frames", "300"]),
                ("headless menu", ["--headless", "--frames", "300"]),
            };
            Console.WriteLine($"load average at the start: {LoadAverage()}");
            foreach (var (caseName, args) in cases)
            {
                var first = builds.ToDictionary(b => b.Name, _ => new List<double>());
                var peak = builds.ToDictionary(b => b.Name, _ => new List<double>());
                for (int r = 0; r < Runs; r++)
                    foreach (var (buildName, command) in builds)
                    {
                        var stats = Once(work, $"{caseName}-{r}", command, args);
                        first[buildName].Add(stats.GetProperty("first_frame_ms").GetDouble());
                        peak[buildName].Add(stats.GetProperty("peak_rss_mb").GetDouble());
                    }
                foreach (var (buildName, _) in builds)
                    Console.WriteLine($"{caseName}, {buildName}: first frame median {Stat.Median(first[buildName]):F0} ms " +
                                      $"({first[buildName].Min():F0}-{first[buildName].Max():F0}), peak median {Stat.Median(peak[buildName]):F1} MB " +
                                      $"({peak[buildName].Min():F1}-{peak[buildName].Max():F1}); {Runs} runs");
                Console.WriteLine($"  load average: {LoadAverage()}");
            }
            var watch = Stopwatch.StartNew();
            var auto = Once(work, "autoplay", [published], ["--headless", "--autoplay"]);
            watch.Stop();
            var bytes = auto.GetProperty("bytes_per_step");
            Console.WriteLine($"headless all eight levels autoplayed, published: {watch.Elapsed.TotalSeconds:F2} s wall, {auto.GetProperty("steps")} steps, " +
                              $"peak {auto.GetProperty("peak_rss_mb")} MB, bytes/step after warm-up max {bytes.GetProperty("after_warmup_max")} mean {bytes.GetProperty("after_warmup_mean")}; load {LoadAverage()}");
        }
        finally { Directory.Delete(work, true); }
    }

    /// <summary>The game published as play.sh does it, into <paramref name="folder"/>; the program's path.</summary>
    static string Publish(string folder)
    {
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "FarmCart.slnx")))
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar)) ?? throw new InvalidOperationException("the bench is not inside the game's folder");
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "FarmCart", "FarmCart.csproj"), "-nologo", "-v", "q", "-c", "Release", "-o", folder })
            psi.ArgumentList.Add(a);
        psi.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        psi.Environment["DOTNET_CLI_USE_MSBUILD_SERVER"] = "0";
        psi.Environment["UseSharedCompilation"] = "false";
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"publishing the game failed: {output.Result}{err.Result}");
        var program = Path.Combine(folder, OperatingSystem.IsWindows() ? "FarmCart.exe" : "FarmCart");
        return File.Exists(program) ? program : throw new InvalidOperationException($"no program at {program}");
    }

    static JsonElement Once(string work, string name, string[] command, string[] args)
    {
        var stats = Path.Combine(work, name + ".json");
        File.Delete(stats);
        var psi = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command.Skip(1).Concat(args)) psi.ArgumentList.Add(a);
        // fresh preferences each run: the menu opens with its privacy card, as on a first start
        foreach (var a in new[] { "--prefs", Path.Combine(work, name + ".prefs.json"), "--stats", stats }) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        _ = p.StandardOutput.ReadToEndAsync();
        var err = p.StandardError.ReadToEndAsync();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{name}: exit {p.ExitCode}: {err.Result}");
        using var doc = JsonDocument.Parse(File.ReadAllText(stats));
        return doc.RootElement.Clone();
    }

    static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) + $" ({Environment.ProcessorCount} cores)"; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return "unknown"; }
    }
}
