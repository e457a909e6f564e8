using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;

namespace FarmCart.Platform.Animations;

/// <summary>
/// Advances animation clips and particle effects once a frame, after the tweens, on scaled
/// time (at time scale 0 they stand still). Controllers choose their clips first, then every
/// live animation steps and poses its object, then every live particle effect steps. Each walk
/// goes over a copy of the live list, since a pose may switch objects on or off.
/// </summary>
public sealed class AnimationSystem
{
    readonly Engine engine;
    readonly List<Animator> animators = new();
    readonly List<Animation> animations = new();
    readonly List<ParticleEffect> effects = new();

    internal AnimationSystem(Engine engine) { this.engine = engine; }

    internal void Step(float dt)
    {
        engine.Registry.CopyTo(animators);
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Drive(); }
            catch (Exception e) { engine.ReportError(a, "animation controller", e); }
        }
        animators.Clear();

        engine.Registry.CopyTo(animations);
        for (int i = 0; i < animations.Count; i++)
        {
            var a = animations[i];
            if (!a.IsActiveAndEnabled || a.Current is null) continue;
            try { a.Advance(dt); }
            catch (Exception e) { engine.ReportError(a, $"pose of clip '{a.Current}'", e); a.Stop(); }
        }
        animations.Clear();

        engine.Registry.CopyTo(effects);
        for (int i = 0; i < effects.Count; i++)
            if (effects[i].IsActiveAndEnabled) effects[i].Simulate(dt);
        effects.Clear();
    }
}
