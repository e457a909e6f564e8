/*
 * Runs the built FarmCart.dll in a child dotnet process and judges it from outside, by its exit
 * code, its standard error and the files it leaves. Three tests go through Start, which hides the
 * display and waits for the game to end. The signal test starts its own process instead, because
 * it has to follow the output while the game runs and interrupt it at a chosen point.
 */
using System.Diagnostics;
using FarmCart.Desktop.Tests.Fixtures;

namespace FarmCart.Desktop.Tests;

/// <summary>The game's executable started as a player starts it, without a usable display.</summary>
public class GameExecutableTests
{
    /// <summary>
    /// A null display leaves DISPLAY unset; a string sets it as given, usable or not. A run longer
    /// than 60 seconds fails the test.
    /// </summary>
    static (int Code, string Stderr) Start(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child inherits the test run's environment, where a working display may be set, so
        // both variables go before the argument decides.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) psi.Environment["DISPLAY"] = display;
        psi.Environment["XDG_DATA_HOME"] = WindowRun.OutputFolder("executable-data");
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs: a full one would block it until the wait
        // times out.
        var stderr = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return (p.ExitCode, stderr.Result);
    }

    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData(":4711", "no display could open a window")]
    [InlineData("nonsense", "no display could open a window")]
    public void Without_a_display_the_game_exits_2_with_one_line_that_mentions_headless(string? display, string says)
    {
        var (code, stderr) = Start(display, "--frames", "5");

        Assert.Equal(2, code);
        // Dropping empty entries removes the piece after the final newline, so Single fails on
        // silence as well as on a second line.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line);
        Assert.Contains("--headless", line);
    }

    [Fact]
    public void The_same_game_runs_headless_without_a_display()
    {
        var (code, stderr) = Start(null, "--headless", "--frames", "5");
        Assert.True(code == 0, stderr);
    }

    [Fact]
    public void A_failing_script_says_why_once()
    {
        var folder = Path.Combine(WindowRun.OutputFolder("executable-script"), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var script = Path.Combine(folder, "menu.txt");
        // The missing button is on the script's second line, hence the "menu.txt:2:" in the
        // expected reason.
        File.WriteAllText(script, "waitlog \"Scene loaded: 0\"\nclick NoSuchButton\n");

        var (code, stderr) = Start(null, "--headless", "--frames", "300", "--prefs", Path.Combine(folder, "prefs.json"), "--script", script);

        Assert.Equal(1, code);
        var reason = "menu.txt:2: click NoSuchButton: no visible, interactable button bound to NoSuchButton";
        // Other lines on standard error are allowed; only the reason itself must appear exactly
        // once.
        Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(reason));
    }

    // Ctrl+C, a logout, kill: the run ends as if the game quit, with every output whole, from the
    // menu or while the game still starts ("Preferences:" comes before the first scene and the window)
    [Theory]
    [InlineData("INT", "headless", "Scene loaded")]
    [InlineData("TERM", "headless", "Scene loaded")]
    [InlineData("HUP", "headless", "Scene loaded")]
    [InlineData("INT", "headless", "Preferences:")]
    [InlineData("INT", "window", "Preferences:")]
    public async Task A_quit_signal_ends_the_run_as_the_game_quitting_with_its_files_whole(string signal, string host, string after)
    {
        var folder = Path.Combine(WindowRun.OutputFolder("executable-signal"), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string stats = Path.Combine(folder, "stats.json"), wav = Path.Combine(folder, "sound.wav"), log = Path.Combine(folder, "log.txt");
        bool headless = host == "headless";
        // The frame count is far too high to be reached before the timeout, so it is the signal
        // that ends the run.
        var psi = GameProcess.Signallable([.. headless ? ["--headless", "--wav", wav] : Array.Empty<string>(),
            "--frames", "100000000", "--prefs", Path.Combine(folder, "prefs.json"), "--stats", stats, "--log", log]);
        if (headless) psi.Environment.Remove("DISPLAY");
        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            string? line;
            // Blocks until the game prints the marker, so the signal lands at a known stage. A
            // null line means the output closed first.
            while ((line = p.StandardOutput.ReadLine()) is not null && !line.Contains(after, StringComparison.Ordinal)) { }
            Assert.NotNull(line);
            _ = p.StandardOutput.ReadToEndAsync();
            GameProcess.Signal(p, signal);

            Assert.True(p.WaitForExit(120_000), "the game did not end after the signal");
            var err = await stderr;
            Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}: {err}");
            Assert.Contains($"SIG{signal} received: quitting", File.ReadAllText(log));
            using (var json = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(stats)))
                Assert.Equal(host, json.RootElement.GetProperty("host").GetString());
            if (!headless) return;
            // the sound capture's header was written for the samples it holds
            var bytes = File.ReadAllBytes(wav);
            // Both sizes leave out their own 8 leading bytes. With "data" at offset 36 and 1000
            // sample bytes, the file has 1044 bytes, the first size is 1036 and the second 1000.
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            int data = bytes.AsSpan().IndexOf("data"u8);
            Assert.True(data > 0, "no data chunk");
            Assert.Equal(bytes.Length - data - 8, BitConverter.ToInt32(bytes, data + 4));
        }
        finally
        {
            // A failed assertion can leave the game running, and it must be gone before its folder
            // is deleted.
            if (!p.HasExited) p.Kill();
            p.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }
}
