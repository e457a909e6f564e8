using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

using FarmCart.PrefsWriter;

namespace FarmCart.Bench;

/// <summary>
/// The preferences soak: a thousand SIGKILLs of a writer after a random number of writes (half writing
/// directly, half inside engine frames), counting outcomes where the file did not parse or lost
/// a reported write; then the cost of one durable save and of a frame with four writes.
/// Set PREFS_SOAK_KILLS to change the number of kills.
/// </summary>
public sealed class PrefsSoak : IBench
{
    public string Name => "PrefsSoak";

    public void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "farmcart-prefs-soak-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            SaveCost(Path.Combine(dir, "cost.json"));
            Soak(Path.Combine(dir, "soak.json"));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    static void SaveCost(string path)
    {
        var prefs = Preferences.Open(path);
        // a file the size the game makes: every key of the game, about 30
        for (int i = 0; i < 30; i++) prefs.SetInt("LEVEL_" + i + "_LOCKED", 1);
        var single = new List<double>();
        for (int i = 0; i < 1000; i++)
        {
            long t = Stopwatch.GetTimestamp();
            prefs.SetInt("LevelUnlocked", i);
            single.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Print("one durable write (outside a frame)", single);

        using var engine = new Engine(new EngineOptions { Prefs = prefs });
        int n = 0;
        engine.Scenes.Register("Bench", s => s.Create("writer").AddComponent<FourWrites>().Next = () => n++);
        engine.Scenes.LoadNow(0);
        var frames = new List<double>();
        for (int i = 0; i < 1000; i++)
        {
            long t = Stopwatch.GetTimestamp();
            engine.Step(1 / 60f);
            frames.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Print("frame with four writes (one save at its end)", frames);
    }

    sealed class FourWrites : Component
    {
        public Func<int> Next = () => 0;
        protected internal override void Step()
        {
            int i = Next();
            Prefs.SetInt("Music", i & 1);
            Prefs.SetInt("Sound", (i >> 1) & 1);
            Prefs.SetInt("Vibration", (i >> 2) & 1);
            Prefs.SetInt("FirstTime", i);
        }
    }

    static void Soak(string path)
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("PREFS_SOAK_KILLS"), out var k) && k > 0 ? k : 1000;
        var random = new Random();
        int bad = 0, previous = 0;
        long t0 = Stopwatch.GetTimestamp();
        for (int i = 0; i < kills; i++)
        {
            string mode = i % 2 == 0 ? "direct" : "frames";
            var o = KillRound.Run(path, mode, new KillRound.KillPoint(random.Next(1, 60)));
            string? problem = o.Problem ?? (o.Start != previous ? $"started from {o.Start}, the file held {previous}" : null);
            if (problem is not null)
            {
                bad++;
                Console.WriteLine($"  kill {i + 1} ({mode}): {problem}");
            }
            if (o.FileCounter >= 0) previous = o.FileCounter;
        }
        Console.WriteLine($"kills: {kills}, bad outcomes: {bad} (target 0), last counter {previous}, {Stopwatch.GetElapsedTime(t0).TotalSeconds:F0} s");
    }

    static void Print(string what, List<double> ms)
    {
        ms.Sort();
        Console.WriteLine($"{what}: median {ms[ms.Count / 2]:F3} ms, p99 {ms[(int)(ms.Count * 0.99)]:F3} ms, max {ms[^1]:F3} ms");
    }
}
