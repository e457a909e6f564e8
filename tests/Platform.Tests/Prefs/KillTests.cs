using FarmCart.PrefsWriter;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// A writer process is SIGKILLed at random moments while it saves; after every kill the file
/// must parse and hold at least the last value the writer reported as written.
/// </summary>
public class KillTests
{
    [Theory]
    [InlineData("direct", 20)]
    [InlineData("frames", 20)]
    public void Killing_the_writer_never_damages_the_file_or_loses_a_reported_write(string mode, int kills)
    {
        using var dir = new TempFolder();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int previous = 0;
        for (int k = 0; k < kills; k++)
        {
            var outcome = KillRound.Run(dir.Prefs, mode, killAfterMs: random.Next(0, 120));
            string where = $"kill {k + 1} of {kills} (seed {seed}): ";
            Assert.True(outcome.Problem is null, where + outcome.Problem);
            Assert.True(outcome.Start == previous, where + $"the writer started from {outcome.Start}, the file held {previous}");
            previous = outcome.FileCounter;
        }
    }
}
