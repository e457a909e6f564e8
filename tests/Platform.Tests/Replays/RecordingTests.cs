using FarmCart.Platform.Input;
using FarmCart.Platform.Replays;

namespace FarmCart.Platform.Tests.Replays;

public class RecordingTests
{
    /// <summary>
    /// The checksum covers the body alone, without the space and # before it, and is written as
    /// eight lowercase hex digits padded with zeros.
    /// </summary>
    static string Seal(string body) => $"{body} #{ReplayLine.Checksum(body):x8}";

    static string File(params string[] bodies) => string.Join("\n", bodies.Select(Seal)) + "\n";

    /// <summary>
    /// The refusal test replaces lines by position (0 the layout, 1 the game, 3 the seed), so a
    /// change of order here must be followed there.
    /// </summary>
    static readonly string[] Header = ["replay 1", "game orchard 2.1", "host window", "seed 7", "screen 1280 720", "level 3", "network offline", "ads-closed-by player", "pref int \"privacy\" 1", "pref float volume 0.5", "begin"];

    /// <summary>
    /// The game and version have to match the Header's "game orchard 2.1", or every parse is
    /// refused.
    /// </summary>
    static Recording Parse(string text) => Recording.Parse(text, "run.replay", "orchard", "2.1");

    [Fact]
    public void The_header_gives_the_options_seed_screen_and_preferences_of_the_run()
    {
        var r = Parse(File([.. Header, "1 key W down", "5 pointer 10.5 20 down in", "9 end sha256:ab"]));
        Assert.Equal(("window", 7, 3, "offline", true), (r.Host, r.Seed, r.Level, r.Network, r.PlayerClosesAds));
        Assert.Equal([("privacy", 1)], r.PrefInts);
        Assert.Equal([("volume", 0.5f)], r.PrefFloats);
        // The end line is not among the entries; it fills EndStep and EndState instead.
        Assert.Equal([ReplayOp.Key, ReplayOp.Pointer], r.Entries.Select(e => e.Op));
        Assert.Equal(Key.W, r.Entries[0].Key);
        Assert.Equal((9, "sha256:ab", 9, (string?)null), (r.EndStep, r.EndState, r.PlayableSteps, r.Damage));
    }

    // what cannot be played at all is refused with one line naming why
    [Theory]
    [InlineData("not a recording", "does not begin as one")]
    [InlineData("replay 2", "layout 2; this game reads layout 1")]
    [InlineData("game pear 2.1", "a recording of pear, not of orchard")]
    [InlineData("game orchard 2.0", "recorded by version 2.0; this is version 2.1")]
    [InlineData("seed seven", "line 4: 'seed' is not a header line")]
    [InlineData("flavour sweet", "line 4: 'flavour' is not a header line")]
    [InlineData("begin", "names no game")]
    public void A_recording_of_another_game_or_version_or_with_a_damaged_header_is_refused(string line, string why)
    {
        var lines = Header.ToList();
        if (line.StartsWith("replay") || line == "not a recording") lines[0] = line;
        else if (line.StartsWith("game")) lines[1] = line;
        else if (line == "begin") lines.RemoveAt(1);
        else lines[3] = line;
        var e = Assert.Throws<RecordingException>(() => Parse(File([.. lines, "3 end sha256:ab"])));
        Assert.Contains(why, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void A_header_cut_off_before_its_end_is_refused() =>
        Assert.Contains("line 6: the header is damaged or cut off", Assert.Throws<RecordingException>(() => Parse(File(Header[..5]))).Message);

    // a damaged body plays up to the damage: the steps before the damaged line's step
    [Theory]
    [InlineData("12 key W dowm", "line 15: damaged")]
    [InlineData("12 jump high", "line 15: unknown entry 'jump'")]
    [InlineData("12 key Hyper down", "line 15: 'key' with arguments it does not take")]
    [InlineData("2 key W up", "line 15: step 2 comes after step 10")]
    public void A_damaged_line_in_the_body_stops_the_replay_before_its_step(string bad, string why)
    {
        // Only the "dowm" case gets a checksum that is not its own; the others are sealed
        // correctly and must fail on their words or step order. Good lines follow the bad one, to
        // show that reading does not pick up again after damage.
        var text = File([.. Header, "1 key W down", "5 click PlayBtn", "10 press speed"]) + (bad.EndsWith("dowm") ? $"{bad} #00000000\n" : Seal(bad) + "\n") + Seal("20 release speed") + "\n" + Seal("30 end sha256:ab") + "\n";
        var r = Parse(text);
        Assert.StartsWith(why, r.Damage);
        // The last good line is at step 10, yet that step is not played and its press is dropped
        // from the entries: 10 - 1 = 9.
        Assert.Equal(9, r.PlayableSteps);
        Assert.Null(r.EndStep);
        Assert.Equal([ReplayOp.Key, ReplayOp.Click], r.Entries.Select(e => e.Op));
    }

    [Fact]
    public void A_run_cut_off_without_its_end_plays_to_the_last_step_it_reached()
    {
        var r = Parse(File([.. Header, "1 key W down", "60 mark", "120 mark", "130 key W up"]));
        // Without damage the last step reached counts in full, so 130 and not 129.
        Assert.Equal((130, (int?)null, (string?)null), (r.PlayableSteps, r.EndStep, r.Damage));
    }

    [Fact]
    public void Lines_after_the_end_are_damage()
    {
        var r = Parse(File([.. Header, "1 key W down", "30 end sha256:ab", "31 key W up"]));
        Assert.StartsWith("line 14: more after the end", r.Damage);
        Assert.Null(r.EndState);
    }
}
