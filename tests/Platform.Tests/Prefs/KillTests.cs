using FarmCart.PrefsWriter;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// A writer process is SIGKILLed while it saves; after every kill the file must parse and hold
/// at least the last value the writer reported as written, and the next writer must start from it.
/// </summary>
public class KillTests
{
    const int Kills = 20;

    // the kill points come from the seed, so a failing run is repeated by its seed
    [Theory]
    [InlineData("direct", 14_001)]
    [InlineData("frames", 14_002)]
    public void Killing_the_writer_never_damages_the_file_or_loses_a_reported_write(string mode, int seed)
    {
        var random = new Random(seed);
        var points = Enumerable.Range(0, Kills).Select(_ => new KillRound.KillPoint(random.Next(1, 40))).ToList();
        RunRounds(mode, points, $"seed {seed}");
    }

    // each stage of a save, hit exactly: on a fresh file (first save, no file to replace yet) and
    // on later saves, which replace the file and keep the backup
    [Theory]
    [InlineData("direct")]
    [InlineData("frames")]
    public void Dying_at_each_stage_of_a_save_leaves_the_old_file_or_the_new_one(string mode)
    {
        var points = new List<KillRound.KillPoint>();
        foreach (var stage in new[] { "TempCreated", "TempFlushed", "Replaced", "Saved" })
            points.AddRange([new(1, stage), new(3, stage)]);
        RunRounds(mode, points, "fixed points");
    }

    static void RunRounds(string mode, List<KillRound.KillPoint> points, string repeat)
    {
        using var dir = new TempFolder();
        int previous = 0;
        for (int k = 0; k < points.Count; k++)
        {
            var outcome = KillRound.Run(dir.Prefs, mode, points[k]);
            string where = $"kill {k + 1} of {points.Count}, {points[k]} ({repeat}): ";
            Assert.True(outcome.Problem is null, where + outcome.Problem);
            Assert.True(outcome.Start == previous, where + $"the writer started from {outcome.Start}, the file held {previous}");
            previous = outcome.FileCounter;
        }
        // what a killed save left behind is swept by the next open
        FarmCart.Platform.Prefs.Preferences.Open(dir.Prefs);
        Assert.DoesNotContain(dir.Names(), n => n.Contains(".tmp", StringComparison.Ordinal));
    }
}
