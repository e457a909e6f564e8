using FarmCart.Platform.Core;

namespace FarmCart.Game.Frontend;

/// <summary>
/// Writes the level lock flags once per install: level 1 open, 2 to 8 locked. It sits in the
/// main menu, which every run passes before any screen reads the flags.
/// </summary>
public class LockInApps : Component
{
    protected override void Start()
    {
        if (Prefs.GetBool(AppConstants.IS_FIRST_TIME, false)) return;
        Prefs.SetBool(AppConstants.IS_FIRST_TIME, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_1_LOCKED, false);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_2_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_3_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_4_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_5_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_6_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_7_LOCKED, true);
        Prefs.SetBool(AppConstants.CHECK_LEVEL_8_LOCKED, true);
    }
}
