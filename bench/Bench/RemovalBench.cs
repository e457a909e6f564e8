using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Physics;

namespace FarmCart.Bench;

/// <summary>
/// Taking many objects out at once: N objects, each with a stepping behaviour and a collider,
/// destroyed in one frame (in creation order, newest first, and shuffled), and a scene of N
/// unloaded by loading another. Time per object stays flat as N grows when every removal is a
/// lookup; a search per removal makes it grow with N.
/// </summary>
public sealed class RemovalBench : IBench
{
    public string Name => "removal";

    const float Dt = HeadlessHost.FrameSeconds;

    sealed class Walker : Component
    {
        public float Travelled;
        protected internal override void Step() => Travelled += Time.Delta;
    }

    static Engine Build(int n, string name)
    {
        var engine = new Engine();
        engine.Scenes.Register("many", s =>
        {
            for (int i = 0; i < n; i++)
            {
                var o = s.Create(name == "" ? $"Sheep {i}" : name);
                o.AddComponent<Walker>();
                o.AddComponent<BoxCollider>();
            }
        });
        engine.Scenes.Register("empty", _ => { });
        engine.Scenes.LoadNow(0);
        engine.Step(Dt);
        return engine;
    }

    static double Destroy(int n, string order, string name)
    {
        var engine = Build(n, name);
        var all = engine.Scenes.Active.Objects();
        if (order == "newest first") all.Reverse();
        else if (order == "shuffled") new Random(13).Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(all));
        var sw = Stopwatch.StartNew();
        foreach (var o in all) engine.Destroy(o);
        engine.Step(Dt);
        sw.Stop();
        if (engine.Scenes.Active.ObjectCount != 0) throw new InvalidOperationException("objects left behind");
        return sw.Elapsed.TotalMilliseconds;
    }

    static double Unload(int n, string name)
    {
        var engine = Build(n, name);
        var sw = Stopwatch.StartNew();
        engine.Scenes.LoadNow(1);
        sw.Stop();
        return sw.Elapsed.TotalMilliseconds;
    }

    static double Best(Func<double> run)
    {
        double best = double.MaxValue;
        for (int i = 0; i < 3; i++) best = Math.Min(best, run());
        return best;
    }

    public void Run()
    {
        foreach (var name in new[] { "", "Sheep" })
        {
            Console.WriteLine(name == "" ? "every object named apart:" : $"every object named '{name}':");
            foreach (int n in new[] { 1_000, 10_000, 40_000 })
            {
                foreach (var order in new[] { "creation order", "newest first", "shuffled" })
                {
                    double ms = Best(() => Destroy(n, order, name));
                    Console.WriteLine($"  destroy {n,6} in one frame, {order,-14}: {ms,8:F2} ms, {ms * 1000 / n,6:F2} µs per object");
                }
                double u = Best(() => Unload(n, name));
                Console.WriteLine($"  unload a scene of {n,6}:                  {u,8:F2} ms, {u * 1000 / n,6:F2} µs per object");
            }
        }
    }
}
