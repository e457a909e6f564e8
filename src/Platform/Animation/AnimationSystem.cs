namespace FarmCart.Platform;

/// <summary>Advances animation clips and particle effects once a frame on scaled time.</summary>
public sealed class AnimationSystem
{
    readonly Engine engine;
    internal AnimationSystem(Engine engine) { this.engine = engine; }
    internal void Step(float dt) { _ = engine; _ = dt; }
}
