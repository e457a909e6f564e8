using System.Numerics;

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
