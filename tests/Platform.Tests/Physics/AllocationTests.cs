using System.Numerics;
using System.Runtime.CompilerServices;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Physics;

public class AllocationTests
{
    sealed class Counter : Component
    {
        public int Reports;
        protected internal override void OnTriggerEnter(Collider other) => Reports++;
        protected internal override void OnTriggerExit(Collider other) => Reports++;
        protected internal override void OnContactEnter(Contact contact) => Reports++;
        protected internal override void OnTriggerEnter2D(Collider2D other) => Reports++;
    }

    [Fact]
    public void A_busy_yard_steps_without_allocating_once_warmed_up()
    {
        using var f = new PhysicsFixture();
        var counter = new List<Counter>();
        var walkers = new List<SceneObject>();
        for (int i = 0; i < 10; i++)
        {
            var gate = f.Box($"gate{i}", new Vector3(i * 4, 0.5f, 0), new Vector3(2, 1, 0.5f), trigger: true, record: false);
            counter.Add(gate.AddComponent<Counter>());
            f.Box($"crate{i}", new Vector3(i * 4, 0.5f, 8), record: false);
            var load = f.Sphere($"load{i}", new Vector3(i * 4, 3, 8), record: false);
            f.Body(load);
            counter.Add(load.AddComponent<Counter>());
        }
        for (int i = 0; i < 30; i++)
        {
            var w = i % 2 == 0 ? f.Box($"walker{i}", Vector3.Zero, record: false) : f.Sphere($"walker{i}", Vector3.Zero, record: false);
            if (i % 3 == 0) f.Body(w, kinematic: true);
            walkers.Add(w);
        }
        var eraser = f.Scene.Create("eraser", new Vector3(0, 20, 0));
        eraser.AddComponent<BoxCollider2D>(c => c.IsTrigger = true);
        counter.Add(eraser.AddComponent<Counter>());
        var chip = f.Scene.Create("chip", new Vector3(0, 20, 0));
        chip.AddComponent<CircleCollider2D>();

        var down = new Ray(new Vector3(1, 1, 1), Axes.Down);
        int step = 0;
        // compiled once, fully, before the warm-up: a loop left to the tiered compiler is
        // recompiled on this thread part-way through (on-stack replacement), at a moment that
        // depends on how busy the machine is; no compile of it may fall in the measured steps
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        void Run(int steps)
        {
            for (int s = 0; s < steps; s++, step++)
            {
                for (int i = 0; i < walkers.Count; i++)
                    walkers[i].Transform.Position = new Vector3((i % 10) * 4, 0.5f, 3 * MathF.Sin(step * 0.05f + i));
                chip.Transform.Position = new Vector3(2 * MathF.Sin(step * 0.1f), 20, 0);
                f.Physics.Step(PhysicsFixture.Dt);
                f.Physics.Raycast(down, 1.1f, out _);
            }
        }

        Run(400);
        // a cost paid every step shows in every window; a one-off of the runtime on this thread
        // (seen once in several busy suite runs: 8,096 bytes) lands in one only, so one clean window of three is enough
        var windows = new List<long>();
        for (int w = 0; w < 3 && (windows.Count == 0 || windows[^1] != 0); w++)
        {
            int reports = counter.Sum(c => c.Reports);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Run(400);
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.True(counter.Sum(c => c.Reports) - reports > 100, "walkers kept going in and out of the gates");
        }

        Assert.True(windows[^1] == 0, "bytes per 400 steps: " + string.Join(", ", windows));
    }
}
