/*
 * Carries optional callbacks that SecondBanner queues for a frame start, skipping null ones.
 */
namespace FarmCart.Platform.Ads.Second;

/// <summary>Callbacks of a banner show.</summary>
public sealed class SecondBannerShowOptions
{
    public Action? ClickCallback { get; set; }
    public Action? HideCallback { get; set; }
    public Action? ShowCallback { get; set; }
}
