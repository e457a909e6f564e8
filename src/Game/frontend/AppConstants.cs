/*
 * Supplies fixed key strings for saved flags; changing a value makes flags already stored under
 * the old key unreachable.
 */
using FarmCart.Platform.Core;

namespace FarmCart.Game.Frontend;

/// <summary>The key names of the per-level lock flags.</summary>
public class AppConstants : Component
{
    public const string CHECK_LEVEL_1_LOCKED = "LEVEL_1_LOCKED";
    public const string CHECK_LEVEL_2_LOCKED = "LEVEL_2_LOCKED";
    public const string CHECK_LEVEL_3_LOCKED = "LEVEL_3_LOCKED";
    public const string CHECK_LEVEL_4_LOCKED = "LEVEL_4_LOCKED";
    public const string CHECK_LEVEL_5_LOCKED = "LEVEL_5_LOCKED";
    public const string CHECK_LEVEL_6_LOCKED = "LEVEL_6_LOCKED";
    public const string CHECK_LEVEL_7_LOCKED = "LEVEL_7_LOCKED";
    public const string CHECK_LEVEL_8_LOCKED = "LEVEL_8_LOCKED";
    /// <summary>
    /// True once the locks have been written, not on the first run: LockInApps reads a missing key
    /// as false, and a changed value would relock levels 2 onwards.
    /// </summary>
    public const string IS_FIRST_TIME = "first_time_lock_items";
}
