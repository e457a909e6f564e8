using System.Numerics;
using BenchmarkDotNet.Attributes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Micro;

/// <summary>
/// Two yards: one the size of a level (a cart walked along a route of checkpoints and goals,
/// crates, loads resting on the ground, a few 2D colliders) and a crowd far busier than any
/// level. A physics step with the walkers moved, and a cart's ground check.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    [Params("level", "crowd")]
    public string Yard = "level";

    sealed class Counter : Component
    {
        public int Reports;
        protected internal override void OnTriggerEnter(Collider other) => Reports++;
        protected internal override void OnTriggerExit(Collider other) => Reports++;
        protected internal override void OnContactEnter(Contact contact) => Reports++;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Reports++;
    }

    Engine engine = null!;
    readonly List<SceneObject> walkers = new(), chips = new();
    int walkersPerLane, step;
    float length;
    Transform cart = null!;

    [GlobalSetup]
    public void Setup()
    {
        var (lanes, checkpoints, perLane) = Yard == "level" ? (1, 20, 4) : (40, 10, 10);
        walkersPerLane = perLane;
        length = checkpoints * 10;
        engine = new Engine();
        engine.Scenes.Register("Yard", _ => { });
        engine.Scenes.LoadNow(0);
        var scene = engine.Scenes.Active;

        // each lane: a row of checkpoint gates along z with crates and resting loads beside it
        for (int lane = 0; lane < lanes; lane++)
        {
            float x = lane * 6;
            for (int k = 0; k < checkpoints; k++)
            {
                var gate = scene.Create($"colider{lane}_{k}", new Vector3(x, 0.5f, k * 10));
                gate.AddComponent<BoxCollider>(c => { c.Size = new Vector3(3, 2, 0.5f); c.IsTrigger = true; });
                gate.AddComponent<Counter>();
                scene.Create($"crate{lane}_{k}", new Vector3(x + 2.5f, 0.5f, k * 10 + 5)).AddComponent<BoxCollider>();
                var load = scene.Create($"load{lane}_{k}", new Vector3(x + 2.5f, 1.5f, k * 10 + 5));
                load.AddComponent<SphereCollider>();
                load.AddComponent<Rigidbody>();
            }
            for (int w = 0; w < perLane; w++)
            {
                var walker = scene.Create($"walker{lane}_{w}", new Vector3(x, 0.5f, 0));
                if (w % 2 == 0) walker.AddComponent<BoxCollider>(c => c.Size = new Vector3(1, 1, 2));
                else walker.AddComponent<SphereCollider>();
                walker.AddComponent<Rigidbody>(b => b.IsKinematic = w % 3 == 0);
                walker.AddComponent<Counter>();
                walkers.Add(walker);
            }
            var eraser = scene.Create($"eraser{lane}", new Vector3(x, 50, 0));
            eraser.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
            eraser.AddComponent<Counter>();
            var chip = scene.Create($"chip{lane}", new Vector3(x, 50, 0));
            chip.AddComponent<CircleCollider2D>();
            chips.Add(chip);
        }
        cart = walkers[1].Transform;
        // one full walk up and down the lanes, so every buffer has met its peak
        for (int i = 0, n = (int)(2 * length / 0.08f); i < n; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => engine.Dispose();

    /// <summary>Walkers go up and down their lane at 4 units a second, spread out along it; then one physics step.</summary>
    [Benchmark]
    public void Step()
    {
        for (int i = 0; i < walkers.Count; i++)
        {
            var p = walkers[i].Transform.Position;
            float z = (step * 0.08f + i % walkersPerLane * length / walkersPerLane) % (2 * length);
            walkers[i].Transform.Position = new Vector3(p.X, p.Y, z < length ? z : 2 * length - z);
        }
        for (int i = 0; i < chips.Count; i++)
            chips[i].Transform.Position = new Vector3(i * 6 + 2 * MathF.Sin(step * 0.1f), 50, 0);
        engine.Physics.Step(0.02f);
        step++;
    }

    [Benchmark]
    public bool GroundCheck() => engine.Physics.Raycast(new Ray(cart.Position, Axes.Down), 1.1f, out _);
}
