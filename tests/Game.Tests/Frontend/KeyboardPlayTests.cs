using System.Text.Json;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The game played from the keyboard alone: the focus, each screen's first choice and Escape as the way back.</summary>
public class KeyboardPlayTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardPlayTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_shipped_Enter_only_scenario_reaches_level_1_with_its_clock_running_and_Escape_pauses_and_resumes()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "FarmCart.slnx"))) root = Path.GetDirectoryName(root)!;
        string text = File.ReadAllText(Path.Combine(root, "scenarios", "enter-only.txt")).Replace("out/", dir + "/");
        Assert.DoesNotContain("click", text);
        string script = Path.Combine(dir, "enter-only.txt");
        File.WriteAllText(script, text);
        GameStatics.Reset();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(["--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", script], new StringWriter(), stderr);
        Assert.True(code == 0, stderr.ToString());

        JsonElement Snap(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, $"enter-only-{name}.json"))).RootElement;
        var running = Snap("running");
        Assert.Equal("Gameplay", running.GetProperty("scene").GetProperty("name").GetString());
        Assert.Equal(1, running.GetProperty("GameManager").GetProperty("i_CurrentLevel").GetInt32());
        Assert.True(running.GetProperty("GameManager").GetProperty("b_IsTimeEnable").GetBoolean());
        Assert.Equal(1, running.GetProperty("timeScale").GetSingle());
        Assert.Equal(0, Snap("paused").GetProperty("timeScale").GetSingle());
        var resumed = Snap("resumed");
        Assert.Equal(1, resumed.GetProperty("timeScale").GetSingle());
        Assert.True(Left(resumed) < Left(running), $"the clock stood at {Left(running)} s and then {Left(resumed)} s");
    }

    static float Left(JsonElement s) =>
        s.GetProperty("GameManager").GetProperty("f_Munites").GetSingle() * 60 + s.GetProperty("GameManager").GetProperty("f_Seconds").GetSingle();
}
