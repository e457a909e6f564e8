/*
 * Checks how ScriptParser turns script text into commands, without running any. Good lines are
 * tested field by field, including quoting, escapes, comments and default values. Bad lines must
 * throw a ScriptParseException that carries the file name, the line number and a reason, which is
 * what a script's writer has to go by.
 */
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Hosting;

public class ScriptParserTests
{
    /// <summary>
    /// The number after wait, hold or waitlog goes into Frames, but the 3 after a click stays text
    /// in Argument. Quotes keep leading spaces and the # sign, and inside them a backslash escapes
    /// a quote or another backslash. A waitlog without a number gets the default limit.
    /// </summary>
    [Theory]
    [InlineData("wait 30", ScriptOp.Wait, "", null, 30)]
    [InlineData("click okbtn", ScriptOp.Click, "okbtn", null, 0)]
    [InlineData("click levelSetting 3", ScriptOp.Click, "levelSetting", "3", 0)]
    [InlineData("click \"Play Game\" \"level 2\"", ScriptOp.Click, "Play Game", "level 2", 0)]
    [InlineData("hold speed 45", ScriptOp.Hold, "speed", null, 45)]
    [InlineData("press \" Vardock\"", ScriptOp.Press, " Vardock", null, 0)]
    [InlineData("waitlog \"Disable Dialog\" 120", ScriptOp.WaitLog, "Disable Dialog", null, 120)]
    [InlineData("waitlog Loaded", ScriptOp.WaitLog, "Loaded", null, ScriptParser.DefaultWaitLogFrames)]
    [InlineData("expect \"said \\\"hi\\\" to C:\\\\x\"", ScriptOp.Expect, "said \"hi\" to C:\\x", null, 0)]
    [InlineData("expect \"#1 # not a comment\"   # but this is", ScriptOp.Expect, "#1 # not a comment", null, 0)]
    [InlineData("  snapshot out/state.json\t", ScriptOp.Snapshot, "out/state.json", null, 0)]
    public void Lines_parse_into_their_command(string line, ScriptOp op, string text, string? argument, int frames)
    {
        // Assert.Single also rules out a line that yields two commands, or none.
        var c = Assert.Single(ScriptParser.Parse(line).Commands);
        Assert.Equal(op, c.Op);
        Assert.Equal(text, c.Text);
        Assert.Equal(argument, c.Argument);
        Assert.Equal(frames, c.Frames);
    }

    /// <summary>
    /// The rows mix capital and small letters on purpose: "space" has to find Key.Space just as
    /// "Escape" finds Key.Escape.
    /// </summary>
    [Theory]
    [InlineData("key W tap", Key.W, KeyAction.Tap)]
    [InlineData("key space down", Key.Space, KeyAction.Down)]
    [InlineData("key Escape up", Key.Escape, KeyAction.Up)]
    public void Keys_are_named_without_regard_to_case(string line, Key key, KeyAction action)
    {
        var c = Assert.Single(ScriptParser.Parse(line).Commands);
        Assert.Equal((key, action), (c.Key, c.KeyAction));
    }

    [Fact]
    public void Network_and_ad_lines_carry_their_choice_and_blank_and_comment_lines_keep_line_numbers()
    {
        var s = ScriptParser.Parse("# boot\n\nnetwork offline\r\n  # nothing\nad skip\nad watch\nad fail\nnetwork online", "flow.txt");
        Assert.Equal("flow.txt", s.Name);
        Assert.Equal(new[] { 3, 5, 6, 7, 8 }, s.Commands.Select(c => c.Line));
        Assert.False(s.Commands[0].Online);
        Assert.True(s.Commands[4].Online);
        // Skips the network line at the start and takes the three ad lines, in script order.
        Assert.Equal(new[] { AdPlayerChoice.Skip, AdPlayerChoice.Watch, AdPlayerChoice.Fail }, s.Commands.Skip(1).Take(3).Select(c => c.Choice));
    }

    /// <summary>
    /// The rows with key 3 and key W,Q matter because .NET's enum parsing accepts numbers and comma
    /// lists; only a single key name may pass. For frame counts, a negative number and a fraction
    /// are both refused.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command 'jump'")]
    [InlineData("wait", "'wait' takes a number of frames")]
    [InlineData("wait -1", "whole number of frames")]
    [InlineData("wait 1.5", "whole number of frames")]
    [InlineData("hold speed", "'hold' takes")]
    [InlineData("click a b c", "'click' takes")]
    [InlineData("key W sideways", "down, up or tap")]
    [InlineData("key 3 down", "no key named '3'")]
    [InlineData("key W,Q down", "no key named 'W,Q'")]
    [InlineData("network maybe", "online or offline")]
    [InlineData("ad later", "watch, skip or fail")]
    [InlineData("waitlog \"open", "not closed")]
    [InlineData("waitlog \"\"", "must not be empty")]
    [InlineData("expect \"a\"b", "followed by a space")]
    [InlineData("expect a\"b\"", "quote inside a word")]
    public void A_bad_line_is_refused_with_its_file_line_and_reason(string line, string why)
    {
        var e = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("wait 1\n# fine so far\n" + line, "bad.txt"));
        Assert.Equal(3, e.Line);
        Assert.StartsWith("bad.txt:3: ", e.Message);
        Assert.Contains(why, e.Message);
    }
}
