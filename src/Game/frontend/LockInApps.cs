using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Frontend;

/// <summary>
/// Writes the level lock flags once per install: level 1 open, every later level of the table locked. It sits in the
/// main menu, which every run passes before any screen reads the flags.
/// </summary>
public class LockInApps : Component
{
    protected override void Start()
    {
        if (Prefs.GetBool(AppConstants.IS_FIRST_TIME, false)) return;
        Prefs.SetBool(AppConstants.IS_FIRST_TIME, true);
        foreach (var level in LevelTable.All)
            Prefs.SetBool(PrefKeys.LevelLocked(level.Number), level.Number != 1);
    }
}
