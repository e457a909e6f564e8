using System.Collections;
using System.Diagnostics;
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Bench;

/// <summary>
/// The engine core under a busy scene: find-by-name among 2,000 objects, and a frame of 1,000
/// stepping behaviours, 100 waiting routines and 100 running tweens (time, bytes allocated,
/// and headless steps per second). Targets: find ≤ 50 ns, frame ≤ 50 µs, 0 bytes a frame.
/// </summary>
public sealed class EngineBench : IBench
{
    public string Name => "engine";

    const float Dt = HeadlessHost.FrameSeconds;

    /// <summary>A behaviour with a frame step, the common case of the game's components.</summary>
    sealed class Stepper : Component
    {
        public float Travelled;
        protected internal override void Step() => Travelled += Time.Delta;
    }

    /// <summary>Owns a routine that waits for a long while (the level clock, the timed ad).</summary>
    sealed class Waiter : Component
    {
        protected internal override void Start() => StartRoutine(Long());
        static IEnumerator Long() { while (true) yield return Wait.Seconds(3600); }
    }

    public void Run()
    {
        FindByName();
        BusyFrame();
    }

    static void FindByName()
    {
        const int Objects = 2000, Calls = 10_000_000;
        var engine = new Engine();
        engine.Scenes.Register("find", s => { for (int i = 0; i < Objects; i++) s.Create($"Object {i}"); });
        engine.Scenes.LoadNow(0);
        // the names the game asks for are literals: look them up with strings already made
        var names = new string[Objects];
        for (int i = 0; i < Objects; i++) names[i] = $"Object {i}";   // equal to, not the same instance as, the stored names
        int hits = 0;
        for (int round = 0; round < 2; round++)
        {
            hits = 0;
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Calls; i++) if (engine.Find(names[i % Objects]) is not null) hits++;
            sw.Stop();
            if (round == 1) Console.WriteLine($"find-by-name, {Objects} objects: {sw.Elapsed.TotalNanoseconds / Calls:F1} ns per call (target 50; {hits} hits)");
        }
        var missing = "Nobody here";
        var sw2 = Stopwatch.StartNew();
        for (int i = 0; i < Calls; i++) if (engine.Find(missing) is not null) hits++;
        Console.WriteLine($"find-by-name, missing name: {sw2.Elapsed.TotalNanoseconds / Calls:F1} ns per call (active scene and keep-alive both asked)");
    }

    static Engine BuildBusyScene()
    {
        var engine = new Engine();
        engine.Scenes.Register("busy", s =>
        {
            for (int i = 0; i < 1000; i++) s.Create($"Stepper {i}", new Vector3(i, 0, 0)).AddComponent<Stepper>();
            for (int i = 0; i < 100; i++) s.Create($"Waiter {i}").AddComponent<Waiter>();
            for (int i = 0; i < 100; i++) s.Create($"Mover {i}", new Vector3(0, 0, i));
        });
        engine.Scenes.LoadNow(0);
        for (int i = 0; i < 100; i++)
        {
            var mover = engine.Find($"Mover {i}")!;
            HashTween.MoveTo(mover, HashTween.Hash("x", 10f, "time", 2f, "easetype", "easeInOutSine", "looptype", "pingPong"));
        }
        return engine;
    }

    static void BusyFrame()
    {
        const int Warmup = 2000, Frames = 20_000;
        var engine = BuildBusyScene();
        for (int i = 0; i < Warmup; i++) engine.Step(Dt);
        Console.WriteLine($"busy scene: {engine.Lifecycle.steps.Count} stepping behaviours, {engine.Routines.RunningCount} waiting routines, {engine.Tweens.RunningCount} running tweens");

        double best = double.MaxValue;
        for (int round = 0; round < 3; round++)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < Frames; i++) engine.Step(Dt);
            sw.Stop();
            best = Math.Min(best, sw.Elapsed.TotalMicroseconds / Frames);
        }
        Console.WriteLine($"one frame: {best:F2} µs (best of 3 runs of {Frames} frames; target 50)");

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) engine.Step(Dt);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"allocated: {(double)bytes / Frames:F1} bytes per frame ({bytes} over {Frames} frames; target 0)");

        // the same scene through the headless host's own loop, as a bot or a test runs it
        var hosted = BuildBusyScene();
        HeadlessHost.Run(hosted, new HostOptions { Headless = true, Frames = Warmup });
        var clock = Stopwatch.StartNew();
        var run = new HostOptions { Headless = true, Frames = Frames };
        var loop = new HostLoop(hosted, run);
        while (loop.NextFrame()) hosted.Step(Dt);
        clock.Stop();
        Console.WriteLine($"headless: {Frames / clock.Elapsed.TotalSeconds:N0} steps per second");
        engine.Dispose();
        hosted.Dispose();
    }
}
