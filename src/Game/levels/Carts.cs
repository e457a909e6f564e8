using System.Numerics;

namespace FarmCart.Game.Levels;

/// <summary>The two carts the player walks, by their scene names, and where each waits when the farm is built.</summary>
public static class Carts
{
    /// <summary>The big wagon with two cows and the farmer.</summary>
    public const string Big = "vardock1";
    /// <summary>The small two-wheeled cart with one cow.</summary>
    public const string Small = " Vardock";

    /// <summary>Where the big cart stands when the scene loads (level 1 starts from here).</summary>
    public static readonly Vector2 BigHome = new(-15.4f, 398f);
    public const float BigHomeHeading = 180f;
    /// <summary>Where the small cart stands when the scene loads (levels 4 and 6 start from here).</summary>
    public static readonly Vector2 SmallHome = new(-40f, 330f);
    public const float SmallHomeHeading = 90f;
}
