/*
 * Checks that a player's LP_NUM_THREADS is passed on unchanged, while an unset or empty one gives
 * the computed fallback.
 */
using FarmCart.Platform.Desktop.Native;

namespace FarmCart.Desktop.Tests.Native;

public class SoftwareGlTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("12", "12")]
    [InlineData("1", "1")]
    public void The_players_own_rasterizer_threads_win_over_the_hosts_few(string? players, string? asked)
    {
        string threads = SoftwareGl.Threads(name => name == "LP_NUM_THREADS" ? players : null);

        // With fewer processors than the default, the processor count is expected.
        string fallback = Math.Min(SoftwareGl.DefaultThreads, Environment.ProcessorCount).ToString();
        Assert.Equal(asked ?? fallback, threads);
    }
}
