/*
 * Checks the stats from two sides. RunHeadless plays whole runs through HostRunner with a Spender
 * component that allocates on demand, then reads the JSON file back; other tests feed a RunStats
 * object steps, frames and scene loads directly, so that frame times are exact. Spender takes its
 * settings from static fields, which must be set before the run starts. The last test makes the
 * file impossible to write and expects the run to fail.
 */
using System.Text.Json;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Platform.Tests.Hosting;

/// <summary>
/// <c>--stats FILE</c> headless: one JSON object whose counts match the run, whose figures hang
/// together, and whose byte figures leave out the warm-up after every scene load. Timings are
/// only checked for order, never for size.
/// </summary>
public class RunStatsTests : IDisposable
{
    /// <summary>
    /// One folder for each test, since xUnit creates the class anew every time and calls Dispose
    /// afterwards.
    /// </summary>
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("farmcart-stats-");
    readonly StringWriter stdout = new(), stderr = new();

    public void Dispose() => dir.Delete(true);

    /// <summary>Allocates a block every step while <see cref="Until"/> steps since its scene's load have not passed; reloads the scene once at <see cref="ReloadAt"/>.</summary>
    sealed class Spender : Component
    {
        /// <summary>
        /// Static because the scene's register callback adds the component without passing it
        /// anything, and because the settings have to outlive a reload.
        /// </summary>
        public static int Until, ReloadAt, Block;
        /// <summary>
        /// Counts across reloads, unlike sinceLoad, which starts at zero in the new Spender each
        /// load creates. That is why ReloadAt is met just once in a run.
        /// </summary>
        static int stepsInRun;
        int sinceLoad;
        /// <summary>
        /// Keeps the newest block reachable outside the step, so the allocation has to really take
        /// place.
        /// </summary>
        public static byte[]? Last;
        public static void Reset() => stepsInRun = 0;

        protected internal override void Step()
        {
            if (sinceLoad++ < Until) Last = new byte[Block];
            // The count is raised before comparing, so it is at least 1 here and a ReloadAt of -1
            // never matches.
            if (++stepsInRun == ReloadAt) Scenes.Load(0);
        }
    }

    JsonElement RunHeadless(int frames, int spendUntil, int reloadAt, int block = 4000)
    {
        (Spender.Until, Spender.ReloadAt, Spender.Block) = (spendUntil, reloadAt, block);
        // The step count is static and would carry over from an earlier test's run, moving the
        // reload to the wrong step.
        Spender.Reset();
        var path = Path.Combine(dir.FullName, "stats.json");
        var hooks = new HostHooks
        {
            RegisterScenes = e => e.Scenes.Register("only", s => s.Create("spender").AddComponent<Spender>()),
            Boot = (e, _) => e.Scenes.LoadNow(0),
        };
        int code = HostRunner.Run(new HostOptions { Headless = true, Frames = frames, StatsPath = path }, hooks, stdout, stderr);
        // Puts what the run wrote to stderr into the failure message; otherwise only the exit code
        // would be known.
        Assert.True(code == 0, stderr.ToString());
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // The element belongs to the document, which is disposed on return, so a clone has to be
        // handed out.
        return doc.RootElement.Clone();
    }

    static double Num(JsonElement e, string a, string? b = null) => (b is null ? e.GetProperty(a) : e.GetProperty(a).GetProperty(b)).GetDouble();

    [Fact]
    public void A_headless_run_writes_one_object_with_every_figure_and_counts_that_match_the_run()
    {
        // 420 steps are enough to get beyond the 300 of the warm-up, so the byte figures compared
        // below are numbers and not null.
        var s = RunHeadless(frames: 420, spendUntil: 0, reloadAt: -1);

        // Compares the names as a sequence, so an added, missing or moved figure fails; change
        // this list along with the format.
        Assert.Equal(
            ["host", "steps", "drawn_frames", "frame_ms", "hitches", "update_ms", "bytes_per_step", "draw_calls", "vertices", "peak_rss_mb", "first_frame_ms"],
            s.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["median", "p99", "max"], s.GetProperty("frame_ms").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["over_33ms", "over_50ms"], s.GetProperty("hitches").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["median", "p99"], s.GetProperty("update_ms").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["after_warmup_max", "after_warmup_mean"], s.GetProperty("bytes_per_step").EnumerateObject().Select(p => p.Name));
        Assert.Equal("headless", s.GetProperty("host").GetString());
        Assert.Equal(420, s.GetProperty("steps").GetInt32());
        Assert.Equal(0, s.GetProperty("drawn_frames").GetInt32());
        // nothing is drawn headless: no draw figures rather than made-up zeros
        Assert.Equal(JsonValueKind.Null, s.GetProperty("draw_calls").GetProperty("median").ValueKind);
        Assert.Equal(JsonValueKind.Null, s.GetProperty("vertices").GetProperty("median").ValueKind);
        Assert.True(Num(s, "frame_ms", "median") <= Num(s, "frame_ms", "p99") && Num(s, "frame_ms", "p99") <= Num(s, "frame_ms", "max"), s.ToString());
        Assert.True(Num(s, "update_ms", "median") <= Num(s, "update_ms", "p99"), s.ToString());
        Assert.True(Num(s, "bytes_per_step", "after_warmup_mean") <= Num(s, "bytes_per_step", "after_warmup_max"), s.ToString());
        Assert.True(Num(s, "peak_rss_mb") > 0 && Num(s, "first_frame_ms") > 0, s.ToString());
    }

