/*
 * Selects which property TweenMotion reads and writes for a tween.
 */
namespace FarmCart.Platform.Tweens;

public enum TweenKind { MoveTo, MoveBy, RotateTo, RotateBy, ScaleTo, ScaleBy, ShortMove, ShortMoveAnchored, ShortColor, ShortScale, ShortRotate }
