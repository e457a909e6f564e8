using System.Diagnostics;
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Bench;

/// <summary>
/// Two yards: one the size of a level (a cart walked along a route of checkpoints and goals,
/// trucks, crates, loads resting on the ground, a few 2D colliders) and a crowd far busier than any
/// level. Prints the cost of a physics step, the bytes it allocates once warm, and the cost of a
/// cart's ground check.
/// </summary>
public sealed class PhysicsBench : IBench
{
    public string Name => "physics";

    sealed class Counter : Component
    {
        public int Reports;
        protected internal override void OnTriggerEnter(Collider other) => Reports++;
        protected internal override void OnTriggerExit(Collider other) => Reports++;
        protected internal override void OnContactEnter(Contact contact) => Reports++;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Reports++;
    }

    public void Run()
    {
        Measure("level", lanes: 1, checkpoints: 20, walkersPerLane: 4);
        Measure("crowd", lanes: 40, checkpoints: 10, walkersPerLane: 10);
    }

    static void Measure(string label, int lanes, int checkpoints, int walkersPerLane)
    {
        using var engine = new Engine();
        engine.Scenes.Register("Yard", _ => { });
        engine.Scenes.LoadNow(0);
        var scene = engine.Scenes.Active;
        var counters = new List<Counter>();
        var walkers = new List<SceneObject>();
        var chips = new List<SceneObject>();

        // each lane: a row of checkpoint gates along z with crates and resting loads beside it
        for (int lane = 0; lane < lanes; lane++)
        {
            float x = lane * 6;
            for (int k = 0; k < checkpoints; k++)
            {
                var gate = scene.Create($"colider{lane}_{k}", new Vector3(x, 0.5f, k * 10));
                gate.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3, 2, 0.5f); c.IsTrigger = true; });
                counters.Add(gate.AddComponent<Counter>());
                var crate = scene.Create($"crate{lane}_{k}", new Vector3(x + 2.5f, 0.5f, k * 10 + 5));
                crate.AddComponent<BoxCollider>();
                var load = scene.Create($"load{lane}_{k}", new Vector3(x + 2.5f, 1.5f, k * 10 + 5));
                load.AddComponent<SphereCollider>();
                load.AddComponent<Rigidbody>();
            }
            for (int w = 0; w < walkersPerLane; w++)
            {
                var walker = scene.Create($"walker{lane}_{w}", new Vector3(x, 0.5f, 0));
                if (w % 2 == 0) walker.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 2));
                else walker.AddComponent<SphereCollider>();
                walker.AddComponent<Rigidbody>(b => b.IsKinematic = w % 3 == 0);
                counters.Add(walker.AddComponent<Counter>());
                walkers.Add(walker);
            }
            var eraser = scene.Create($"eraser{lane}", new Vector3(x, 50, 0));
            eraser.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
            counters.Add(eraser.AddComponent<Counter>());
            var chip = scene.Create($"chip{lane}", new Vector3(x, 50, 0));
            chip.AddComponent<CircleCollider2D>();
            chips.Add(chip);
        }

        float length = checkpoints * 10;
        int step = 0;
        void Steps(int n)
        {
            for (int s = 0; s < n; s++, step++)
            {
                // walkers go up and down their lane at 4 units per second, spread out along it
                for (int i = 0; i < walkers.Count; i++)
                {
                    var p = walkers[i].Transform.Position;
                    float z = (step * 0.08f + i % walkersPerLane * length / walkersPerLane) % (2 * length);
                    walkers[i].Transform.Position = new Vector3(p.X, p.Y, z < length ? z : 2 * length - z);
                }
                for (int i = 0; i < chips.Count; i++)
                    chips[i].Transform.Position = new Vector3(i * 6 + 2 * MathF.Sin(step * 0.1f), 50, 0);
                engine.Physics.Step(0.02f);
            }
        }

        // warm up over one full walk up and down the lanes, so every buffer has met its peak; measure the next
        int measured = (int)(2 * length / 0.08f);
        Steps(measured);
        int reportsBefore = counters.Sum(c => c.Reports);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        Steps(measured);
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        int reports = counters.Sum(c => c.Reports) - reportsBefore;
        int colliders3 = engine.Registry.Of<Collider>().Count, colliders2 = engine.Registry.Of<Collider2D>().Count;

        const int casts = 100_000;
        var cart = walkers[1].Transform;
        int hits = 0;
        var cast = Stopwatch.StartNew();
        for (int i = 0; i < casts; i++) if (engine.Physics.Raycast(new Ray(cart.Position, Axes.Down), 1.1f, out _)) hits++;
        cast.Stop();

        Console.WriteLine($"{label}: {colliders3} 3D and {colliders2} 2D colliders, {walkers.Count} walkers moved each step");
        Console.WriteLine($"  step: {sw.Elapsed.TotalMicroseconds / measured:F1} us (moving the walkers included), " +
                          $"{(double)bytes / measured:F1} bytes allocated, {(double)reports / measured:F2} reports");
        Console.WriteLine($"  ground check: {cast.Elapsed.TotalNanoseconds / casts:F0} ns per ray ({hits} of {casts} hit)");
    }
}
