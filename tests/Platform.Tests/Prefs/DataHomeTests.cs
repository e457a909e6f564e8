using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// The default path read from the process's own environment. Setting XDG_DATA_HOME changes it
/// for every test running at the time, so these run alone, after the others (the rules
/// themselves are tried without the environment in <see cref="HostilePathTests"/>).
/// </summary>
[Collection(ProcessEnvironment.Name)]
public class DataHomeTests
{
    [Theory]
    [InlineData("XDG_SET", "/data/home", "/data/home/farmcart/prefs.json")]
    [InlineData("XDG_RELATIVE", "relative/dir", "~/.local/share/farmcart/prefs.json")]
    [InlineData("XDG_EMPTY", "", "~/.local/share/farmcart/prefs.json")]
    public void The_default_path_follows_the_data_home_rules(string _, string xdg, string expected)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg.Length == 0 ? null : xdg);
            Assert.Equal(expected.Replace("~", home), Preferences.DefaultPath("farmcart"));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved); }
    }
}
