using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>
/// A power cut at every point of a save, with every share of the folder's changes that may have
/// reached the disk: the game then starts from the last save it was told was done (or the one
/// being made), the file itself is never half a file, the backup is the save before, and no
/// temporary file is left. A kill test cannot show this: a killed process's writes still reach
/// the disk from the page cache.
/// </summary>
public class PowerCutTests
{
    const int Saves = 4;

    [Fact]
    public void After_a_cut_anywhere_in_a_save_the_game_starts_from_the_last_save_it_was_told_of()
    {
        var disk = new PowerCutDisk();
        using var home = new TempFolder();   // the store's own folder: nothing of it is on the real disk
        var prefs = Preferences.Open(home.File("sim/prefs.json"), null, disk);
        for (int n = 1; n <= Saves; n++)
        {
            disk.InSave = true;
            prefs.SetInt("counter", n);       // outside a frame: saved before it returns
            disk.Acknowledge(n);
        }
        Assert.Equal(Saves, prefs.Saves);

        int cases = 0;
        for (int m = 0; m < disk.Moments.Count; m++)
        {
            var moment = disk.Moments[m];
            for (int reached = 0; reached < moment.Outcomes; reached++, cases++)
            {
                string where = $"cut after '{moment.After}' with {reached} of {moment.Outcomes - 1} name changes on the disk; operations: {disk.Trace(m)}";
                using var after = new TempFolder();
                var left = moment.Leftover(reached);
                foreach (var (name, bytes) in left) File.WriteAllBytes(after.File(name), bytes);

                var log = new Log(() => 0);
                var start = Preferences.Open(after.Prefs, log);

                int acked = moment.Acked, counter = start.GetInt("counter");
                Assert.True(counter == acked || (moment.InSave && counter == acked + 1), $"{where}: the game starts at {counter}, {acked} was saved");
                Assert.True(!log.Lines.Any(l => l.Contains("damaged", StringComparison.Ordinal)), $"{where}: {string.Join(" | ", log.Lines)}");
                Assert.True(!after.Names().Any(n => n.Contains(".tmp-", StringComparison.Ordinal)), $"{where}: a temporary file was left: {string.Join(", ", after.Names())}");
                // between saves the backup is the file as it was before the last save
                if (!moment.InSave && acked >= 2)
                {
                    Assert.True(left.TryGetValue("prefs.json.bak", out var bak), $"{where}: no backup");
                    var (i, f) = (new Dictionary<string, int>(), new Dictionary<string, float>());
                    Assert.True(PrefsJson.TryDecode(bak, i, f, out var why, out _), $"{where}: the backup is damaged: {why}");
                    Assert.True(i.GetValueOrDefault("counter") == acked - 1, $"{where}: the backup holds {i.GetValueOrDefault("counter")}");
                }
            }
        }
        Assert.True(cases > 4 * disk.Moments.Count / 3, $"only {cases} cuts tried");
    }
}
