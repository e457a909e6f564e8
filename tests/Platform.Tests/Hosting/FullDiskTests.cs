using System.Text.RegularExpressions;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Tests.Prefs;
using FarmCart.PrefsWriter;

namespace FarmCart.Platform.Tests.Hosting;

/// <summary>
/// A run whose log and sound capture meet a full disk, for real: a child process under a file
/// size limit (ulimit -f), where every write past the limit fails as on a full disk (Unix).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class FullDiskTests
{
    [Fact]
    public void Outputs_that_fill_up_end_the_run_cleanly_with_a_line_each_and_whole_files_up_to_there()
    {
        using var dir = new TempFolder();
        var (log, wav) = (dir.File("run.log"), dir.File("sound.wav"));

        var (code, stdout, stderr) = FillChild.Run(dir.Prefs, log, wav, kilobytes: 16);

        Assert.True(code == 1, $"exit {code}: {stderr}");
        Assert.DoesNotContain("   at ", stdout + stderr);   // no stack trace anywhere
        Assert.Contains("the sound capture " + wav + " stopped early", stderr);
        Assert.Contains("the log file " + log + " is missing its last", stderr);
        Assert.Single(Regex.Matches(stderr, "ERROR Log file:"));       // said once, not every line
        // the capture plays up to its last whole block
        var sound = WavFile.Read(wav);
        Assert.InRange(sound.Frames, 735, 16 * 1024 / 4);
        // the log holds the lines in order from the first, none lost in the middle
        var lines = Regex.Matches(File.ReadAllText(log), @"frame (\d+) line (\d)\n").Select(m => (int.Parse(m.Groups[1].Value) * 10) + int.Parse(m.Groups[2].Value)).ToList();
        Assert.NotEmpty(lines);
        Assert.Equal(Enumerable.Range(lines[0], lines.Count), lines);
        Assert.InRange(new FileInfo(log).Length, 8 * 1024, 16 * 1024);
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp-*"));
    }

    [Fact]
    public void A_capture_that_cannot_take_its_header_is_refused_before_the_run_and_leaves_no_empty_files()
    {
        using var dir = new TempFolder();
        var (log, wav) = (dir.File("run.log"), dir.File("sound.wav"));

        var (code, stdout, stderr) = FillChild.Run(dir.Prefs, log, wav, kilobytes: 0);

        Assert.True(code == 2, $"exit {code}: {stderr}");
        Assert.DoesNotContain("   at ", stdout + stderr);
        Assert.Contains("cannot write the sound capture " + wav, stderr);
        Assert.False(File.Exists(wav));
        Assert.False(File.Exists(log));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp-*"));
    }
}
