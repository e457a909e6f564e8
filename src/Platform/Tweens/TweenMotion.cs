/*
 * Moves values between a tween and the object it drives. Begin takes the start value and settles
 * the target once; Apply then blends between the two and writes the result for each progress it is
 * given. Begin must come first, because Apply relies on the From and To (or FromColor) stored in
 * the tween; this class keeps no state itself.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Tweens;

/// <summary>What each kind of tween reads when it begins and writes as it plays.</summary>
internal static class TweenMotion
{
    /// <summary>Take the start value from the object and complete the target (and, for a speed, the duration).</summary>
    internal static void Begin(Tween t)
    {
        t.begun = true;
        t.justBegun = true;
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.ShortColor:
                t.FromColor = t.ColorTarget!.Color;
                // A colour has no vector target, axes or speed, so the steps below are skipped and
                // Duration stays as set.
                return;
            case TweenKind.ShortMoveAnchored:
                t.From = new Vector3(t.RectTarget!.AnchoredPosition, 0);
                break;
            case TweenKind.MoveTo or TweenKind.MoveBy or TweenKind.ShortMove:
                t.From = t.Local ? tr.LocalPosition : tr.Position;
                break;
            case TweenKind.RotateTo or TweenKind.RotateBy or TweenKind.ShortRotate:
                t.From = t.Local ? tr.LocalEulerAngles : tr.EulerAngles;
                break;
            default:
                t.From = tr.LocalScale;
                break;
        }
        // By kinds get their target only now, from the live start: a move from x = 2 by 3 ends at
        // 5, a scale of 2 by 1.5 ends at 3.
        var to = t.Kind switch
        {
            TweenKind.MoveBy or TweenKind.RotateBy => t.From + t.Amount,
            TweenKind.ScaleBy => t.From * t.Amount,
            _ => t.To,
        };
        // the axes a tween does not drive stay where they were
        if ((t.Axes & Tween.AxisX) == 0) to.X = t.From.X;
        // This matters for ScaleBy: an axis not named has amount 0, and the product above would
        // shrink it to nothing.
        if ((t.Axes & Tween.AxisY) == 0) to.Y = t.From.Y;
        if ((t.Axes & Tween.AxisZ) == 0) to.Z = t.From.Z;
        t.To = to;
        // Undriven axes add no distance, as To equals From there. From (0,0,0) to (3,4,0) at speed
        // 10 takes 0.5 s; no distance gives 0.
        if (t.Speed > 0) t.Duration = Vector3.Distance(t.From, t.To) / t.Speed;
    }

    /// <summary>Write the value at eased progress p (0 the start, 1 the target; it may overshoot).</summary>
    internal static void Apply(Tween t, float p)
    {
        if (t.Kind == TweenKind.ShortColor)
        {
            t.ColorTarget!.Color = Color.Lerp(t.FromColor, t.ToColor, p);
            return;
        }
        var v = t.From + (t.To - t.From) * p;
        var tr = t.Target.Transform;
        switch (t.Kind)
        {
            case TweenKind.ShortMoveAnchored:
                t.RectTarget!.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.MoveTo or TweenKind.MoveBy or TweenKind.ShortMove:
                // The current position is read again on each write, so other code can move the
                // undriven axes meanwhile.
                if (t.Local) tr.LocalPosition = Masked(tr.LocalPosition, v, t.Axes);
                else tr.Position = Masked(tr.Position, v, t.Axes);
                break;
            case TweenKind.RotateTo or TweenKind.RotateBy or TweenKind.ShortRotate:
                // All three angles are written; an undriven axis gets the angle read in Begin.
                if (t.Local) tr.LocalEulerAngles = v; else tr.EulerAngles = v;
                break;
            default:
                tr.LocalScale = Masked(tr.LocalScale, v, t.Axes);
                break;
        }
    }

    static Vector3 Masked(Vector3 current, Vector3 v, byte axes)
    {
        if (axes == Tween.AllAxes) return v;
        if ((axes & Tween.AxisX) != 0) current.X = v.X;
        if ((axes & Tween.AxisY) != 0) current.Y = v.Y;
        if ((axes & Tween.AxisZ) != 0) current.Z = v.Z;
        return current;
    }
}
