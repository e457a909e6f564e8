using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Frontend;

/// <summary>How the sprite-layer menus move.</summary>
internal static class FrontendMotion
{
    /// <summary>Overshoot and settle, like a sign on a spring.</summary>
    public const Ease Elastic = Ease.EaseOutElastic;
}
