using System.Diagnostics;
using FarmCart.Game.Autoplay;

namespace FarmCart.Bench;

/// <summary>
/// The random-play soak: seed after seed of random play (every start screen and ad profile in
/// turn), each as a headless run of the game in this process, for RANDOM_SOAK_MINUTES minutes
/// (default 5) of RANDOM_SOAK_STEPS steps each (default 20,000), from RANDOM_SOAK_SEED on
/// (default 1); the runs take turns at playing with everything, with the keyboard alone and
/// with a gamepad alone. Prints every failing run with its seed and step (RANDOM_SOAK_VERBOSE=1: and
/// the log lines that led up to it), then what the desktop did to the window (focus, hiding,
/// resizing, fullscreen) and the clicks and keys, then the runs, steps, exceptions, stuck
/// screens, and the managed memory at the start and the end.
/// </summary>
public sealed class RandomPlaySoak : IBench
{
    public string Name => "RandomPlaySoak";

    public void Run()
    {
        double minutes = Setting("RANDOM_SOAK_MINUTES", 5);
        int steps = (int)Setting("RANDOM_SOAK_STEPS", 20_000);
        int seed = (int)Setting("RANDOM_SOAK_SEED", 1);
        bool verbose = Setting("RANDOM_SOAK_VERBOSE", 0) != 0;

        long memoryBoot = Memory();
        long memoryStart = 0;
        var clock = Stopwatch.StartNew();
        int runs = 0, exceptions = 0, stuck = 0, other = 0;
        long stepsRun = 0, focusLosses = 0, hides = 0, resizes = 0, fullscreens = 0, whileLoading = 0, clicks = 0, keys = 0, pads = 0, returns = 0;
        Console.WriteLine($"random play: {steps} steps a run for {minutes} min from seed {seed}; memory before the first run {memoryBoot / 1024} KiB");
        while (clock.Elapsed.TotalMinutes < minutes)
        {
            var hands = (RandomHands)(runs % 3);
            var result = RandomPlay.Run(seed, steps, hands: hands);
            runs++;
            stepsRun += result.StepsRun;
            var c = result.Counts;
            (focusLosses, hides, resizes, fullscreens, whileLoading) =
                (focusLosses + c.FocusLosses, hides + c.Hides, resizes + c.Resizes, fullscreens + c.FullscreenToggles, whileLoading + c.DesktopWhileLoading);
            (clicks, keys, pads, returns) = (clicks + c.Clicks, keys + c.KeyTaps, pads + c.PadPresses + c.StickPushes, returns + c.MenuReturns);
            // the first run loads the game's code and art: memory from there on is what could grow
            if (runs == 1) memoryStart = Memory();
            if (result.ExitCode != 0)
            {
                if (result.Failure is null) other++;
                else if (result.Stuck) stuck++;
                else exceptions++;
                Console.WriteLine($"  FAIL {result.Start}, {hands}: exit {result.ExitCode}: {result.Failure ?? result.Output.Trim()}");
                if (verbose) foreach (var line in result.LastLines) Console.WriteLine("      " + line);
            }
            if (runs % 50 == 0)
                Console.WriteLine($"  {runs} runs, {stepsRun} steps, {clock.Elapsed.TotalMinutes:0.0} min, memory {Memory() / 1024} KiB");
            seed++;
        }
        long memoryEnd = Memory();
        Console.WriteLine($"desktop events: {focusLosses} focus losses, {hides} hides, {resizes} resizes, {fullscreens} fullscreen toggles " +
                          $"({whileLoading} window events during a loading panel); {clicks} clicks, {keys} key taps, {pads} pad presses and stick pushes, {returns} returns to the menu");
        Console.WriteLine($"runs {runs}, steps {stepsRun}, exceptions {exceptions}, stuck screens {stuck}, other failed exits {other}, " +
                          $"{clock.Elapsed.TotalMinutes:0.0} min; managed memory after a full collection: after the first run {memoryStart / 1024} KiB, at the end {memoryEnd / 1024} KiB");
    }

    static double Setting(string name, double fallback) =>
        double.TryParse(Environment.GetEnvironmentVariable(name), System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : fallback;

    static long Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
