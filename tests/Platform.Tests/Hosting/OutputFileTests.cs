/*
 * Exercises OutputFile against real files, links, pipes and devices in a temporary folder made for
 * each test. Plant sets up an obstacle by its name in the test rows, and the tests then try the
 * whole write, the streamed write and the numbered new file on such paths. Most checks come in
 * pairs: what is now at the path, and which names the folder holds, so a leftover temporary file
 * shows up as well. OutputFile.BeforePlacing is static state shared by the whole process, so the
 * test that sets it must clear it again.
 */
using System.Diagnostics;
using System.Text;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Tests.Prefs;

namespace FarmCart.Platform.Tests.Hosting;

/// <summary>Files a run writes at the paths it is given: pipes, devices and links are Unix things here.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class OutputFileTests
{
    /// <summary>
    /// Runs the system's mkfifo and waits for it, so the pipe exists once this returns; a failure
    /// stops the test here and not at a later, misleading assertion.
    /// </summary>
    internal static void MakeFifo(string path)
    {
        using var p = Process.Start("mkfifo", [path]) ?? throw new InvalidOperationException("mkfifo did not start");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>Puts the thing named by <paramref name="what"/> into the folder; returns the path to hand the writer.</summary>
    internal static string Plant(TempFolder dir, string what) => what switch
    {
        "empty" => "",
        "the root" => "/",
        "a folder" => dir.Path,
        "a folder, named with a slash" => dir.Path + "/",
        "a device" => Device(dir, "null", 3),
        "an endless device" => Device(dir, "zero", 5),
        "a pipe" => Fifo(dir.File("out.json")),
        "a file on the way" => File(dir.File("plain"), "x") + "/out.json",
        _ => throw new ArgumentException(what),
    };

    /// <summary>
    /// Hands the path back so that pipe creation fits in an arm of the switch in Plant.
    /// </summary>
    static string Fifo(string path) { MakeFifo(path); return path; }

    /// <summary>
    /// A device to aim at. Where the tests may make device nodes (as root) they get one of their
    /// own in the test folder, since root could replace the system's own node were the code under
    /// test to write through it; anyone else cannot touch the system's, and gets that one.
    /// </summary>
    static string Device(TempFolder dir, string name, int minor)
    {
        if (Environment.UserName != "root") return "/dev/" + name;
        var path = dir.File(name);
        // Makes a character device with major number 1; the minor number picks which one, 3 for
        // null and 5 for zero, as Plant passes them.
        using var p = Process.Start("mknod", [path, "c", "1", minor.ToString(System.Globalization.CultureInfo.InvariantCulture)]) ?? throw new InvalidOperationException("mknod did not start");
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        return path;
    }
    /// <summary>
    /// Inside this class the bare name File means this method, which is why the tests spell out
    /// System.IO.File wherever they want the framework's class.
    /// </summary>
    static string File(string path, string text) { System.IO.File.WriteAllText(path, text); return path; }

    /// <summary>
    /// Each row pairs something Plant can set up with a fragment of the reason expected. Check has
    /// to return that reason, while Write and Create have to throw it, so the three cannot drift
    /// apart.
    /// </summary>
    [Theory]
    [InlineData("empty", "empty")]
    [InlineData("the root", "is a folder")]
    [InlineData("a folder", "is a folder")]
    [InlineData("a folder, named with a slash", "is a folder")]
    [InlineData("a device", "not a regular file")]
    [InlineData("an endless device", "not a regular file")]
    [InlineData("a pipe", "not a regular file")]
    [InlineData("a file on the way", "is not a folder")]
    public void What_is_not_a_regular_file_is_refused_whole_and_streamed_and_nothing_is_left_beside_it(string what, string why)
    {
        using var dir = new TempFolder();
        var path = Plant(dir, what);
        // Taken after planting, so the obstacle itself belongs to the expected names and only
        // additions or removals by the writer make a difference.
        var before = dir.Names();

        Assert.Contains(why, OutputFile.Check(path));
        Assert.Contains(why, Assert.ThrowsAny<IOException>(() => OutputFile.Write(path, "{}"u8)).Message);
        // The Dispose sits inside the lambda so that a refusal counts whether it comes on opening
        // or on closing, and a stream opened by mistake does not stay open.
        Assert.Contains(why, Assert.ThrowsAny<IOException>(() => OutputFile.Create(path).Dispose()).Message);

        Assert.Equal(before, dir.Names());
        // For the root, a temporary name made by adding .tmp to the path would be /.tmp, outside
        // the test folder, where the comparison of names cannot see it.
        Assert.False(System.IO.File.Exists("/.tmp"));
        // Comparing names would miss a pipe swapped for a regular file of the same name, so its
        // kind is checked too.
        if (what == "a pipe") Assert.Equal(EntryKind.Other, FileKind.Of(path));
    }

    /// <summary>
    /// The row "nothing yet" matches neither condition below and leaves the path free; the other
    /// two put an old file or a link there first.
    /// </summary>
    [Theory]
    [InlineData("nothing yet")]
    [InlineData("a file")]
    [InlineData("a link to a file")]
    public void A_whole_file_replaces_what_is_at_the_path_and_never_writes_through_a_link(string what)
    {
        using var dir = new TempFolder();
        var path = dir.File("state.json");
        // Created in every row, even where no link points to it, so that the final list of names
        // is the same for each.
        var elsewhere = File(dir.File("elsewhere.txt"), "the player's");
        if (what == "a file") File(path, "old");
        if (what == "a link to a file") System.IO.File.CreateSymbolicLink(path, elsewhere);

        OutputFile.Write(path, "{\"new\":1}"u8);

        Assert.Equal("{\"new\":1}", System.IO.File.ReadAllText(path));
        // LinkTarget is null only for something that is not a link, so the link itself must have
        // been replaced, not the file it led to.
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Equal("the player's", System.IO.File.ReadAllText(elsewhere));
        Assert.Equal(["elsewhere.txt", "state.json"], dir.Names());
    }

    [Fact]
    public void A_link_planted_at_the_old_temporary_name_is_never_followed()
    {
        using var dir = new TempFolder();
        var path = dir.File("state.json");
        var elsewhere = File(dir.File("elsewhere.txt"), "the player's");
        // The link sits at state.json.tmp, a name that a writer simply adding .tmp to its target
        // would open and follow into the player's file.
        System.IO.File.CreateSymbolicLink(path + ".tmp", elsewhere);

        OutputFile.Write(path, "{}"u8);

        Assert.Equal("the player's", System.IO.File.ReadAllText(elsewhere));
        // The link must also survive: clearing the name away before writing would pass the content
        // check above but fail here.
        Assert.Equal(elsewhere, new FileInfo(path + ".tmp").LinkTarget);
        Assert.Equal("{}", System.IO.File.ReadAllText(path));
    }

    /// <summary>
    /// Each obstacle is tried with both writers: true takes the whole write, false the streamed
    /// one.
    /// </summary>
    [Theory]
    [InlineData("a folder", true)]
    [InlineData("a folder", false)]
    [InlineData("a pipe", true)]
    [InlineData("a pipe", false)]
    public void Something_put_at_the_path_during_the_write_stays_and_the_temporary_file_goes(string what, bool whole)
    {
        using var dir = new TempFolder();
        var path = dir.File("out.json");
        // The hook runs in the middle of a write, when the first checks on the path have passed,
        // and so stages a change that a check made only beforehand cannot notice. It compares the
        // target because the hook is static and would also fire for a write to some other path.
        OutputFile.BeforePlacing = target =>
        {
            if (target != path) return;
            if (what == "a folder") Directory.CreateDirectory(path); else MakeFifo(path);
        };
        try
        {
            Assert.ThrowsAny<IOException>(() => { if (whole) OutputFile.Write(path, "{}"u8); else OutputFile.Create(path).Dispose(); });
        }
        finally { OutputFile.BeforePlacing = null; }

        Assert.Equal(what == "a folder" ? EntryKind.Folder : EntryKind.Other, FileKind.Of(path));
        // Only the obstacle may remain; a second name here would be the temporary file left behind
        // by the failed write.
        Assert.Equal(["out.json"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_streamed_file_is_at_its_path_from_the_start_and_replaces_the_last_run_s()
    {
        using var dir = new TempFolder();
        // The old text has 36 characters and the new only 7, so a file that was overwritten but
        // not cut short would show its old tail.
        var path = File(dir.File("run.log"), "last run's log, longer than this one");

        using (var stream = OutputFile.Create(path))
        {
            stream.Write("line 1\n"u8);
            // Pushes the bytes out of the stream's buffer; without it the second handle below
            // might still read an empty file.
            stream.Flush();
            Assert.Equal("line 1\n", ReadShared(path));
            Assert.Equal(["run.log"], dir.Names());
        }
        Assert.Equal("line 1\n", System.IO.File.ReadAllText(path));
    }

    static string ReadShared(string path)
    {
        // The writer is still open, so the reader must share write access; File.ReadAllText asks
        // for a share that denies writers.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(fs, Encoding.UTF8);
        return r.ReadToEnd();
    }

    [Fact]
    public void A_new_file_takes_the_first_free_name_and_leaves_every_taken_one_as_it_was()
    {
        using var dir = new TempFolder();
        File(dir.File("shot.png"), "the player's picture");
        // This link leads to a file that does not exist, yet its name counts as taken, which is
        // why the result is shot-3.png. Had the writer used the name and followed the link, the
        // file "gone" would have appeared.
        System.IO.File.CreateSymbolicLink(dir.File("shot-2.png"), dir.File("gone"));

        var written = OutputFile.WriteNew(dir.Path, "shot", ".png", "new"u8);

        Assert.Equal(dir.File("shot-3.png"), written);
        Assert.Equal("new", System.IO.File.ReadAllText(written));
        Assert.Equal("the player's picture", System.IO.File.ReadAllText(dir.File("shot.png")));
        Assert.False(System.IO.File.Exists(dir.File("gone")));
    }
}
