using BenchmarkDotNet.Attributes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Physics;

namespace FarmCart.Micro;

/// <summary>
/// Taking many objects out at once: N objects, each with a stepping behaviour and a collider,
/// destroyed in one frame (in creation order, newest first, and shuffled), or a scene of N
/// unloaded by loading another. Time per object stays flat as N grows when every removal is a
/// lookup; a search per removal makes it grow with N. One scene is built afresh for each removal.
/// </summary>
[MemoryDiagnoser]
public class RemovalBenchmarks
{
    const float Dt = HeadlessHost.FrameSeconds;

    [Params(1_000, 10_000, 40_000)]
    public int N;

    [Params("creation order", "newest first", "shuffled", "scene unload")]
    public string Way = "creation order";

    /// <summary>Every object named apart, or all of them "Sheep" (one name, many objects).</summary>
    [Params(false, true)]
    public bool OneName;

    sealed class Walker : Component
    {
        public float Travelled;
        protected internal override void Step() => Travelled += Time.Delta;
    }

    Engine engine = null!;
    List<SceneObject> order = null!;

    [IterationSetup]
    public void Build()
    {
        engine = new Engine();
        engine.Scenes.Register("many", s =>
        {
            for (int i = 0; i < N; i++)
            {
                var o = s.Create(OneName ? "Sheep" : $"Sheep {i}");
                o.AddComponent<Walker>();
                o.AddComponent<BoxCollider>();
            }
        });
        engine.Scenes.Register("empty", _ => { });
        engine.Scenes.LoadNow(0);
        engine.Step(Dt);
        order = engine.Scenes.Active.Objects();
        if (Way == "newest first") order.Reverse();
        else if (Way == "shuffled") new Random(13).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(order));
    }

    [IterationCleanup]
    public void Done()
    {
        if (engine.Scenes.Active.ObjectCount != 0) throw new InvalidOperationException("objects left behind");
        engine.Dispose();
    }

    [Benchmark]
    public void TakeOut()
    {
        if (Way == "scene unload")
        {
            engine.Scenes.LoadNow(1);
            return;
        }
        foreach (var o in order) engine.Destroy(o);
        engine.Step(Dt);
    }
}
