/*
 * Drives recording and replay through the command line's Run method, inside the test process, and
 * judges them by exit code, output and files. Recorded plays the script below into a recording and
 * a state file; the tests then replay that recording as it is or with one line edited. Two tests
 * get their recording elsewhere: one from a child process that is killed, one from random play,
 * where a frame driver takes the bytes. All files live in a temporary folder made for each test
 * instance, so the fixed file names never collide.
 */
using System.Diagnostics;
using FarmCart.Game.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Replays;

namespace FarmCart.Game.Tests.Replays;

/// <summary>Runs recorded through the real command line and played back headless.</summary>
public class ReplayRunTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-replay-" + Guid.NewGuid().ToString("N"));

    public ReplayRunTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    string At(string name) => Path.Combine(dir, name);

    /// <summary>From a fresh profile into level 1 with every kind of input a script has: clicks, holds, keys, the network, an ad choice.</summary>
    const string IntoLevelOne = """
        waitlog "Scene loaded: 0"
        click PolicyAcceptBtn
        click PlayBtn
        waitlog "Scene loaded: 1" 300
        click levelSetting 1
        ad skip
        click NextSceneBtn
        waitlog "closed, skipped" 900
        waitlog "Level 1 ready" 900
        wait 30
        click okbtn
        network offline
        key W down
        wait 40
        key D tap
        hold left 20
        key W up
        network online
        hold speed 60
        """;

    (int Code, string Out, string Err) Game(params string[] args)
    {
        // A test often plays twice in one process, first to record and then to replay, so each run
        // starts from reset statics.
        GameStatics.Reset();
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// Leaves walk.replay and recorded.json in the folder and returns the path of the first. The
    /// exit code is checked here, so a failed recording is not mistaken for a failed replay.
    /// </summary>
    string Recorded()
    {
        File.WriteAllText(At("walk.txt"), IntoLevelOne);
        var run = Game("--headless", "--prefs", At("prefs.json"), "--script", At("walk.txt"), "--record", At("walk.replay"), "--state", At("recorded.json"));
        Assert.True(run.Code == 0, $"exit {run.Code}: {run.Err}{run.Out}");
        return At("walk.replay");
    }

    [Fact]
    public void A_scripted_run_recorded_headless_replays_to_the_same_state_byte_for_byte()
    {
        var recording = Recorded();
        var ops = Recording.Load(recording, "farmcart", GameBoot.App.Version).Entries.Select(e => e.Op).ToHashSet();
        // The first set is the one that must be contained: each of these operations has to occur
        // in the recording, and others may occur too. Without this the comparison below could pass
        // on a script that no longer reaches some kind of input.
        Assert.Superset(new HashSet<ReplayOp> { ReplayOp.Click, ReplayOp.Press, ReplayOp.Release, ReplayOp.Key, ReplayOp.Network, ReplayOp.Ad }, ops);

        // No script or preferences are passed, so the recording is the only input named for this
        // run.
        var replay = Game("--headless", "--replay", recording, "--state", At("replayed.json"));

        Assert.True(replay.Code == 0, replay.Err);
        Assert.Contains("ended in the recorded state", replay.Out);
        Assert.Equal(File.ReadAllBytes(At("recorded.json")), File.ReadAllBytes(At("replayed.json")));
    }

    [Fact]
    public void A_replay_that_ends_elsewhere_than_its_recording_fails_with_one_line()
    {
        var lines = File.ReadAllLines(Recorded());
        // The last line reads as step, "end", digest, then " #" and a checksum. Cutting at the
        // last " #" and splitting on spaces leaves the step in end[0], so "900 end sha256:ab #12"
        // would give "900".
        var end = lines[^1][..lines[^1].LastIndexOf(" #", StringComparison.Ordinal)].Split(' ');
        // The digest keeps the 64 hex digits of a SHA-256, so the line stays well formed and only
        // the comparison at the end can fail.
        var body = $"{end[0]} end sha256:{new string('0', 64)}";
        // The checksum covers the text before " #" and is written as eight lower-case hex digits.
        // It has to be computed anew, or the line would count as damaged and the replay would stop
        // short instead of reporting a different state.
        lines[^1] = $"{body} #{ReplayLine.Checksum(body):x8}";
        File.WriteAllLines(At("other.replay"), lines);

        var replay = Game("--headless", "--replay", At("other.replay"));

        Assert.Equal(1, replay.Code);
        Assert.Contains("the state differs from the recorded run's end", Assert.Single(replay.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_damaged_recording_plays_up_to_the_damage_with_one_warning()
    {
        var lines = File.ReadAllLines(Recorded());
        // The script's "hold speed 60" puts this press into the recording. Its line opens with the
        // step at which it happened, which is parsed next.
        int bad = Array.FindIndex(lines, l => l.Contains(" press speed", StringComparison.Ordinal));
        int step = int.Parse(lines[bad].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
        // The checksum at the end of the line is left as it was, so it no longer matches the
        // changed word.
        lines[bad] = lines[bad].Replace("speed", "spied", StringComparison.Ordinal);
        File.WriteAllLines(At("damaged.replay"), lines);

        var replay = Game("--headless", "--replay", At("damaged.replay"));

        Assert.True(replay.Code == 0, replay.Err);
        var warning = Assert.Single(replay.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"is damaged (line {bad + 1}: damaged (its checksum does not match)); playing the {step - 1} steps before it", warning);
        Assert.Contains($"{step - 1} steps played", replay.Out);
    }

    [Fact]
    public void A_recording_of_another_version_is_refused_with_one_line_and_exit_2()
    {
        var lines = File.ReadAllLines(Recorded());
        var body = "game farmcart 0.0.1";
        // The second line names the game and its version. With a matching checksum the line is
        // intact, so the refusal can only come from the version.
        lines[1] = $"{body} #{ReplayLine.Checksum(body):x8}";
        File.WriteAllLines(At("old.replay"), lines);

        var replay = Game("--headless", "--replay", At("old.replay"));

        // Exit code 2 marks a recording that was refused, as against 1 for one that played and
        // ended in another state.
        Assert.Equal(2, replay.Code);
        Assert.Contains("was recorded by version 0.0.1", Assert.Single(replay.Err.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public void A_killed_run_keeps_what_it_recorded_and_plays_back_to_there()
    {
        // The long wait keeps the run alive at the menu until the test kills it.
        File.WriteAllText(At("menu.txt"), "waitlog \"Scene loaded: 0\"\nclick PolicyAcceptBtn\nclick PlayBtn\nwait 100000000\n");
        // This run needs a process of its own, because killing it must not take the test process
        // along.
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "FarmCart.dll"), "--headless", "--prefs", At("prefs.json"), "--script", At("menu.txt"), "--record", At("killed.replay") })
            psi.ArgumentList.Add(a);
        using (var p = Process.Start(psi)!)
        {
            // Both pipes are read to the end in the background and the text is dropped. An unread
            // pipe fills up and would block the child before it reached step 120.
            _ = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            // the run gets to a second of play (a mark on the file), then it is killed outright
            var waited = Stopwatch.StartNew();
            // The file may not exist yet when the polling starts, so that is checked first. The
            // mark is looked for in the file itself, which proves that the recording was on disk
            // before the kill.
            while (!File.Exists(At("killed.replay")) || !ReadShared(At("killed.replay")).Contains("120 mark", StringComparison.Ordinal))
            {
                Assert.False(p.HasExited, "the run ended before it was killed");
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2), "the recording never reached step 120");
                Thread.Sleep(20);
            }
            p.Kill();
            // Kill only asks for the end; waiting for it means the child no longer holds the file
            // when it is loaded and when the folder is deleted.
            p.WaitForExit();
        }

        var recording = Recording.Load(At("killed.replay"), "farmcart", GameBoot.App.Version);
        // A killed run never wrote its end line, so the loader has no end step and the playable
        // length comes from what was written.
        Assert.Null(recording.EndStep);
        Assert.True(recording.PlayableSteps >= 120, $"{recording.PlayableSteps} steps");
        Assert.Contains(recording.Entries, e => e is { Op: ReplayOp.Click, Name: "PlayBtn" });

        var replay = Game("--headless", "--replay", At("killed.replay"));
        Assert.True(replay.Code == 0, replay.Err);
        Assert.Contains($"{recording.PlayableSteps} steps played (the recording has no end to compare with)", replay.Out);
    }

    /// <summary>A driver that takes the recording of the run so far once it has run a given number of steps.</summary>
    sealed class TakeRecording(int steps) : FarmCart.Platform.Hosting.IFrameDriver
    {
        public byte[]? Taken;

        public void BeforeStep(FarmCart.Platform.Core.Engine engine, FarmCart.Platform.Hosting.FrameDrivers run)
        {
            // Does nothing while the engine has no recorder, and takes the bytes only once. If the
            // recorder never stands at exactly the given count when a step begins, Taken stays
            // null and the test fails on it.
            if (Taken is null && engine.Recorder is { } r && r.Steps == steps) Taken = r.SoFar();
        }
    }

    // random play does a bit of everything the engine takes in: clicks, holds, keys, ad choices,
    // network flips, the window's focus, visibility, size and fullscreen
    [Theory]
    [InlineData(3)] [InlineData(4)] [InlineData(21)]
    public void Random_play_replays_to_the_state_it_ended_in(int seed)
    {
        const int Steps = 4000;
        var take = new TakeRecording(Steps);
        // The callback adds the driver to the engine of the run, so the recording is taken from
        // inside the play.
        var played = FarmCart.Game.Autoplay.RandomPlay.Run(seed, Steps, e => e.Drivers.Add(take), dir);
        Assert.True(played.ExitCode == 0, played.Failure ?? played.Output);
        Assert.NotNull(take.Taken);
        File.WriteAllBytes(At("random.replay"), take.Taken);

        var replay = Game("--headless", "--replay", At("random.replay"));

        Assert.True(replay.Code == 0, replay.Err);
        Assert.Contains($"{Steps} steps, ended in the recorded state", replay.Out);
    }

    static string ReadShared(string path)
    {
        // The child still has the file open for writing, so the reader must allow sharing for
        // write and delete; File.ReadAllText does not and could fail here.
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(fs).ReadToEnd();
    }
}
