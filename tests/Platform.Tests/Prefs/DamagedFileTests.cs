/*
 * Checks what Preferences.Open does when the file is damaged, partly wrong, missing or impossible
 * to write. Except for the unwritable folder, the tests start from WithGoodBackup, change the
 * files on disk, open the store again and check the values read, the lines logged or the files
 * left behind. The number under LevelUnlocked tells which source was read: 4 is the backup, 5 the
 * file the helper wrote and 7 a file a test wrote. Where a second open follows with a new Log, it
 * shows that the first one left the folder in order.
 */
using System.Text;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Tests.Prefs;

public class DamagedFileTests
{
    /// <summary>
    /// GetBytes adds no byte-order mark, so a case that needs one must put Bom in front itself.
    /// </summary>
    static byte[] U(string text) => Encoding.UTF8.GetBytes(text);
    /// <summary>
    /// Joins pieces so that raw bytes no string could encode to, such as a lone 0xFF, can sit
    /// inside otherwise well-formed JSON.
    /// </summary>
    static byte[] Cat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
    static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Each row is a label for the test report and the whole content of the file. Every one must be
    /// refused as a whole, even where LevelUnlocked could still be picked out of it, as in the
    /// oversized row that holds a valid 5.
    /// </summary>
    public static TheoryData<string, byte[]> Damage => new()
    {
        { "cut off mid-write", U("{\"version\":1,\"ints\":{\"LevelUnlocked\":5") },
        { "empty", U("") },
        { "not JSON", U("\u0000\u0001garbage") },
        { "an array", U("[1,2,3]") },
        { "another version", U("{\"version\":2,\"ints\":{},\"floats\":{}}") },
        { "ints not an object", U("{\"version\":1,\"ints\":[5],\"floats\":{}}") },
        // well-formed, but no file of ours comes near this size
        { "too large to be ours", U("{\"version\":1,\"ints\":{\"LevelUnlocked\":5},\"floats\":{}}" + new string(' ', 1 << 20)) },
        // damaged bytes: whatever the decoder makes of them, the file is not ours
        { "a byte that is no UTF-8 in a key", Cat(U("{\"version\":1,\"ints\":{\"Level"), [0xFF], U("Unlocked\":5},\"floats\":{}}")) },
        { "a cut UTF-8 sequence in a float's text", Cat(U("{\"version\":1,\"ints\":{},\"floats\":{\"G_Music\":\"N"), [0xC3], U("aN\"}}")) },
        { "an over-long UTF-8 form in a key", Cat(U("{\"version\":1,\"ints\":{\"A"), [0xC0, 0xAF], U("\":1},\"floats\":{}}")) },
        { "a byte that is no UTF-8 in a number", Cat(U("{\"version\":1,\"ints\":{\"Music\":1"), [0xFF], U("},\"floats\":{}}")) },
        { "a byte that is no UTF-8 in a part we do not read", Cat(U("{\"version\":1,\"note\":\""), [0xFE], U("\",\"ints\":{},\"floats\":{}}")) },
        { "an escaped lone surrogate as a key", U("{\"version\":1,\"ints\":{\"\\ud800\":1},\"floats\":{}}") },
        { "an escaped lone surrogate as a float's text", U("{\"version\":1,\"ints\":{},\"floats\":{\"G_Music\":\"\\udfff\"}}") },
        { "an escaped lone surrogate in a part we do not read", U("{\"version\":1,\"note\":[\"\\ud800x\"],\"ints\":{},\"floats\":{}}") },
        { "a byte-order mark before damage", Cat(Bom, U("{\"version\":1,")) },
        { "two byte-order marks", Cat(Bom, Bom, U("{\"version\":1,\"ints\":{},\"floats\":{}}")) },
    };

    // one entry of the wrong kind beside good ones: the good ones are kept
    public static TheoryData<string, string> WrongKind => new()
    {
        { "text where an int goes", "\"LevelUnlocked\":\"3\"" },
        { "an integer too big", "\"LevelUnlocked\":4294967296" },
        { "a fraction as integer", "\"LevelUnlocked\":1.5" },
        { "an object as integer", "\"LevelUnlocked\":{}" },
    };

