using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tweens;

/// <summary>
/// One running tween of either library. It waits out its delay, then takes its start value
/// from the object and plays one leg after another until its loops are done (a ping-pong
/// counts each way as a leg). Fluent setters serve the shortcut library; the hash library
/// fills the same fields from its options. Without a <see cref="SetEase"/> or an "easetype"
/// a tween eases out-quad, in both libraries.
/// </summary>
public sealed class Tween
{
    internal const byte AxisX = 1, AxisY = 2, AxisZ = 4, AllAxes = 7;

    internal Tween(TweenKind kind, SceneObject target) { Kind = kind; Target = target; }

    public TweenKind Kind { get; }
    public SceneObject Target { get; }
    /// <summary>Seconds per leg (for a tween given a speed, known once it has begun).</summary>
    public float Duration { get; internal set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.EaseOutQuad;
    public LoopKind Loop { get; internal set; }
    /// <summary>Legs to play (-1 for ever); a ping-pong leg is one way.</summary>
    public int Loops { get; internal set; } = 1;
    public bool Local { get; internal set; }
    /// <summary>Seconds into the current leg.</summary>
    public float Elapsed { get; internal set; }
    /// <summary>Ended on its own after its last leg.</summary>
    public bool Finished { get; internal set; }
    /// <summary>Stopped early (by a kill, a stop or the end of its object); it sends nothing.</summary>
    public bool Killed { get; internal set; }
    /// <summary>Still waiting or moving.</summary>
    public bool IsActive => !Finished && !Killed;
    /// <summary>The delay is over and the start value has been taken.</summary>
    public bool Begun => begun;

    // motion: From is read from the object when the tween begins; To is complete after that
    internal Vector3 From, To, Amount;
    internal byte Axes = AllAxes;           // the axes the tween drives (the others are left alone)
    internal bool IsBy;                     // To comes from Amount at the start
    internal float Speed;                   // >0: Duration = distance / Speed at the start
    internal Color FromColor, ToColor;
    internal Image? ColorTarget;
    internal UiRect? RectTarget;
    internal string? CompleteOperation;
    internal SceneObject? CompleteTarget;
    internal object? CompleteArgument;
    internal Action? OnCompleteCallback;

    internal double waited;   // double: delays run to hundreds of thousands of seconds
    internal bool begun, justBegun, reversed;
    internal int legsDone;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = Math.Max(0, seconds); return this; }

    /// <summary>Play <paramref name="loops"/> legs (-1 for ever); with <see cref="LoopKind.None"/> it plays once.</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Loop)
    {
        Loop = kind;
        Loops = kind == LoopKind.None ? 1 : loops < 0 ? -1 : Math.Max(1, loops);
        return this;
    }

    public Tween OnComplete(Action callback) { OnCompleteCallback = callback; return this; }

    /// <summary>Stop where it is; no completion message or callback.</summary>
    public void Kill() { if (!Finished) Killed = true; }

    internal bool LastLeg => Loop == LoopKind.None || (Loops >= 0 && legsDone + 1 >= Loops);

    public override string ToString() => $"{Kind} tween on '{Target.Name}'";
}
