namespace FarmCart.Game.Core;

/// <summary>Every saved key of the game, in one place.</summary>
public static class PrefKeys
{
    public const string FirstTime = "FirstTime";
    public const string Music = "Music";
    public const string Sound = "Sound";
    public const string Vibration = "Vibration";
    public const string G_Sound = "G_Sound";
    public const string G_Music = "G_Music";
    public const string Privacy = "Privacy";
    public const string ConsentSet = "ConsentSet";
    public const string IsWeRated = "IsWeRated";
    public const string OnlyOneTime = "onlyOneTime";
    public const string FirstTimeLockItems = "first_time_lock_items";
    public const string LevelUnlocked = "LevelUnlocked";
    public const string LevelLockedOld = "levelLocked";
    public const string Metrobuss = "Metrobuss";
    public const string Currentlevel = "Currentlevel";
    /// <summary>Boolean form: the player walks the small cart with the on-screen joystick too (J in play switches it).</summary>
    public const string JoystickCart = "JoystickCart";
    /// <summary>Frames per second the window holds: 30, 60 or 0 (as many as it can); missing reads 60.</summary>
    public const string FrameRateCap = "FrameRateCap";

    /// <summary>"LEVEL_n_LOCKED", n in decimal.</summary>
    public static string LevelLocked(int level) => "LEVEL_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_LOCKED";
}