    /// <summary>
    /// Leaves 5 in the file and 4 in its .bak, because a save turns the file it replaces into the
    /// backup. The two values must differ, or a test could not tell which one was loaded. The
    /// caller owns the folder and disposes it.
    /// </summary>
    static TempFolder WithGoodBackup(out string path)
    {
        var dir = new TempFolder();
        path = dir.Prefs;
        var prefs = Preferences.Open(path);
        prefs.SetInt("LevelUnlocked", 4);   // goes to the .bak with the next save
        prefs.SetInt("LevelUnlocked", 5);
        return dir;
    }

    /// <summary>
    /// The result must be 4 for every row: the 5 was overwritten by the damaged content, and
    /// defaults would give no such value.
    /// </summary>
    [Theory, MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_and_the_backup_loaded(string _, byte[] content)
    {
        using var dir = WithGoodBackup(out var path);
        File.WriteAllBytes(path, content);

        var log = new Log(() => 0);
        var prefs = Preferences.Open(path, log);

        Assert.Equal(4, prefs.GetInt("LevelUnlocked"));
        var aside = Assert.Single(dir.Names(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        // Compared byte for byte, since several rows hold invalid UTF-8 that would not survive
        // being read and written again as text.
        Assert.Equal(content, File.ReadAllBytes(dir.File(aside)));
        var warning = Assert.Single(log.Lines);
        Assert.Contains("damaged", warning);
        Assert.Contains("backup", warning);
        // the backup was written back as the file, so the next start is clean
        var next = new Log(() => 0);
        // Opening with a second Log separates this start from the first: 4 now comes from the file
        // itself, and a repeated recovery would show up as a line in next.
        Assert.Equal(4, Preferences.Open(path, next).GetInt("LevelUnlocked"));
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void A_file_of_exactly_the_largest_size_is_still_ours()
    {
        using var dir = WithGoodBackup(out var path);
        var body = U("{\"version\":1,\"ints\":{\"LevelUnlocked\":7},\"floats\":{}}");
        // The body is plain ASCII, so its length counts bytes, and the trailing spaces bring the
        // file to exactly PrefsFile.MaxBytes without changing the JSON. This pins the limit as
        // inclusive.
        File.WriteAllBytes(path, Cat(body, U(new string(' ', PrefsFile.MaxBytes - body.Length))));

        var log = new Log(() => 0);
        // A 7 can only come from this file; falling back to the backup would give 4.
        Assert.Equal(7, Preferences.Open(path, log).GetInt("LevelUnlocked"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read()
    {
        using var dir = WithGoodBackup(out var path);
        // One mark in front is accepted, whereas the Damage row with two marks is refused.
        File.WriteAllBytes(path, Cat(Bom, U("{\"version\":1,\"ints\":{\"LevelUnlocked\":7},\"floats\":{\"G_Music\":-3.5}}")));

        var log = new Log(() => 0);
        var prefs = Preferences.Open(path, log);

        Assert.Equal((7, -3.5f), (prefs.GetInt("LevelUnlocked"), prefs.GetFloat("G_Music")));
        Assert.Empty(log.Lines);
        Assert.DoesNotContain(dir.Names(), n => n.Contains(".corrupt-", StringComparison.Ordinal));
    }

    [Theory, MemberData(nameof(WrongKind))]
    public void A_value_of_the_wrong_kind_costs_only_itself(string _, string badEntry)
    {
        using var dir = WithGoodBackup(out var path);
        // The bad entry stands between two good ones, so LEVEL_2_LOCKED is found only if reading
        // goes on past it. The text under G_Sound is a second wrong entry, this time among the
        // floats.
        string content = "{\"version\":1,\"ints\":{\"Music\":0," + badEntry + ",\"LEVEL_2_LOCKED\":1},"
            + "\"floats\":{\"G_Music\":-12.5,\"G_Sound\":\"loud\"}}";
        File.WriteAllText(path, content);

        var log = new Log(() => 0);
        var prefs = Preferences.Open(path, log);

        Assert.Equal((0, 1, -12.5f), (prefs.GetInt("Music"), prefs.GetInt("LEVEL_2_LOCKED"), prefs.GetFloat("G_Music")));
        Assert.True(prefs.HasKey("Music"));
        // The dropped key is missing altogether. It is not filled in from the backup, which still
        // holds 4 for it.
        Assert.False(prefs.HasKey("LevelUnlocked"));
        Assert.False(prefs.HasKey("G_Sound"));
        var warning = Assert.Single(log.Lines);
        Assert.Contains("wrong kind", warning);
        Assert.Contains("LevelUnlocked", warning);
        // Two entries are dropped in each row, the bad LevelUnlocked and G_Sound; the single
        // warning names the first and counts the other.
        Assert.Contains("1 more", warning);
        // the file as it was is kept for a look; what was kept is written back, the backup untouched
        var aside = Assert.Single(dir.Names(), n => n.StartsWith("prefs.json.corrupt-", StringComparison.Ordinal));
        Assert.Equal(content, File.ReadAllText(dir.File(aside)));
        // The backup is opened as a store of its own to read it. A 4 shows that writing back the
        // kept values did not rotate the wrong file into .bak.
        Assert.Equal(4, Preferences.Open(path + ".bak").GetInt("LevelUnlocked"));
        var next = new Log(() => 0);
        Assert.Equal(1, Preferences.Open(path, next).GetInt("LEVEL_2_LOCKED"));
        Assert.Empty(next.Lines);
    }

    [Fact]
    public void A_damaged_file_and_a_damaged_backup_give_defaults_with_one_warning()
    {
        using var dir = WithGoodBackup(out var path);
        File.WriteAllText(path, "{\"version\":1,");
        File.WriteAllText(path + ".bak", "not json either");

        var log = new Log(() => 0);
        var prefs = Preferences.Open(path, log);

        Assert.False(prefs.HasKey("LevelUnlocked"));
        Assert.Contains("defaults", Assert.Single(log.Lines));
        // Both the file and the backup are set aside, each under its own .corrupt- name, so
        // neither is lost.
        Assert.Equal(2, dir.Names().Count(n => n.Contains(".corrupt-", StringComparison.Ordinal)));
        prefs.SetInt("FirstTime", 1);   // and the store goes on working
        Assert.Equal(1, Preferences.Open(path).GetInt("FirstTime"));
    }

    [Fact]
    public void A_missing_file_beside_a_backup_loads_the_backup()
    {
        using var dir = WithGoodBackup(out var path);
        // With only the .bak left there is nothing to set aside, and the warning says missing
        // instead of damaged.
        File.Delete(path);
        var log = new Log(() => 0);
        Assert.Equal(4, Preferences.Open(path, log).GetInt("LevelUnlocked"));
        Assert.Contains("missing", Assert.Single(log.Lines));
    }

    [Fact]
    public void The_warning_reaches_the_engine_log_when_the_store_was_opened_before_the_engine()
    {
        using var dir = WithGoodBackup(out var path);
        File.WriteAllText(path, "{");
        // No Log is passed here, so the warning must be held by the store until an engine takes it
        // over through its options. Count then finds it exactly once after the first step.
        var prefs = Preferences.Open(path);                 // as the host does: store first, then engine
        using var engine = new Engine(new EngineOptions { Prefs = prefs });
        engine.Step(1 / 60f);
        Assert.Equal(1, engine.Log.Count("Preferences file"));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_values_in_memory_with_one_error()
    {
        using var dir = new TempFolder();
        // a plain file where the folder should be: no one can create the folder, root included
        var blocker = dir.File("farmcart");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "prefs.json");
        var log = new Log(() => 0);

        var prefs = Preferences.Open(path, log);
        prefs.SetInt("Music", 1);
        prefs.SetInt("Sound", 0);
        prefs.SetFloat("G_Music", 0.5f);

        Assert.Equal(1, prefs.GetInt("Music"));
        Assert.Equal(0.5f, prefs.GetFloat("G_Music"));
        Assert.True(prefs.HasUnsavedChanges);
        // Three writes were tried and each needed the folder, yet only one line is logged.
        Assert.Contains("could not be saved", Assert.Single(log.Lines));

        // once the way is clear the next write saves everything held so far
        File.Delete(blocker);
        // Deleting the plain file lets the folder be created. Writing only Vibration must also
        // bring Music, Sound and G_Music to disk, because a save writes the whole store and not
        // just the changed key.
        prefs.SetInt("Vibration", 1);
        var disk = Preferences.Open(path);
        Assert.Equal((1, 0, 0.5f, 1), (disk.GetInt("Music"), disk.GetInt("Sound"), disk.GetFloat("G_Music"), disk.GetInt("Vibration")));
        Assert.False(prefs.HasUnsavedChanges);
    }
}
