/*
 * Replays every recording found in the Recordings folder beside the test binaries and compares the
 * state file it leaves with the stored one. Each name stands for a pair, name.replay and
 * name.state.json, and the theory takes its cases from the folder listing, so a new pair needs no
 * code. The fact plays nothing: it loads the same files and checks that the expected names are
 * there and that the entries came from the window. State files go to a temporary folder that lives
 * as long as the test instance.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Replays;

namespace FarmCart.Game.Tests.Replays;

/// <summary>
/// Recordings of real play in the window (real X events from a person's hands: the mouse and
/// the keys), replayed headless: each must end in the state its run ended in, byte for byte.
/// A change of behaviour on purpose re-records them: bash scripts/record-real-play.sh.
/// </summary>
public class RecordedPlayTests : IDisposable
{
    const string Rerecord = "if the game was changed on purpose, re-record them: bash scripts/record-real-play.sh (README: recordings of real play)";
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Recordings");
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-recorded-" + Guid.NewGuid().ToString("N"));

    public RecordedPlayTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> Recordings()
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order, so the ordinal sort keeps the cases in the same order on
        // each machine. The extension is dropped because the bare name also leads to the state
        // file.
        foreach (var path in Directory.GetFiles(Folder, "*.replay").Order(StringComparer.Ordinal)) data.Add(Path.GetFileNameWithoutExtension(path));
        return data;
    }

    [Theory]
    [MemberData(nameof(Recordings))]
    public void A_recording_of_real_play_replays_headless_to_its_recorded_end_state(string name)
    {
        // The cases run one after another in one process, so the statics are reset before the host
        // starts.
        GameStatics.Reset();
        var state = Path.Combine(dir, name + ".json");
        var output = new StringWriter();
        var hooks = new HostHooks { App = GameBoot.App, RegisterScenes = GameScenes.Register, Boot = GameBoot.Start };
        // One writer takes both output and errors, so the failure message below shows whatever the
        // run said.
        int code = HostRunner.Run(new HostOptions { Headless = true, ReplayPath = Path.Combine(Folder, name + ".replay"), StatePath = state }, hooks, output, output);

        // Exit code 0 is not enough: a recording without an end also replays with 0, so the phrase
        // proves that an end state was compared.
        Assert.True(code == 0 && output.ToString().Contains("ended in the recorded state", StringComparison.Ordinal), $"{name}: exit {code}: {output.ToString().Trim()}\n{Rerecord}");
        Assert.True(File.ReadAllText(Path.Combine(Folder, name + ".state.json")) == File.ReadAllText(state), $"{name}: the state file differs from the recorded one\n{Rerecord}");
    }

    [Fact]
    public void The_recordings_are_real_play_in_the_window_a_win_of_every_level_a_loss_to_each_hazard_pause_replay_menu_and_an_ad_watched_and_skipped()
    {
        // The wins follow the level table: with three levels the names are win-level-1 to
        // win-level-3, and a level added there fails this fact until its win is recorded.
        var want = Enumerable.Range(1, LevelTable.Count).Select(n => $"win-level-{n}")
            .Concat(["loss-truck", "loss-herd", "pause-replay-menu", "ad-watched", "ad-skipped"]);
        var have = Directory.GetFiles(Folder, "*.replay").Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var missing = want.Where(n => !have.Contains(n)).ToList();
        Assert.True(missing.Count == 0, $"no recording of {string.Join(", ", missing)}; {Rerecord}");
        foreach (var name in have.OfType<string>())
        {
            var r = Recording.Load(Path.Combine(Folder, name + ".replay"), GameBoot.App.DataFolder, GameBoot.App.Version);
            // a person's hands: the window's devices only, no scripted clicks or holds
            Assert.True(r.Host == "window" && r.PlayerClosesAds, $"{name} was not recorded in the window as a player plays");
            Assert.DoesNotContain(r.Entries, e => e.Op is ReplayOp.Click or ReplayOp.Press or ReplayOp.Release or ReplayOp.Ad);
            // At least one pointer entry must have On set, so a recording made of keys alone does
            // not pass.
            Assert.Contains(r.Entries, e => e is { Op: ReplayOp.Pointer, On: true });
            Assert.NotNull(r.EndState);
        }
    }
}
