namespace FarmCart.Platform.Ads;

/// <summary>What the player does with a full-screen ad once it is up.</summary>
public enum AdPlayerChoice
{
    /// <summary>Watches it to the end (a rewarded ad pays out).</summary>
    Watch,
    /// <summary>Closes it early (no reward).</summary>
    Skip,
    /// <summary>The ad fails to show at all.</summary>
    Fail,
}
