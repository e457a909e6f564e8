/*
 * Builds lines with ReplayLine's Word, Number and Seal and reads them back with ReplayLine.Read,
 * which returns the words without the checksum, or null if the line is damaged in any way.
 */
using FarmCart.Platform.Replays;

namespace FarmCart.Platform.Tests.Replays;

public class ReplayLineTests
{
    [Fact]
    public void Words_numbers_and_names_with_spaces_or_quotes_read_back_as_written()
    {
        // These words would upset a plain split: a leading space, quotes, a backslash, an empty
        // word, and a # like the one before the checksum.
        var line = new ReplayLine().Word("click").Word(" Vardock").Word("say \"hi\" \\ #1").Word("").Number(-42).Number(0.1f).Number(float.MaxValue).Seal();
        var words = ReplayLine.Read(line.Text.ToString());
        Assert.Equal(["click", " Vardock", "say \"hi\" \\ #1", "", "-42", "0.1", "3.4028235E+38"], words);
        Assert.True(ReplayLine.TryFloat(words![5], out float f) && f == 0.1f);
    }

    // every way a line is damaged: a changed character, one lost, the checksum cut off or changed, quotes left open
    [Theory]
    [InlineData("12 key W down", "12 key W dowm")]
    [InlineData("12 key W down", "12 key W dow")]
    [InlineData("12 key W down", "12 key  W down")]
    [InlineData("3 click PlayBtn", null)]
    public void A_damaged_line_reads_as_none(string written, string? changedTo)
    {
        var words = written.Split(' ');
        var line = new ReplayLine();
        foreach (var w in words) line.Word(w);
        var text = line.Seal().Text.ToString();
        // Shows that the line reads while whole, so the null below comes from the damage alone.
        Assert.NotNull(ReplayLine.Read(text));
        // With no replacement the last checksum digit is cut off; otherwise the new words get the
        // old checksum, which starts at written.Length because none of these words needs quotes.
        var damaged = changedTo is null ? text[..^1] : changedTo + text[written.Length..];
        Assert.Null(ReplayLine.Read(damaged));
    }

    [Theory]
    [InlineData("3 click PlayBtn")]                        // no checksum at all
    [InlineData("3 click PlayBtn #zzzzzzzz")]              // not hex
    public void A_line_without_a_good_checksum_reads_as_none(string text) => Assert.Null(ReplayLine.Read(text));

    [Fact]
    public void Quotes_that_do_not_close_are_damage_even_with_a_matching_checksum()
    {
        // The checksum is right for this body, so only the open quote can make Read refuse it.
        var body = "3 click \"PlayBtn";
        var text = $"{body} #{ReplayLine.Checksum(body):x8}";
        Assert.Null(ReplayLine.Read(text));
    }
}
