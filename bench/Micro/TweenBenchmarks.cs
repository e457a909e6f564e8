/*
 * Builds two engines once, steps both to a settled state, then times steps of each. One holds a
 * scene of plain boxes with a looping tween apiece, the other a scene of animated objects and
 * particle effects. Nothing is reset between measured calls: each one moves the same running state
 * on by another frame, which works only because the motions repeat.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Tweens;

namespace FarmCart.Micro;

/// <summary>
/// 100 tweens running at once (moves, turns and scales of both libraries, looping so they never
/// end): the tween step alone and a whole engine frame with them. Beside them, the clip and
/// particle step of 100 walking animals under controllers and 10 looping effects, since they
/// share the frame.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    /// <summary>
    /// 600 frames of 1/60 s are 10 s of stepped time before measuring starts.
    /// </summary>
    const int Count = 100, Warmup = 600;
    const float Dt = 1 / 60f;

    Engine tweens = null!, herd = null!;

    [GlobalSetup]
    public void Setup()
    {
        tweens = new Engine();
        tweens.Scenes.Register("bench", scene =>
        {
            for (int i = 0; i < Count; i++) scene.Create($"box{i}", new Vector3(i, 0, 0));
        });
        // The boxes have to exist before tweens can be put on them, so the scene loads first.
        tweens.Scenes.LoadNow(0);
        var objects = tweens.Scenes.Active.Objects();
        for (int i = 0; i < Count; i++)
        {
            var o = objects[i];
            // The remainder deals the 100 boxes out evenly, 25 to each case, so three quarters go
            // through HashTween and a quarter through ShortTween.
            switch (i % 4)
            {
                case 0: HashTween.MoveTo(o, HashTween.Hash("y", 2, "time", 0.5, "easetype", "easeOutSine", "looptype", "pingPong")); break;
                case 1: HashTween.RotateTo(o, HashTween.Hash("z", -1080, "speed", 45, "easetype", "linear", "looptype", "loop")); break;
                case 2: HashTween.ScaleTo(o, HashTween.Hash("x", 1.1, "y", 1.1, "time", 0.5, "easetype", Ease.EaseOutElastic, "looptype", "pingPong")); break;
                // The target keeps x = i, where box i was created, so only z travels, from 0 to 5;
                // this leans on the list being in creation order.
                default: ShortTween.Move(o, new Vector3(i, 0, 5), 0.7f, local: true).SetLoops(-1, LoopKind.PingPong); break;
            }
        }
        for (int i = 0; i < Warmup; i++) tweens.Step(Dt);

        herd = new Engine();
        herd.Scenes.Register("herd", scene =>
        {
            for (int i = 0; i < Count; i++)
            {
                var cow = scene.Create($"COW{i}", new Vector3(i, 0, 0));
                cow.AddComponent<Animation>(a =>
                {
                    // The sine is 0 at t = 0, gives 10 degrees at 0.25 and -10 at 0.75, and is 0
                    // again at 1, so repeats join without a jump.
                    a.AddClip(new AnimationClip("walk", 1f, static (o, t) => o.Transform.LocalEulerAngles = new Vector3(0, 0, 10 * MathF.Sin(t * MathF.Tau))));
                    a.DefaultClip = "walk";
                });
                cow.AddComponent<Animator>(c => { c.States.Add(("Runing", "walk")); c.IdleClip = "walk"; });
            }
            for (int i = 0; i < 10; i++)
                scene.Create($"partical{i}").AddComponent<ParticleEffect>(e => { e.Loop = true; e.Rate = 30; e.PlayOnWake = true; });
        });
        herd.Scenes.LoadNow(0);
        for (int i = 0; i < Warmup; i++) herd.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        tweens.Dispose();
        herd.Dispose();
    }

    [Benchmark]
    public void TweenStep() => tweens.Tweens.Step(Dt);

    [Benchmark]
    public void EngineFrameWithTweens() => tweens.Step(Dt);

    /// <summary>
    /// Calls the animation step directly, which keeps the rest of the herd's frame out of the
    /// figure.
    /// </summary>
    [Benchmark]
    public void ClipAndParticleStep() => herd.Animations.Step(Dt);
}
