/*
 * Pins how a bool is kept as an integer under its key. The tests write to a fresh in-memory store
 * through one typed setter and read back through another type's getter. Only a stored 1 reads as
 * true, and the default passed to GetBool counts only while the key is missing.
 */
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

public class BoolFormTests
{
    // stored: the integer under the key, or null for a missing key
    [Theory]
    [InlineData(null, false, false, true)]
    [InlineData(1, true, true, true)]
    [InlineData(0, false, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(-1, false, false, false)]
    public void Only_a_stored_1_reads_true(int? stored, bool oneArg, bool withDefaultFalse, bool withDefaultTrue)
    {
        var prefs = Preferences.InMemory();
        // A null row skips the write, so the key stays missing: GetBool("k", true) then gives
        // true, while a stored 2 gives false despite the same default.
        if (stored is int v) prefs.SetInt("k", v);
        Assert.Equal(oneArg, prefs.GetBool("k"));
        Assert.Equal(withDefaultFalse, prefs.GetBool("k", false));
        Assert.Equal(withDefaultTrue, prefs.GetBool("k", true));
    }

    [Fact]
    public void A_key_holding_only_a_float_is_present_but_not_true()
    {
        var prefs = Preferences.InMemory();
        prefs.SetFloat("k", 1f);
        Assert.False(prefs.GetBool("k", true)); // present, so no default; its integer is missing, so 0
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Writing_stores_1_or_0(bool value, int stored)
    {
        var prefs = Preferences.InMemory();
        prefs.SetBool("k", value);
        Assert.Equal(stored, prefs.GetInt("k"));
    }
}
