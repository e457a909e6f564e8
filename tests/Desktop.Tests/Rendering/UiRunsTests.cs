using FarmCart.Platform.Desktop.Rendering;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>Which widgets are drawn live: those that changed lately, and everything between them.</summary>
public class UiRunsTests
{
    /// <summary>Feeds <paramref name="frames"/> frames of five widgets, widget i's hash moving every frame for each i in <paramref name="moving"/>.</summary>
    static (int First, int Last) After(int frames, int[] moving, int count = 5)
    {
        var runs = new UiRuns();
        (int, int) r = default;
        var hashes = new ulong[count];
        for (int f = 0; f < frames; f++)
        {
            for (int i = 0; i < count; i++) hashes[i] = moving.Contains(i) ? (ulong)(f * 31 + i) : (ulong)i;
            r = runs.Next(hashes);
        }
        return r;
    }

    [Theory]
    // a new list is all moving until it settles
    [InlineData(1, new int[0], 0, 4)]
    [InlineData(UiRuns.Settle, new int[0], 0, 4)]
    [InlineData(UiRuns.Settle + 1, new int[0], 5, -1)]
    // one moving widget is the live span alone
    [InlineData(UiRuns.Settle + 1, new[] { 2 }, 2, 2)]
    // two apart take what lies between them
    [InlineData(UiRuns.Settle + 1, new[] { 1, 3 }, 1, 3)]
    [InlineData(UiRuns.Settle + 1, new[] { 0, 4 }, 0, 4)]
    public void The_live_span_runs_from_the_first_to_the_last_widget_that_changed_lately(int frames, int[] moving, int first, int last)
    {
        Assert.Equal((first, last), After(frames, moving));
    }

    [Fact]
    public void A_widget_that_changes_once_stays_live_until_it_settles_again_and_a_longer_list_starts_over()
    {
        var runs = new UiRuns();
        ulong[] still = [1, 2, 3], changed = [1, 9, 3];
        for (int f = 0; f <= UiRuns.Settle; f++) runs.Next(still);
        Assert.Equal((3, -1), runs.Next(still));

        Assert.Equal((1, 1), runs.Next(changed));
        for (int f = 1; f < UiRuns.Settle; f++) Assert.Equal((1, 1), runs.Next(changed));
        Assert.Equal((3, -1), runs.Next(changed));

        Assert.Equal((0, 3), runs.Next([1, 9, 3, 4]));
    }
}
