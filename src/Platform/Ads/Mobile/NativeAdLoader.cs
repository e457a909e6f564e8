namespace FarmCart.Platform.Ads.Mobile;

/// <summary>Loads native ads of one unit: each <see cref="Load"/> answers with one new ad or one failure, at a frame start.</summary>
public sealed class NativeAdLoader
{
    readonly MobileAds network;
    int served;

    internal NativeAdLoader(MobileAds network, string unitId)
    {
        this.network = network;
        UnitId = unitId ?? "";
    }

    public string UnitId { get; }

    public event EventHandler<NativeAdEventArgs>? NativeAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? FailedToLoad;

    public void Load(AdRequest request)
    {
        network.StartLoad(AdFormat.Native, UnitId, request, error =>
        {
            if (error is null) NativeAdLoaded?.Invoke(this, new NativeAdEventArgs(new NativeAd(network, UnitId, ++served)));
            else FailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(error));
        });
    }
}
