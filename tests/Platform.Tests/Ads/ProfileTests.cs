/*
 * Checks how the text of the --ads option becomes one profile for each ad network, and that an
 * engine built with such a set gives every network its own profile. Entries are split at commas;
 * one with a network prefix sets that network, and a bare one covers the networks not named. Good
 * and bad texts go through TryParse, while the last test hands a parsed set to AdsWorld.
 */
using FarmCart.Platform.Ads;

namespace FarmCart.Platform.Tests.Ads;

public class ProfileTests
{
    /// <summary>
    /// A network left without any entry gets fill. A bare profile may stand after a named one:
    /// "second:initfail,slow" gives slow to mobile and initfail to second. Case and surrounding
    /// spaces do not matter.
    /// </summary>
    [Theory]
    [InlineData("fill", "fill", "fill")]
    [InlineData("nofill", "nofill", "nofill")]
    [InlineData("mobile:nofill", "nofill", "fill")]
    [InlineData("second:slow", "fill", "slow")]
    [InlineData("mobile:nofill,second:fill", "nofill", "fill")]
    [InlineData(" Second : ShowFail , mobile:skip ", "skip", "showfail")]
    [InlineData("nofill,second:fill", "nofill", "fill")]
    [InlineData("second:initfail,slow", "slow", "initfail")]
    public void Text_names_each_networks_profile(string text, string mobile, string second)
    {
        Assert.True(AdProfileSet.TryParse(text, out var set, out var error), error);
        Assert.Equal((mobile, second), (set.Mobile.Name, set.Second.Name));
    }

    [Theory]
    [InlineData("", "is empty")]
    [InlineData("nofil", "unknown profile 'nofil' for every network")]
    [InlineData("mobile:", "gives no profile for mobile")]
    [InlineData("third:fill", "unknown network 'third'")]
    [InlineData("mobile:fill,mobile:nofill", "names the mobile network twice")]
    [InlineData("fill,nofill", "for every network twice")]
    [InlineData("mobile:fill,,second:fill", "empty entry")]
    [InlineData("second:fast", "unknown profile 'fast' for second")]
    public void Bad_text_gives_one_line_that_says_why(string text, string reason)
    {
        Assert.False(AdProfileSet.TryParse(text, out _, out var error));
        Assert.StartsWith("--ads ", error);
        Assert.Contains(reason, error);
        Assert.DoesNotContain('\n', error);
        // The throwing form must refuse the same texts as TryParse.
        Assert.Throws<FormatException>(() => AdProfileSet.Parse(text));
    }

    [Fact]
    public void An_engine_given_its_own_profiles_uses_them()
    {
        using var w = new AdsWorld(AdProfileSet.Parse("mobile:nofill,second:slow"));
        Assert.Same(AdProfile.NoFill, w.Mobile.Profile);
        Assert.Same(AdProfile.Slow, w.Second.Profile);
        Assert.False(w.Ads.PlayerDecides);
    }
}
