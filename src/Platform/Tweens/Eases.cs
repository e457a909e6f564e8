/*
 * Turns a tween's linear progress into eased progress, and ease names into enum values. Evaluate
 * clamps t and picks a formula; several curves are mirrored or halved versions of another, reached
 * by calling Evaluate again or through the shared Bounce. TryParse stands apart and serves the
 * reading of options. Nothing here holds state, so calls may come in any order.
 */
namespace FarmCart.Platform.Tweens;

/// <summary>The curve of each <see cref="Ease"/>, as a function of progress 0..1.</summary>
public static class Eases
{
    const float BackOvershoot = 1.70158f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>Eased progress for t in 0..1 (t is clamped).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = t <= 0 ? 0 : t >= 1 ? 1 : t;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return t * (2 - t);
            // The InOut curves join two halves at t = 0.5, where both sides give 0.5; here t =
            // 0.25 gives 2 * 0.0625 = 0.125.
            case Ease.EaseInOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: return 1 - Cube(1 - t);
            case Ease.EaseInOutCubic: return t < 0.5f ? 4 * t * t * t : 1 - 4 * Cube(1 - t);
            case Ease.EaseInQuart: return t * t * t * t;
            case Ease.EaseOutQuart: return 1 - Cube(1 - t) * (1 - t);
            case Ease.EaseInOutQuart: return t < 0.5f ? 8 * t * t * t * t : 1 - 8 * Cube(1 - t) * (1 - t);
            case Ease.EaseInSine: return 1 - MathF.Cos(t * MathF.PI / 2);
            case Ease.EaseOutSine: return MathF.Sin(t * MathF.PI / 2);
            case Ease.EaseInOutSine: return (1 - MathF.Cos(t * MathF.PI)) / 2;
            // The power alone gives 2^-10, about 0.001, at t = 0, so the ends are returned
            // exactly.
            case Ease.EaseInExpo: return t == 0 ? 0 : t == 1 ? 1 : MathF.Pow(2, 10 * t - 10);
            case Ease.EaseOutExpo: return t == 1 ? 1 : 1 - MathF.Pow(2, -10 * t);
            case Ease.EaseInOutExpo:
                if (t == 0 || t == 1) return t;
                return t < 0.5f ? MathF.Pow(2, 20 * t - 10) / 2 : (2 - MathF.Pow(2, -20 * t + 10)) / 2;
            case Ease.EaseInCirc: return 1 - MathF.Sqrt(1 - t * t);
            case Ease.EaseOutCirc: return MathF.Sqrt(1 - (1 - t) * (1 - t));
            case Ease.EaseInOutCirc:
                return t < 0.5f ? (1 - MathF.Sqrt(1 - 4 * t * t)) / 2 : (1 + MathF.Sqrt(1 - 4 * (1 - t) * (1 - t))) / 2;
            // Negative until t is about 0.63 (1.70158 / 2.70158): the value first pulls back
            // behind the start.
            case Ease.EaseInBack: return t * t * ((BackOvershoot + 1) * t - BackOvershoot);
            // Flipping both t and the result turns the early pull-back into a late overshoot past
            // 1.
            case Ease.EaseOutBack: return 1 - Evaluate(Ease.EaseInBack, 1 - t);
            case Ease.EaseInOutBack:
                return t < 0.5f ? Evaluate(Ease.EaseInBack, 2 * t) / 2 : 0.5f + Evaluate(Ease.EaseOutBack, 2 * t - 1) / 2;
            case Ease.EaseOutBounce: return Bounce(t);
            case Ease.EaseInBounce: return 1 - Bounce(1 - t);
            case Ease.EaseInOutBounce: return t < 0.5f ? (1 - Bounce(1 - 2 * t)) / 2 : (1 + Bounce(2 * t - 1)) / 2;
            case Ease.EaseOutElastic:
                // At t = 1 the fading sine is still about 0.0005 off, so the end is returned
                // exactly.
                if (t == 0 || t == 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((10 * t - 0.75f) * ElasticPeriod) + 1;
            case Ease.EaseInElastic: return 1 - Evaluate(Ease.EaseOutElastic, 1 - t);
            case Ease.EaseInOutElastic:
                return t < 0.5f ? Evaluate(Ease.EaseInElastic, 2 * t) / 2 : 0.5f + Evaluate(Ease.EaseOutElastic, 2 * t - 1) / 2;
            case Ease.Spring:
                // a damped swing about the target; cos(4.5 pi) = 0 lands it exactly on 1
                if (t == 1) return 1;
                return 1 - MathF.Cos(4.5f * MathF.PI * t) * MathF.Exp(-6 * t);
            case Ease.Punch:
                // out towards the target and back, shaking less each time
                if (t == 1) return 0;
                // Three full swings under a fading factor; the first peak, near t = 1/12, reaches
                // about 0.84.
                return MathF.Sin(6 * MathF.PI * t) * (1 - t) * (1 - t);
            default: return t;
        }
    }

    /// <summary>Parse an ease by its name, case-insensitively ("easeOutQuad", "linear").</summary>
    public static bool TryParse(string name, out Ease ease)
    {
        // Only declared names match, so a numeric string such as "3" is refused, which
        // Enum.TryParse would accept.
        foreach (var e in Enum.GetValues<Ease>())
        {
            if (string.Equals(e.ToString(), name, StringComparison.OrdinalIgnoreCase)) { ease = e; return true; }
        }
        ease = Ease.Linear;
        return false;
    }

    static float Cube(float v) => v * v * v;

    /// <summary>
    /// Four parabolas in a row: the first climbs to 1 at t = 1 / 2.75, the others dip to 0.75,
    /// 0.9375 and 0.984375 and come back to 1.
    /// </summary>
    static float Bounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
