/*
 * Plays one fixed input script through the game in child processes and compares the state each run
 * writes at its end. Play starts the built game in a folder of its own, and the test calls it
 * three times: with a window, headless, and headless from the recording the window run made. The
 * third run needs the first one's output, so the calls stay in that order.
 */
using System.Diagnostics;
using FarmCart.Desktop.Tests.Fixtures;

namespace FarmCart.Desktop.Tests;

/// <summary>
/// The window steps the game as the headless host does, a sixtieth of a second a step, so a
/// scripted run of a level ends in the same state with and without a window.
/// </summary>
public class WindowScriptTests
{
    const string Script = """
        waitlog "Scene loaded: 0"
        click PolicyAcceptBtn
        click PlayBtn
        waitlog "Scene loaded: 1" 300
        click levelSetting 1
        click NextSceneBtn
        waitlog "HandleInterstitialClosed" 900
        waitlog "Scene loaded: 2" 600
        wait 30
        click okbtn
        waitlog "Disable Dialog" 120
        key W down
        wait 50
        key D down
        wait 40
        key D up
        wait 30
        key A tap
        wait 20
        key W up
        wait 10
        """;

    /// <summary>
    /// A replay run gets the recording but none of the script, prefs or network options, so
    /// whatever it needs of those has to come out of the recording. The exit code and stderr come
    /// back together so that a failed assertion can show what the game printed.
    /// </summary>
    static (int Code, string Stderr) Play(string folder, bool headless, string? replay = null)
    {
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "level.txt");
        File.WriteAllText(script, Script);
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"));
        string[] args = replay is not null
            ? ["--replay", replay, "--state", Path.Combine(folder, "state.json")]
            : ["--script", script, "--prefs", Path.Combine(folder, "prefs.json"), "--state", Path.Combine(folder, "state.json"), "--network", "online", "--record", Path.Combine(folder, "run.replay")];
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (headless) psi.ArgumentList.Add("--headless");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        using var p = Process.Start(psi)!;
        // Both pipes are read while the game runs. A redirected pipe that nobody empties fills up,
        // and the child would then block on its next write until the three-minute wait fails.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(180_000), "the game did not end");
        return (p.ExitCode, stderr.Result);
    }

    [Fact]
    public void A_scripted_level_run_ends_in_the_same_state_in_the_window_as_headless_and_its_recording_replays_there()
    {
        var root = Path.Combine(WindowRun.OutputFolder("script-state"), Guid.NewGuid().ToString("N"));
        var window = Play(Path.Combine(root, "window"), headless: false);
        var headless = Play(Path.Combine(root, "headless"), headless: true);
        var replayed = Play(Path.Combine(root, "replayed"), headless: true, replay: Path.Combine(root, "window", "run.replay"));

        Assert.True(window.Code == 0, window.Stderr);
        Assert.True(headless.Code == 0, headless.Stderr);
        Assert.True(replayed.Code == 0, replayed.Stderr);
        var inWindow = File.ReadAllText(Path.Combine(root, "window", "state.json"));
        // Two runs stuck in the same menu would also agree, so the state must first name Gameplay.
        Assert.Contains("\"Gameplay\"", inWindow);
        Assert.Equal(File.ReadAllText(Path.Combine(root, "headless", "state.json")), inWindow);
        // the window's recording, played headless, ends in the window's state byte for byte
        Assert.Equal(File.ReadAllBytes(Path.Combine(root, "window", "state.json")), File.ReadAllBytes(Path.Combine(root, "replayed", "state.json")));
    }
}
