namespace FarmCart.Platform.Ads;

/// <summary>
/// The executable's reading of <c>--ads</c>, done before the command line is handed on, so a
/// bad profile fails with one line before anything starts and the profiles reach every engine
/// the run builds (<see cref="AdNetworks.Launch"/>).
/// </summary>
public static class AdLaunch
{
    /// <summary>
    /// Read <c>--ads PROFILE</c> (also <c>--ads=PROFILE</c>) from the arguments. True with the
    /// settings to use (the window lets the player decide; <c>--headless</c> does not); false
    /// with a one-line reason.
    /// </summary>
    public static bool TryRead(IReadOnlyList<string> args, out AdLaunchSettings settings, out string error)
    {
        string? text = null;
        bool given = false, headless = false;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a == "--") break;
            if (a == "--headless") headless = true;
            else if (a == "--ads")
            {
                // a missing value is the command line's own error to report
                if (i + 1 < args.Count) { text = args[++i]; given = true; }
            }
            else if (a.StartsWith("--ads=", StringComparison.Ordinal)) { text = a["--ads=".Length..]; given = true; }
        }
        var profiles = AdProfileSet.Default;
        error = "";
        if (given && !AdProfileSet.TryParse(text, out profiles, out error))
        {
            settings = new AdLaunchSettings(AdProfileSet.Default, !headless);
            return false;
        }
        settings = new AdLaunchSettings(profiles, PlayerDecides: !headless);
        return true;
    }
}
