using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tweens;

/// <summary>
/// Options of a hash-option tween, by key (case-insensitive):
///   "position" (Vector3; "rotation" and "scale" read better for those kinds) or "x"/"y"/"z"
///       (numbers): the target; with single axes only those axes change;
///   "amount" (Vector3, or "x"/"y"/"z") for the By kinds: added to the start for moves and
///       rotations, multiplied into it for scales;
///   "time" (seconds, default 1) or "speed" (units, or degrees, per second; the duration is the
///       distance over the speed, and a speed above 0 wins over a time);
///   "delay" (seconds, default 0);
///   "easetype": an <see cref="Ease"/> or its name, "easeOutQuad", "linear" (default easeOutQuad);
///   "looptype": a <see cref="LoopKind"/> or "none"/"loop"/"pingPong" (default none; the
///       looping kinds run until stopped and send no completion message);
///   "islocal" (bool): move or turn in the parent's coordinates (default false: the world's;
///       scales are always local);
///   "oncomplete" (an operation name), "oncompletetarget" (the object that receives it, or a
///       component of it; default the moved object), "oncompleteparams" (the argument).
/// Numbers may be int, float or double. An unknown key or a value of the wrong kind throws.
/// Rotations go by Euler angles in degrees, so a target 360 away turns fully round.
/// </summary>
public sealed class TweenHash : Dictionary<string, object?>
{
    public TweenHash() : base(StringComparer.OrdinalIgnoreCase) { }
}

/// <summary>
/// The hash-option tween library: move, rotate or scale an object to (or by) a target, with
/// the options of <see cref="TweenHash"/>. The start value is read when the tween begins, after
/// its delay. Completion messages go by name through <see cref="Messages"/>; a target object
/// without a receiver gets nothing.
/// </summary>
public static class HashTween
{
    /// <summary>Build options from key/value pairs: Hash("x", 0, "time", 0.5f, "easetype", Ease.EaseOutQuad).</summary>
    public static TweenHash Hash(params object?[] keysAndValues)
    {
        if (keysAndValues.Length % 2 != 0) throw new ArgumentException("tween options come in key/value pairs");
        var h = new TweenHash();
        for (int i = 0; i < keysAndValues.Length; i += 2)
        {
            if (keysAndValues[i] is not string key) throw new ArgumentException($"tween option {i / 2 + 1} has the key '{keysAndValues[i]}', not a name");
            h[key] = keysAndValues[i + 1];
        }
        return h;
    }

    public static Tween MoveTo(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.MoveTo, target, options);
    public static Tween MoveBy(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.MoveBy, target, options);
    public static Tween RotateTo(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.RotateTo, target, options);
    public static Tween RotateBy(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.RotateBy, target, options);
    public static Tween ScaleTo(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.ScaleTo, target, options);
    public static Tween ScaleBy(SceneObject target, TweenHash options) => target.Engine.Tweens.Start(TweenKind.ScaleBy, target, options);

    /// <summary>Stop every tween on the object (no completion messages).</summary>
    public static void Stop(SceneObject target) => target.Engine.Tweens.StopAll(target);

    public static int Count(SceneObject target) => target.Engine.Tweens.CountOn(target);
}

public enum TweenKind { MoveTo, MoveBy, RotateTo, RotateBy, ScaleTo, ScaleBy, ShortMove, ShortMoveAnchored, ShortColor, ShortScale, ShortRotate }
