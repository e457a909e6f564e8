using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tests.Core;

public class LogTests
{
    [Fact]
    public void A_long_session_keeps_a_bounded_tail_and_numbers_lines_over_the_whole_run()
    {
        var log = new Log(() => 0, keep: 3);
        for (int i = 0; i < 10; i++) log.Debug($"line {i}");

        Assert.Equal(10, log.Total);
        Assert.InRange(log.Lines.Count, 3, 5);
        Assert.Equal("line 9", log.Lines[^1]);
        // numbers stay those of the whole run, so a reader that remembered where it stopped goes on from there
        Assert.Equal(8, log.IndexOf("line 8"));
        Assert.Equal(9, log.IndexOf("line", from: 9));
        Assert.Equal(-1, log.IndexOf("line 0"));
        Assert.False(log.Contains("line 0"));
        Assert.True(log.Contains("line 7"));
    }
}
