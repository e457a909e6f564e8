namespace FarmCart.Platform.Ads;

/// <summary>The screen orientation an app-open ad is made for.</summary>
public enum ScreenOrientation { Portrait, Landscape }
