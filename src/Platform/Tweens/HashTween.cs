using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tweens;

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
