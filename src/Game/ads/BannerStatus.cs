namespace FarmCart.Game.Ads;

/// <summary>What the game wants of a banner; a banner still loading takes the latest wish when it arrives.</summary>
public enum BannerStatus
{
    Show = 0,
    Hide = 1,
}
