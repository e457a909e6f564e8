using System.Numerics;

namespace FarmCart.Platform;

/// <summary>
/// One running tween (either library). Fluent setters serve the shortcut library; the hash
/// library fills the same fields from its options.
/// </summary>
public sealed class Tween
{
    internal Tween(TweenKind kind, SceneObject target) { Kind = kind; Target = target; }

    public TweenKind Kind { get; }
    public SceneObject Target { get; }
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.EaseOutQuad;
    public LoopKind Loop { get; internal set; }
    /// <summary>Loops left for the shortcut library (-1 for ever).</summary>
    public int Loops { get; internal set; } = 1;
    public bool Local { get; internal set; }
    public float Elapsed { get; internal set; }
    public bool Finished { get; internal set; }
    public bool Killed { get; internal set; }

    internal Vector3 From, To;
    internal Color FromColor, ToColor;
    internal bool FromTaken;
    internal Image? ColorTarget;
    internal UiRect? RectTarget;
    internal string? CompleteOperation;
    internal SceneObject? CompleteTarget;
    internal object? CompleteArgument;
    internal Action? OnCompleteCallback;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = seconds; return this; }
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Loop) { Loops = loops; Loop = kind; return this; }
    public Tween OnComplete(Action callback) { OnCompleteCallback = callback; return this; }
    public void Kill() { Killed = true; }
}
