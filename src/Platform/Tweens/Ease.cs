namespace FarmCart.Platform.Tweens;

/// <summary>
/// Easing curves of both tween libraries. Each maps 0 to 0 and 1 to 1; the Back, Elastic and
/// Spring curves overshoot on the way, and Punch swings out and comes back to 0 (a punch ends
/// where it began). Names parse case-insensitively ("easeOutQuad", "linear", "spring").
/// </summary>
public enum Ease
{
    Linear, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic, EaseOutCubic, EaseInOutCubic,
    EaseInSine, EaseOutSine, EaseInOutSine, EaseOutBack, EaseInBack, EaseOutBounce, Spring, Punch,
    EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseInExpo, EaseOutExpo, EaseInOutExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc, EaseInOutBack, EaseInBounce, EaseInOutBounce,
    EaseInElastic, EaseOutElastic, EaseInOutElastic,
}
