/*
 * Checks the in-memory tail of Log and its file output. Lines are numbered over the whole run
 * while only the newest are kept, so Total, Dropped and Lines.Count must fit together, and IndexOf
 * answers in run numbers, not list positions. Written and Write form a pair: one gives the
 * expected text of line i, the other logs it. The file test swaps the FileWrites hook to make the
 * disk fail on demand.
 */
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
        // The tail may grow past keep before it is trimmed, up to 2 × 3 - 1 = 5 lines.
        Assert.InRange(log.Lines.Count, 3, 5);
        Assert.Equal("line 9", log.Lines[^1]);
        // numbers stay those of the whole run, so a reader that remembered where it stopped goes on from there
        Assert.Equal(8, log.IndexOf("line 8"));
        Assert.Equal(9, log.IndexOf("line", from: 9));
        Assert.Equal(-1, log.IndexOf("line 0"));
        Assert.False(log.Contains("line 0"));
        Assert.True(log.Contains("line 7"));
    }

    // every fourth line a fixed text and a number, as the per-frame lines are
    static string Written(int i) => i % 4 == 0 ? "X1 :" + (i / 4f).ToString(System.Globalization.CultureInfo.InvariantCulture) : $"line {i}";

    /// <summary>
    /// Uses both Debug overloads; for i = 4 the text-and-number one must come out as "X1 :1", just
    /// as Written builds it.
    /// </summary>
    static void Write(Log log, int i)
    {
        if (i % 4 == 0) log.Debug("X1 :", i / 4f);
        else log.Debug($"line {i}");
    }

    [Theory]
    [InlineData(3, 0, 10)]      // the kept lines wrap round their ring many times
    [InlineData(3, 0, 1000)]
    [InlineData(100, 0, 150)]   // never dropped
    [InlineData(100, 5, 1000)]  // bounded partway through a run, as a run without a script is
    [InlineData(100, 5, 7)]
    public void The_kept_lines_are_the_latest_in_order_whatever_the_wrapping(int keep, int keepOnly, int lines)
    {
        var log = new Log(() => 0, keep);
        for (int i = 0; i < lines; i++)
        {
            if (i == lines / 2 && keepOnly > 0) log.KeepOnly(keepOnly);
            Write(log, i);
        }
        int bound = keepOnly > 0 ? keepOnly : keep;

        Assert.Equal(lines, log.Total);
        Assert.Equal(lines, log.Dropped + log.Lines.Count);
        Assert.InRange(log.Lines.Count, Math.Min(lines, bound), 2 * bound - 1);
        // Dropped is also the run number of the oldest kept line, so the expected texts start
        // there.
        var expected = Enumerable.Range(log.Dropped, log.Lines.Count).Select(Written).ToList();
        Assert.Equal(expected, log.Lines.ToList());
        Assert.Equal(expected[0], log.Lines[0]);
        Assert.Equal(lines - 1, log.IndexOf(Written(lines - 1)));
        Assert.Equal(log.Dropped, log.IndexOf(expected[0]));
        Assert.Equal(log.Dropped > 0 ? -1 : 1, log.IndexOf("line 1"));
        Assert.Equal(log.Dropped == 0, log.Contains("line 1"));
        Assert.Throws<ArgumentOutOfRangeException>(() => log.Lines[log.Lines.Count]);
    }
    [Theory]
    [InlineData(true)]    // room comes back: the file catches up
    [InlineData(false)]   // it never does: the end says what is missing
    public void A_log_file_the_disk_refuses_holds_its_lines_back_says_so_once_and_never_throws(bool roomComesBack)
    {
        using var dir = new Tests.Prefs.TempFolder();
        var path = dir.File("run.log");
        var log = new Log(() => 7);
        log.OpenFile(path);
        bool full = false;
        var disk = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
        // The hook gets the offset as well as the bytes, so lines held back can land in their
        // place once writing works again.
        log.FileWrites = (bytes, at) =>
        {
            if (full) throw new IOException("No space left on device : '/some/temporary/name'");
            RandomAccess.Write(disk.SafeFileHandle, bytes, at);
        };

        log.Debug("line 0");
        full = true;
        for (int i = 1; i < 5; i++) log.Debug($"line {i}");
        var said = log.Lines.Where(l => l.Contains("could not be written", StringComparison.Ordinal)).ToList();
        full = !roomComesBack;
        log.Debug("line 5");
        log.Dispose();
        disk.Dispose();

        Assert.Single(said);
        Assert.Contains("No space left on device", said[0]);
        // The exception text carries a path; the log line keeps the reason and leaves that out.
        Assert.DoesNotContain("temporary", said[0]);
        var written = File.ReadAllLines(path);
        if (roomComesBack)
        {
            Assert.Null(log.FileProblem);
            Assert.Equal(["line 0", "line 1", "line 2", "line 3", "line 4", "line 5"], written.Where(l => l.Contains("DEBUG line", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("line", StringComparison.Ordinal))..]));
            Assert.Contains(written, l => l.Contains("ERROR Log file:", StringComparison.Ordinal));
        }
        else
        {
            Assert.Equal(["[7] DEBUG line 0"], written);
            Assert.Contains("missing its last 6 lines", log.FileProblem);   // five lines and the error line
        }
    }
}
