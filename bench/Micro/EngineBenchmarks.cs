using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Micro;

/// <summary>
/// The engine core under a busy scene: find-by-name among 2,000 objects, and a frame of 1,000
/// stepping behaviours, 100 waiting routines and 100 running tweens, on its own and through the
/// headless host's loop. Targets: a find within 50 ns, a frame within 50 µs, no bytes a frame.
/// </summary>
[MemoryDiagnoser]
public class EngineBenchmarks
{
    const int Objects = 2000;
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

    Engine findEngine = null!, busy = null!, hosted = null!;
    HostLoop loop = null!;
    string[] names = null!;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        findEngine = new Engine();
        findEngine.Scenes.Register("find", s => { for (int i = 0; i < Objects; i++) s.Create($"Object {i}"); });
        findEngine.Scenes.LoadNow(0);
        // the names the game asks for are literals: equal to, not the same instance as, the stored names
        names = new string[Objects];
        for (int i = 0; i < Objects; i++) names[i] = $"Object {i}";

        busy = BusyScene();
        hosted = BusyScene();
        loop = new HostLoop(hosted, new HostOptions { Headless = true, Frames = int.MaxValue });
    }

    static Engine BusyScene()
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
            HashTween.MoveTo(engine.Find($"Mover {i}")!, HashTween.Hash("x", 10f, "time", 2f, "easetype", "easeInOutSine", "looptype", "pingPong"));
        // past the first frames, where starts run and buffers grow
        for (int i = 0; i < 2000; i++) engine.Step(Dt);
        return engine;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        findEngine.Dispose();
        busy.Dispose();
        hosted.Dispose();
    }

    [Benchmark]
    public SceneObject? FindByName()
    {
        next = next == Objects - 1 ? 0 : next + 1;
        return findEngine.Find(names[next]);
    }

    /// <summary>A name no object has: the active scene and the keep-alive objects are both asked.</summary>
    [Benchmark]
    public SceneObject? FindMissing() => findEngine.Find("Nobody here");

    [Benchmark]
    public void BusyFrame() => busy.Step(Dt);

    /// <summary>The same frame through the headless host's loop, as a bot or a test runs it.</summary>
    [Benchmark]
    public void HeadlessHostFrame()
    {
        loop.NextFrame();
        hosted.Step(Dt);
    }
}
