namespace FarmCart.Platform.Ads;

/// <summary>One load the game asked a network for (tests read these to see what the game requested, in order).</summary>
public sealed record AdLoadRecord(AdFormat Format, string UnitId, AdRequest? Request, long Frame);
