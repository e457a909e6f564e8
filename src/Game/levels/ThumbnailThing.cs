namespace FarmCart.Game.Levels;

/// <summary>The little pictures a level thumbnail is made of.</summary>
public enum ThumbnailThing { Barn, Cow, Windpump, Sunflower, MilkCan, AppleTree, HayBale, Cart }
