/*
 * Checks the preferences file by writing through one Preferences object and then opening the same
 * path again, so the second object knows only what reached the disk. Each test works in its own
 * TempFolder. Some of them hand the reopened store a Log that must stay empty, so a file that is
 * read but complained about fails too. The last test runs an Engine, to show that writes made
 * during a step are gathered into one save, while a write between steps is on the disk when the
 * setter returns.
 */
using System.Text.Json;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Prefs;

public class PreferencesFileTests
{
    static Log NewLog() => new(() => 0);

    [Fact]
    public void Values_survive_closing_and_reopening_the_file()
    {
        using var dir = new TempFolder();
        var prefs = Preferences.Open(dir.Prefs);
        prefs.SetInt("LevelUnlocked", 3);
        prefs.SetInt("Music", 0);
        prefs.SetFloat("G_Music", 0.35f);
        prefs.SetInt("both", -7);          // one key may hold an integer and a float apart
        prefs.SetFloat("both", 2.5f);
        prefs.SetBool("LEVEL_4_LOCKED", false);

        var log = NewLog();
        var again = Preferences.Open(dir.Prefs, log);

        Assert.Equal(3, again.GetInt("LevelUnlocked"));
        Assert.Equal(0, again.GetInt("Music"));
        // A stored 0 reads the same as a missing key, so only HasKey proves that the 0 above was
        // saved.
        Assert.True(again.HasKey("Music"));
        Assert.Equal(0.35f, again.GetFloat("G_Music"));
        Assert.Equal(-7, again.GetInt("both"));
        Assert.Equal(2.5f, again.GetFloat("both"));
        // The default is true, so a lost key would read as true; false can only come from the
        // file.
        Assert.False(again.GetBool("LEVEL_4_LOCKED", true));
        Assert.Equal(0, again.GetInt("G_Music"));            // a float is no integer
        Assert.Equal(0, again.GetInt("FirstTime"));
        Assert.Equal(9, again.GetInt("FirstTime", 9));
        Assert.Equal(0f, again.GetFloat("G_Sound"));
        Assert.False(again.HasKey("FirstTime"));
        Assert.Empty(log.Lines);

        // Reads the raw JSON as well: a changed layout would still round-trip through Preferences
        // but would no longer read the files players already have.
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.Prefs));
        Assert.Equal(1, doc.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(3, doc.RootElement.GetProperty("ints").GetProperty("LevelUnlocked").GetInt32());
        Assert.Equal(0.35f, doc.RootElement.GetProperty("floats").GetProperty("G_Music").GetSingle());
    }

    /// <summary>
    /// Values that a careless text form loses: negative zero, subnormals such as 1e-40, the
    /// extremes, and NaN and the infinities, which JSON has no number for.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, 1e-40f, float.MaxValue, float.MinValue,
        16777216f, 0.35000002f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory, MemberData(nameof(Floats))]
    public void Floats_read_back_bit_for_bit(float value)
    {
        using var dir = new TempFolder();
        Preferences.Open(dir.Prefs).SetFloat("v", value);
        var log = NewLog();
        float back = Preferences.Open(dir.Prefs, log).GetFloat("v");
        // Compares bits because -0f == 0f is true: a lost sign would pass as a float, but its bits
        // are 0x80000000 against 0.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_fresh_store_makes_no_file_and_no_noise_until_written()
    {
        using var dir = new TempFolder();
        var nested = Path.Combine(dir.Path, "farmcart", "prefs.json"); // the per-user folder may not exist yet
        var log = NewLog();
        var prefs = Preferences.Open(nested, log);
        // Opening alone must leave the disk untouched; the first SetInt makes both the folder and
        // the file.
        Assert.False(File.Exists(nested));
        prefs.SetInt("FirstTime", 1);
        Assert.Equal(1, Preferences.Open(nested).GetInt("FirstTime"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_previous_good_file_is_kept_as_the_backup()
    {
        using var dir = new TempFolder();
        var prefs = Preferences.Open(dir.Prefs);
        prefs.SetInt("LevelUnlocked", 1);
        prefs.SetInt("LevelUnlocked", 2);
        // Outside a frame each SetInt is a save of its own: the first writes 1, the second writes
        // 2 and leaves the file with 1 as the .bak, which opens like any other store.
        Assert.Equal(1, Preferences.Open(dir.Prefs + ".bak").GetInt("LevelUnlocked"));
        Assert.Equal(2, Preferences.Open(dir.Prefs).GetInt("LevelUnlocked"));
        // The exact list also proves that no temporary file stays behind.
        Assert.Equal(new[] { "prefs.json", "prefs.json.bak" }, dir.Names());
    }

    [Fact]
    public void Writes_inside_a_frame_are_saved_once_and_on_disk_when_the_frame_ends()
    {
        using var dir = new TempFolder();
        var prefs = Preferences.Open(dir.Prefs);
        using var engine = new Engine(new EngineOptions { Prefs = prefs });
        engine.Scenes.Register("MainMenu", s => s.Create("SoundsManager").AddComponent<FirstRunBlock>());
        engine.Scenes.LoadNow(0);

        // Saves is a running count, so it is read after the load and before the step: the four
        // writes in FirstRunBlock.Start may raise it by one only.
        int before = prefs.Saves;
        engine.Step(1 / 60f);

        Assert.Equal(before + 1, prefs.Saves);
        Assert.False(prefs.HasUnsavedChanges);
        var disk = Preferences.Open(dir.Prefs);
        Assert.Equal(new[] { 1, 1, 1, 1 }, new[] { "Music", "Sound", "Vibration", "FirstTime" }.Select(k => disk.GetInt(k)));

        // between frames a write is durable on return, as for a tool or a host with no frame running
        prefs.SetInt("Music", 0);
        Assert.Equal(0, Preferences.Open(dir.Prefs).GetInt("Music"));
    }

    /// <summary>
    /// Writes its defaults only while FirstTime reads 0, which a missing key does too, so an empty
    /// store takes the writing path.
    /// </summary>
    sealed class FirstRunBlock : Component
    {
        protected internal override void Start()
        {
            if (Prefs.GetInt("FirstTime") != 0) return;
            Prefs.SetInt("Music", 1);
            Prefs.SetInt("Sound", 1);
            Prefs.SetInt("Vibration", 1);
            Prefs.SetInt("FirstTime", 1);
        }
    }
}
