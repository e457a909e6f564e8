namespace FarmCart.Platform;

/// <summary>
/// Advances tweens on scaled time; a tween belongs to the object it moves and dies with it.
/// The hash-option library (<see cref="HashTween"/>) and the shortcut library
/// (<see cref="ShortTween"/>) both run here.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    internal TweenRunner(Engine engine) { this.engine = engine; }

    public int RunningCount => 0;

    internal Tween Start(TweenKind kind, SceneObject target, TweenHash options) => new(kind, target);
    internal Tween StartShort(TweenKind kind, SceneObject target, System.Numerics.Vector3 to, float duration, bool local) => new(kind, target);
    internal Tween StartShortRect(UiRect rect, System.Numerics.Vector2 to, float duration) => new(TweenKind.ShortMoveAnchored, rect.Owner);
    internal Tween StartShortColor(Image image, Color to, float duration) => new(TweenKind.ShortColor, image.Owner);
    internal void StopAll(SceneObject target) { }
    internal int CountOn(SceneObject target) => 0;

    internal void Step(float dt) { _ = engine; _ = dt; }
    internal void ObjectRemoved(SceneObject o) { }
}
