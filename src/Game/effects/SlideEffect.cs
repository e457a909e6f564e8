using System.Collections;
using FarmCart.Platform.Core;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Effects;

/// <summary>
/// A one-off swing of its object: half a second after <see cref="slideEffect"/> is started it
/// turns the named axis to an angle, and once that turn is over it takes itself off the object.
/// Other code watches <see cref="isSlideEffectDone"/> to know when the last swing has ended.
/// </summary>
public class SlideEffect : Component
{
    public float angle, time, speed;
    /// <summary>The axis to turn about: "x", "y" or "z".</summary>
    public string axis = "z";

    /// <summary>True when the last swing has finished; true before any has run.</summary>
    public static bool isSlideEffectDone = true;

    public IEnumerator slideEffect(float angle, float time, float speed, string axis)
    {
        this.angle = angle;
        this.time = time;
        this.speed = speed;
        this.axis = axis;
        isSlideEffectDone = false;
        yield return Wait.Seconds(0.5f);
        var swing = HashTween.RotateTo(Owner, HashTween.Hash(axis, angle, "time", time, "speed", speed, "oncomplete", nameof(rotateDone)));
        yield return Wait.Seconds(time);
        // a swing given by speed may outlast its time; the component stays to hear its end
        while (swing.IsActive) yield return null;
        Destroy(this);
    }

    /// <summary>The swing's completion message.</summary>
    public void rotateDone() => isSlideEffectDone = true;
}