    /// <summary>
    /// With 400 steps, spending for 300 leaves steps 301 to 400 clean, while 301 puts one block
    /// into the first step counted. With a reload at 250, the new Spender allocates for another 300
    /// steps, up to about 550. That stays hidden only if the warm-up starts over, and the 600 steps
    /// leave some 50 to measure.
    /// </summary>
    public static TheoryData<string, int, int, int, bool> WarmUps => new()
    {
        // what the scene does; steps run; it allocates for this many steps after each load; it reloads at this step; bytes show
        { "spends during the warm-up only", 400, 300, -1, false },
        { "spends one step past the warm-up", 400, 301, -1, true },
        { "a reload starts the warm-up again", 600, 300, 250, false },
        { "past the warm-up after a reload", 600, 301, 250, true },
    };

    [Theory]
    [MemberData(nameof(WarmUps))]
    public void Bytes_after_warm_up_leave_out_the_first_300_steps_after_every_scene_load(string what, int frames, int spendUntil, int reloadAt, bool shows)
    {
        // far above anything the runtime itself may allocate in a step on a busy machine
        const int block = 100_000;
        var s = RunHeadless(frames, spendUntil, reloadAt, block);

        double max = Num(s, "bytes_per_step", "after_warmup_max");
        // Compares with the block size and not with zero, because the runtime may allocate a
        // little by itself during a step.
        Assert.True(shows ? max >= block : max < block, $"{what}: {s}");
        Assert.Equal(frames, s.GetProperty("steps").GetInt32());
    }

    [Fact]
    public void When_no_step_gets_past_a_warm_up_the_byte_figures_are_null()
    {
        // Exactly as many steps as the warm-up has, so none is left to measure; null says so,
        // where a zero would read as a step that allocated nothing.
        var s = RunHeadless(frames: 300, spendUntil: 0, reloadAt: -1);

        Assert.Equal(JsonValueKind.Null, s.GetProperty("bytes_per_step").GetProperty("after_warmup_max").ValueKind);
        Assert.Equal(JsonValueKind.Null, s.GetProperty("bytes_per_step").GetProperty("after_warmup_mean").ValueKind);
    }

    static JsonElement Figures(RunStats stats)
    {
        using var doc = JsonDocument.Parse(stats.ToJson());
        return doc.RootElement.Clone();
    }

    [Fact]
    public void Frame_times_are_per_frame_however_many_steps_each_frame_ran()
    {
        var stats = new RunStats("window");
        stats.SceneLoaded(duringStep: false);
        // frames of 10, 20 and 90 ms that ran two steps, none and one
        stats.Step(1, 0); stats.Step(1, 0); stats.Frame(10);
        stats.Frame(20);
        stats.Step(1, 0); stats.Frame(90);

        var s = Figures(stats);
        Assert.Equal(3, s.GetProperty("steps").GetInt32());
        // Counted once for each step, the times would be 10, 10 and 90 with a median of 10;
        // counted once for each frame they are 10, 20 and 90, which gives 20.
        Assert.Equal(20, Num(s, "frame_ms", "median"));
        Assert.Equal(90, Num(s, "frame_ms", "max"));
    }

    /// <summary>
    /// The first frame after a load made outside a step does not use up any of the second. In the
    /// second row 400 and 700 fill it, since the 700 begins at 400; then 100, 40 and 60 exceed 33,
    /// two of them exceed 50, and 33 itself does not count. In the third, 600 and 500 fill it, the
    /// load at index 3 starts it again, 40, 500 and 600 fill that one, and only the two frames of
    /// 45 count.
    /// </summary>
    public static TheoryData<string, double[], int[], int, int> Hitches => new()
    {
        // what happens; each frame's ms; frames with a scene load in them; hitches over 33 ms and over 50 ms
        { "slow frames in the first second after the load do not count", [500, 400, 40, 60], [], 0, 0 },
        { "past the first second they do", [500, 400, 700, 100, 40, 60, 33], [], 3, 2 },
        { "a frame that loads starts the second again", [600, 600, 500, 300, 40, 500, 600, 45, 45], [3], 2, 0 },
        { "the frame that loads never counts", [1200, 1100, 900], [2], 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Hitches))]
    public void Hitches_count_frames_over_33_and_50_ms_outside_the_first_second_after_each_scene_load(string what, double[] frameMs, int[] loadsIn, int over33, int over50)
    {
        var stats = new RunStats("window");
        stats.SceneLoaded(duringStep: false);
        for (int i = 0; i < frameMs.Length; i++)
        {
            // Reported before Frame closes the frame, so the load belongs to frame i and not to
            // the one after it.
            if (loadsIn.Contains(i)) stats.SceneLoaded(duringStep: true);
            stats.Frame(frameMs[i]);
        }

        var s = Figures(stats);
        Assert.True((over33, over50) == ((int)Num(s, "hitches", "over_33ms"), (int)Num(s, "hitches", "over_50ms")), $"{what}: {s}");
    }

    [Fact]
    public void A_stats_file_that_cannot_be_written_fails_the_run_with_the_reason_in_the_log()
    {
        var path = Path.Combine(dir.FullName, "stats.json");
        // Keeps the engine from the boot hook, as the reason is looked up in its log once the run
        // is over.
        Engine? seen = null;
        var hooks = new HostHooks
        {
            RegisterScenes = e => e.Scenes.Register("only", _ => { }),
            // fine when the run began, a folder by the time it ends
            Boot = (e, _) => { seen = e; e.Scenes.LoadNow(0); Directory.CreateDirectory(path); },
        };

        int code = HostRunner.Run(new HostOptions { Headless = true, Frames = 3, StatsPath = path }, hooks, stdout, stderr);

        Assert.Equal(HostRunner.Failed, code);
        Assert.True(seen!.Log.Contains("cannot write the stats file"), string.Join("\n", seen.Log.Lines));
    }
}
