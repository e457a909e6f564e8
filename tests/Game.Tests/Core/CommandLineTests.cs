using FarmCart.Game.Tests.Harness;

namespace FarmCart.Game.Tests.Core;

/// <summary>The executable's command line turning away options that cannot work.</summary>
[Collection(Alone.CommandLine)]
public class CommandLineTests
{
    [Theory]
    [InlineData("--ads", "bogus")]
    [InlineData("--ads", "mobile:fill,mobile:nofill")]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "1001")]
    [InlineData("--fps", "fast")]
    [InlineData("--level", "9")]
    [InlineData("--network", "maybe")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--wav", "out.wav")]
    [InlineData("--headless", "--prefs", "/")]
    [InlineData("--headless", "--prefs", "")]
    [InlineData("--headless", "--prefs", "/dev/zero")]
    [InlineData("--headless", "--state", "/")]
    [InlineData("--headless", "--state", "")]
    [InlineData("--headless", "--stats", "/")]
    [InlineData("--headless", "--log", "/tmp/")]
    [InlineData("--headless", "--record", "/")]
    [InlineData("--headless", "--record", "same.json", "--state", "same.json")]
    [InlineData("--replay", "run.replay", "--headless", "--state", "run.replay")]
    [InlineData("--replay", "run.replay", "--level", "2")]
    [InlineData("--replay", "run.replay", "--script", "walk.txt")]
    [InlineData("--replay", "run.replay", "--record", "again.replay")]
    public void Every_option_mistake_exits_2_with_one_line_in_the_same_form(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(args, stdout, stderr);

        Assert.Equal(2, code);
        var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
        Assert.StartsWith("FarmCart: ", line);
        Assert.EndsWith(" (see --help)", line);
        Assert.Contains(args.First(a => a.StartsWith("--") && a != "--headless"), line);
    }
}
