using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tweens;

/// <summary>
/// The shortcut tween library: move an object or a UI element over a duration, fade an
/// image's colour with a completion callback. Defaults: ease out-quad, one play.
/// </summary>
public static class ShortTween
{
    public static Tween Move(SceneObject target, Vector3 to, float duration, bool local = false) =>
        target.Engine.Tweens.StartShort(TweenKind.ShortMove, target, to, duration, local);

    public static Tween MoveAnchored(UiRect rect, Vector2 to, float duration) =>
        rect.Engine.Tweens.StartShortRect(rect, to, duration);

    public static Tween Scale(SceneObject target, Vector3 to, float duration) =>
        target.Engine.Tweens.StartShort(TweenKind.ShortScale, target, to, duration, true);

    public static Tween Rotate(SceneObject target, Vector3 toEuler, float duration, bool local = true) =>
        target.Engine.Tweens.StartShort(TweenKind.ShortRotate, target, toEuler, duration, local);

    public static Tween Color(Image image, Color to, float duration) =>
        image.Engine.Tweens.StartShortColor(image, to, duration);

    public static void Kill(SceneObject target) => target.Engine.Tweens.StopAll(target);
}
