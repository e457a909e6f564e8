namespace FarmCart.Platform.Ads.Mobile;

/// <summary>
/// A video that pays a reward when watched to the end: <see cref="UserEarnedReward"/> (and the
/// callback handed to <see cref="Show(Action{Reward})"/>) comes at the end of the countdown,
/// before the close. Closed early, it pays nothing.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(MobileAds network, string unitId) : base(network, unitId, AdFormat.Rewarded) { }

    public event EventHandler<Reward>? UserEarnedReward;

    public void Show() => Show(null);

    public void Show(Action<Reward>? onReward) => ShowAd(r =>
    {
        UserEarnedReward?.Invoke(this, r);
        onReward?.Invoke(r);
    });
}
