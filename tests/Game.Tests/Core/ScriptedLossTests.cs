using System.Globalization;
using System.Text;
using System.Text.Json;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Core;

/// <summary>Scenario scripts through the real command line: a walk straight into each level's hazard, and a run that waits out the clock.</summary>
public class ScriptedLossTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-loss-" + Guid.NewGuid().ToString("N"));

    public ScriptedLossTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<int> AllLevels => new(LevelTable.All.Select(l => l.Number));

    const string Start = "waitlog \"Scene loaded: 2\" 300\nwait 30\nclick okbtn\nwaitlog \"Disable Dialog\" 120\n";

    /// <summary>
    /// The level's route as a player would walk it without looking: turn on the spot at each bend,
    /// hold walk along each leg, and on the leg of the first hazard keep walking.
    /// </summary>
    public static string WalkIntoTheHazard(int level)
    {
        var plan = LevelTable.Of(level)!;
        var (speed, _) = Walking.Pace(plan.Cart);
        float turnStep = plan.Cart == Carts.Big ? Walking.BigCartTurnStep : Walking.SmallCartTurnStep;
        float hazardAt = LevelTable.Of(level)!.Crossings.Min(c => c.AtDistance);
        var script = new StringBuilder(Start);
        float walked = 0, heading = plan.StartHeading;
        for (int k = 1; k < plan.Route.Length; k++)
        {
            float leg = LevelRecord.Heading(plan.Route[k - 1], plan.Route[k]);
            float turn = MathUtil.WrapSigned(leg - heading);
            int frames = (int)MathF.Round(MathF.Abs(turn) / turnStep);
            if (frames > 0) script.AppendLine(string.Format(CultureInfo.InvariantCulture, "hold {0} {1}", turn > 0 ? "right" : "left", frames));
            heading += (turn > 0 ? 1 : -1) * frames * turnStep;
            float length = System.Numerics.Vector2.Distance(plan.Route[k - 1], plan.Route[k]);
            if (walked + length > hazardAt)
            {
                script.AppendLine("hold speed 3000");
                break;
            }
            script.AppendLine(string.Format(CultureInfo.InvariantCulture, "hold speed {0}", (int)MathF.Round(length / speed * 60)));
            walked += length;
        }
        return script.ToString();
    }

    JsonElement Run(int level, string script, string name, string ads = "nofill", string afterLoss = "wait 60\n")
    {
        GameStatics.Reset();
        string path = Path.Combine(dir, name), state = Path.Combine(dir, name + ".json");
        File.WriteAllText(path, script + $"waitlog \"Game over: {level}\" 600\n{afterLoss}snapshot {state}\n");
        var stderr = new StringWriter();
        // no ads unless asked: a full-screen ad over the walking buttons would stop the script rather than the cart
        int code = FarmCart.Cli.Run(["--headless", "--ads", ads, "--level", level.ToString(CultureInfo.InvariantCulture), "--prefs", Path.Combine(dir, name + ".prefs"), "--script", path],
            new StringWriter(), stderr);
        Assert.True(code == 0, $"{name}: {stderr}");
        return JsonDocument.Parse(File.ReadAllText(state)).RootElement;
    }

    static float DialogX(JsonElement state, string dialog) =>
        state.GetProperty("objects").EnumerateArray().First(o => o.GetProperty("name").GetString() == dialog).GetProperty("position")[0].GetSingle();

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Walking_the_route_without_stopping_runs_into_the_hazard(int level)
    {
        var state = Run(level, WalkIntoTheHazard(level), $"hazard-{level}.txt");
        Assert.True(state.GetProperty("GameController").GetProperty("levelcomplet").GetBoolean());
        Assert.False(state.GetProperty("GameController").GetProperty("gameover").GetBoolean());
        Assert.Equal(0, state.GetProperty("timeScale").GetSingle());
        Assert.Equal(0, DialogX(state, GameController.GameOverDialog), 2);
        // the first hazard on the way is what the dialog names
        var first = LevelTable.Of(level)!.Crossings.MinBy(c => c.AtDistance)!;
        Assert.Equal(first.Hazard == LevelTable.Herd ? "The cart ran into the herd!" : "A truck hit the cart!", Cause(state));
    }

    /// <summary>The visible line of the game-over dialog that says why the level ended.</summary>
    static string? Cause(JsonElement state) =>
        state.GetProperty("texts").TryGetProperty("GameOverCause", out var line) ? line.GetString() : null;

    [Fact]
    public void The_cause_of_a_loss_is_still_on_the_dialog_once_the_ad_it_brings_has_closed()
    {
        // test ads fill: the loss brings an interstitial, which the player closes
        var state = Run(1, "ad skip\n" + WalkIntoTheHazard(1), "hazard-ad.txt", ads: "fill",
            afterLoss: "waitlog \"Test ad (mobile): interstitial\" 120\nwaitlog \"closed\" 900\nwait 30\n");
        Assert.Equal(0, DialogX(state, GameController.GameOverDialog), 2);
        Assert.Equal("A truck hit the cart!", Cause(state));
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Standing_still_until_the_clock_runs_out_loses_the_level(int level)
    {
        float seconds = LevelTable.Of(level)!.Seconds;
        var state = Run(level, Start + $"wait {(int)(seconds * 60) + 120}\n", $"clock-{level}.txt");
        Assert.False(state.GetProperty("GameController").GetProperty("levelcomplet").GetBoolean());
        var gm = state.GetProperty("GameManager");
        Assert.Equal(0, gm.GetProperty("f_Munites").GetSingle());
        Assert.Equal(0, gm.GetProperty("f_Seconds").GetSingle());
        Assert.Equal(0, state.GetProperty("timeScale").GetSingle());
        Assert.Equal(0, DialogX(state, GameController.GameOverDialog), 2);
        Assert.Equal("The clock ran out!", Cause(state));
    }
}
