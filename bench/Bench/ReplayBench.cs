using System.Diagnostics;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Hosting;

namespace FarmCart.Bench;

/// <summary>
/// How long the suite's recordings of real play take to replay headless (tests/Game.Tests/Recordings),
/// each as the suite plays it: a run of the game in this process from its recording to its end.
/// Three rounds: the first pays for loading the game's code; the figures are per recording
/// (steps, milliseconds) and the totals of the eight level wins and of every recording, with the
/// machine's load average.
/// </summary>
public sealed class ReplayBench : IBench
{
    public string Name => "replays";

    public void Run()
    {
        var folder = Path.Combine(RepoRoot(), "tests", "Game.Tests", "Recordings");
        var files = Directory.GetFiles(folder, "*.replay").Order(StringComparer.Ordinal).ToList();
        if (files.Count == 0) { Console.WriteLine($"no recordings in {folder}"); return; }
        Console.WriteLine($"{files.Count} recordings in {folder}; load average {File.ReadAllText("/proc/loadavg").Trim()}");
        var best = new Dictionary<string, double>();
        for (int round = 1; round <= 3; round++)
        {
            double wins = 0, total = 0;
            foreach (var file in files)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                var (ms, line) = Replay(file);
                total += ms;
                if (name.StartsWith("win-level-", StringComparison.Ordinal)) wins += ms;
                best[name] = Math.Min(best.GetValueOrDefault(name, double.MaxValue), ms);
                if (round == 3) Console.WriteLine($"  {name,-20} {ms,8:0} ms  {line}");
            }
            Console.WriteLine($"round {round}: the eight level wins {wins / 1000:0.00} s, all {files.Count} recordings {total / 1000:0.00} s");
        }
        Console.WriteLine($"best of three: the eight level wins {best.Where(p => p.Key.StartsWith("win-level-", StringComparison.Ordinal)).Sum(p => p.Value) / 1000:0.00} s, all {best.Values.Sum() / 1000:0.00} s; load average {File.ReadAllText("/proc/loadavg").Trim()}");
    }

    static (double Ms, string Line) Replay(string file)
    {
        GameStatics.Reset();
        var output = new StringWriter();
        var hooks = new HostHooks { App = GameBoot.App, RegisterScenes = GameScenes.Register, Boot = GameBoot.Start };
        var clock = Stopwatch.StartNew();
        int code = HostRunner.Run(new HostOptions { Headless = true, ReplayPath = file }, hooks, output, output);
        double ms = clock.Elapsed.TotalMilliseconds;
        var last = output.ToString().Trim().Split('\n')[^1];
        return (ms, code == 0 ? last[(last.LastIndexOf(": ", StringComparison.Ordinal) + 2)..] : $"exit {code}: {last}");
    }

    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "FarmCart.slnx"))) return d.FullName;
        return Directory.GetCurrentDirectory();
    }
}
