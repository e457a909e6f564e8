/*
 * Runs two engines side by side, one with looping tweens and one with animated objects and
 * particle effects, and times their steps without a window. Run fills a scene in each, steps both
 * through a warm-up and prints what is alive, so that a figure can be read against the load behind
 * it. It then hands each kind of step to Measure as a delegate, in two rounds of which the second
 * is printed. The engines keep their state from one measurement to the next, so the order of the
 * calls decides where each one starts.
 */
using System.Diagnostics;
using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Tweens;

namespace FarmCart.Bench;

/// <summary>
/// 100 tweens running at once (moves, turns and scales of both libraries, looping so they never
/// end): time and bytes allocated per frame, for the tween step alone and for a whole engine frame.
/// Beside them, the clip and particle step of 100 walking animals under controllers and 10
/// looping effects, since they share the frame.
/// </summary>
public sealed class TweenBench : IBench
{
    public string Name => "tweens";

    /// <summary>
    /// Tweens also sets the number of animals in the herd. At a sixtieth of a second a frame,
    /// Warmup is 10 s of game time.
    /// </summary>
    const int Tweens = 100, Warmup = 600, Frames = 20_000;

    public void Run()
    {
        var engine = new Engine();
        engine.Scenes.Register("bench", scene =>
        {
            for (int i = 0; i < Tweens; i++)
                scene.Create($"box{i}", new Vector3(i, 0, 0));
        });
        engine.Scenes.LoadNow(0);
        var objects = engine.Scenes.Active.Objects();
        for (int i = 0; i < Tweens; i++)
        {
            // One tween per object, so no two write to the same transform; i % 4 gives 25 of each
            // kind.
            var o = objects[i];
            switch (i % 4)
            {
                case 0: HashTween.MoveTo(o, HashTween.Hash("y", 2, "time", 0.5, "easetype", "easeOutSine", "looptype", "pingPong")); break;
                case 1: HashTween.RotateTo(o, HashTween.Hash("z", -1080, "speed", 45, "easetype", "linear", "looptype", "loop")); break;
                case 2: HashTween.ScaleTo(o, HashTween.Hash("x", 1.1, "y", 1.1, "time", 0.5, "easetype", Ease.EaseOutElastic, "looptype", "pingPong")); break;
                // The target keeps the object's own x of i, so only z travels, from 0 to 5.
                default: ShortTween.Move(o, new Vector3(i, 0, 5), 0.7f, local: true).SetLoops(-1, LoopKind.PingPong); break;
            }
        }

        const float dt = 1 / 60f;
        for (int i = 0; i < Warmup; i++) engine.Step(dt);
        Console.WriteLine($"running tweens: {engine.Tweens.RunningCount}");

        var herd = new Engine();
        herd.Scenes.Register("herd", scene =>
        {
            for (int i = 0; i < Tweens; i++)
            {
                var cow = scene.Create($"COW{i}", new Vector3(i, 0, 0));
                cow.AddComponent<Animation>(a =>
                {
                    // The sine is 0 at t = 0 and t = 1 and turns the animal 10 at t = 0.25, so the
                    // loop closes without a jump. The lambda is static and captures nothing.
                    a.AddClip(new AnimationClip("walk", 1f, static (o, t) => o.Transform.LocalEulerAngles = new Vector3(0, 0, 10 * MathF.Sin(t * MathF.Tau))));
                    a.DefaultClip = "walk";
                });
                // State and idle both name the same clip, so "walk" plays whichever the controller
                // picks.
                cow.AddComponent<Animator>(c => { c.States.Add(("Runing", "walk")); c.IdleClip = "walk"; });
            }
            for (int i = 0; i < 10; i++)
                scene.Create($"partical{i}").AddComponent<ParticleEffect>(e => { e.Loop = true; e.Rate = 30; e.PlayOnWake = true; });
        });
        herd.Scenes.LoadNow(0);
        for (int i = 0; i < Warmup; i++) herd.Step(dt);
        int alive = 0;
        foreach (var c in herd.Registry.Of<ParticleEffect>()) alive += ((ParticleEffect)c).Particles.Count;
        Console.WriteLine($"animations: {herd.Registry.Of<Animation>().Count}, particles alive: {alive}");

        // a first round lets the runtime finish compiling the hot paths
        for (int round = 0; round < 2; round++)
        {
            Measure("tween step", () => engine.Tweens.Step(dt), print: round == 1);
            Measure("engine frame with the tweens", () => engine.Step(dt), print: round == 1);
            Measure("clip and particle step", () => herd.Animations.Step(dt), print: round == 1);
        }
    }

    static void Measure(string what, Action frame, bool print)
    {
        for (int i = 0; i < Warmup; i++) frame();
        // Counts this thread's allocations only. It is read before the stopwatch is created, whose
        // few bytes vanish when divided by 20,000 frames.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        sw.Stop();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        if (print) Console.WriteLine($"{what}: {sw.Elapsed.TotalNanoseconds / Frames:F0} ns per frame, {(double)bytes / Frames:F2} bytes allocated per frame");
    }
}
