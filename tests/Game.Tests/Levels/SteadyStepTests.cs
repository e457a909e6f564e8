/*
 * Runs each level for 300 frames with its mission card left unanswered, then requires the next 240
 * to allocate nothing.
 */
using FarmCart.Game.Levels;

namespace FarmCart.Game.Tests.Levels;

public class SteadyStepTests
{
    public static TheoryData<int> Levels() => new(LevelTable.All.Select(l => l.Number));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_waiting_on_its_mission_card_steps_without_allocating_once_warmed_up(int level)
    {
        using var run = Play.Level(level);
        run.Frames(300);
        // The count covers this thread only, and the warm-up's allocations fall before it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"level {level}: {allocated} bytes in 240 steps after the warm-up");
    }
}
