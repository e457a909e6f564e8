/*
 * Checks file identity, entry kinds and the folder flush against the real file system. Two names
 * count as one file when FileKind.IdOf gives equal results for both, so the tests build pairs of
 * names in a TempFolder and compare their identities.
 */
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

/// <summary>The stat and folder flush calls, asked for real (Unix: links and identity).</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public class FileKindTests
{
    // how the second name is made from the first -> whether both lead to one file
    [Theory]
    [InlineData("the same name", true)]
    [InlineData("the same name, by a longer way", true)]
    [InlineData("a hard link", true)]
    [InlineData("a symbolic link", true)]
    [InlineData("a copy", false)]
    public void Two_names_are_one_file_only_when_they_lead_to_the_same_inode(string how, bool same)
    {
        using var dir = new TempFolder();
        var first = dir.File("a.json");
        File.WriteAllText(first, "{}");
        // Path.Combine does not collapse "..", so the longer way stays a different string that
        // leads to a.json.
        var second = how switch
        {
            "the same name" => first,
            "the same name, by a longer way" => Path.Combine(dir.Path, "sub", "..", "a.json"),
            _ => dir.File("b.json"),
        };
        // The folder has to exist before the longer name is looked up, since Unix resolves sub/..
        // by passing through sub.
        Directory.CreateDirectory(dir.File("sub"));
        switch (how)
        {
            case "a hard link": Link(first, second); break;
            case "a symbolic link": File.CreateSymbolicLink(second, first); break;
            case "a copy": File.Copy(first, second); break;
        }

        var a = FileKind.IdOf(first);
        var b = FileKind.IdOf(second);

        // Without this check two nulls would compare equal and the rows expecting true could pass
        // with no identity found.
        Assert.NotNull(a);
        Assert.Equal(same, a == b);
    }

    [Fact]
    public void A_missing_name_has_no_identity_and_a_name_under_a_file_is_missing()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("file"), "x");

        Assert.Null(FileKind.IdOf(dir.File("nothing")));
        Assert.Equal(EntryKind.Missing, FileKind.Of(dir.File("file/under")));
        Assert.Equal(EntryKind.Other, FileKind.Of("/dev/null"));
    }

    [Fact]
    public void A_folder_flush_reaches_the_disk_call()
    {
        using var dir = new TempFolder();

        Assert.True(PosixFiles.FlushFolder(dir.Path));
        Assert.False(PosixFiles.FlushFolder(dir.File("nothing")));
    }

    /// <summary>
    /// Makes a hard link with the ln command and fails the test if ln does, so a missing link is
    /// not mistaken for a wrong identity.
    /// </summary>
    static void Link(string from, string to)
    {
        using var p = System.Diagnostics.Process.Start("ln", [from, to])!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
