/*
 * Drives the cart through the gate triggers of the real levels and checks the counters, the
 * banner, the gate count on the screen and the logged completion. A test starts from a playing
 * level, puts the cart onto gates by their names in the level's record, then reads the static
 * count and the log. The counts, gamewin.stop1 and GameController.down1 are statics that outlive a
 * scene, so they are set only after the run is built, since a new GameRun resets the game's static
 * state. A completion needs both enough gates counted and no load aboard.
 */
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Game.Tests.Core;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Tests.Levels;

/// <summary>The checkpoint counters of levels 2, 3, 5, 6 and 8, through the gates of the real levels.</summary>
public class CheckpointTests
{
    /// <summary>
    /// Each level counts in a static of its own class, so the count can be read without finding the
    /// component. A level without a case here throws, which stops a new counted level from being
    /// tested against the wrong class.
    /// </summary>
    static int Counter(int level) => level switch
    {
        2 => game.i, 3 => game1.i, 5 => game2.i, 6 => game3.i, 8 => game4.i,
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    static LevelRecord RowOf(int level) => LevelTable.Of(level)!;

    /// <summary>A level with its counter able to finish: the load dropped, level 6's counter switched on.</summary>
    static GameRun Counting(int level)
    {
        var run = Outcome.Playing(level).NoHazards();
        if (level == 6) GameController.down1 = true;
        return run;
    }

    /// <summary>
    /// Get throws when the banner is not active, so this can be read only while the banner is in
    /// the scene. Where the banner may be gone, use Find instead.
    /// </summary>
    static float PanelX(GameRun run) => run.Get(CheckpointRules.Panel).Transform.LocalPosition.X;

    public static TheoryData<int> CountedLevels => new() { 2, 3, 5, 6, 8 };

    [Theory]
    [MemberData(nameof(CountedLevels))]
    public void Each_gate_counts_once_the_banner_comes_near_the_end_and_the_last_count_completes_the_level(int level)
    {
        var row = RowOf(level);
        using var run = Counting(level);
        // Stays null where the record names no vardock1 to freeze, and the kinematic check at the
        // end is then skipped.
        var frozen = row.Counter!.Frozen == "vardock1" ? run.Get("vardock1").GetComponent<Rigidbody>()! : null;

        for (int k = 0; k < row.Counter!.FinishAt; k++)
        {
            run.CartOnto(row.GateNames[k], level);
            // the load is dropped before the last gate (levels 2 and 3 start in their loading yard)
            gamewin.stop1 = false;
            // k starts at zero, so after gate k the count is k + 1: the first gate, k = 0, must
            // read 1.
            Assert.Equal(k + 1, Counter(level));
            if (k + 1 == row.Counter!.PanelAt)
            {
                // The slide in must be over before the position is read. X = 0 is the banner's
                // resting place, compared to two decimals.
                run.Seconds(0.6f);
                Assert.Equal(0, PanelX(run), 2);
                run.Seconds(row.Counter!.PanelSeconds);
                if (row.Counter!.PanelSlidesOut) Assert.Equal(GameController.DialogGone, PanelX(run), 2);
                else Assert.Null(run.Find(CheckpointRules.Panel));   // level 6 takes the banner away
            }
            // The text carries no level number, so a completion logged for any level before the
            // last gate fails here.
            if (k + 1 < row.Counter!.FinishAt) Assert.Equal(0, run.Lines("Level complete: "));
        }
        Assert.Equal(1, run.Lines("Level complete: " + level));
        if (frozen is not null) Assert.True(frozen.IsKinematic);

        // the finish has no once-only guard, but the level ends once: another gate asks again, and nothing comes of it
        run.CartAway(level).CartOnto(row.GateNames[0], level);
        // Gate 0 was counted in the first pass, so the count stays at the finish while the counter
        // still asks for the end a second time.
        Assert.Equal(row.Counter!.FinishAt, Counter(level));
        Assert.Equal(1, run.Lines("Level complete: " + level));
        Assert.Equal(1, run.Lines("Level complete again"));
    }

    /// <summary>
    /// Null means the text is switched off or hidden. A missing or inactive GateCountText object
    /// fails in Get instead, so it cannot pass for a hidden count.
    /// </summary>
    static string? GateCount(GameRun run) =>
        run.Get("GateCountText").GetComponent<FarmCart.Platform.Ui.Text>() is { IsActiveAndEnabled: true } t ? t.Value : null;

    [Theory]
    [InlineData(5, "Gates 0/12", "Gates 1/12")]
    [InlineData(8, "Gates 0/13", "Gates 1/13")]
    public void The_hud_counts_the_gates_as_the_counter_does_and_goes_when_the_level_ends(int level, string before, string after)
    {
        using var run = Counting(level);
        run.Frames(2);
        Assert.Equal(before, GateCount(run));
        run.CartOnto(RowOf(level).GateNames[0], level).Frames(1);
        Assert.Equal(after, GateCount(run));
        run.CartAway(level).CartOnto(RowOf(level).GateNames[0], level).Frames(1);
        Assert.Equal(after, GateCount(run));   // a gate touched again adds nothing here either

        // Gate 0 is already counted, so the loop starts at 1. In level 5 the remaining 11 gates
        // bring the count from 1 to 12.
        for (int k = 1; k < RowOf(level).Counter!.FinishAt; k++)
        {
            run.CartOnto(RowOf(level).GateNames[k], level);
            gamewin.stop1 = false;
        }
        run.Frames(2);
        Assert.Equal(1, run.Lines("Level complete: " + level));
        Assert.Null(GateCount(run));
    }

    [Fact]
    public void A_level_without_gates_shows_no_gate_count()
    {
        using var run = Outcome.Playing(4);
        run.Frames(2);
        Assert.Null(GateCount(run));
    }

    [Fact]
    public void Gates_count_in_any_order_and_a_gate_touched_again_adds_nothing()
    {
        using var run = Counting(2);
        foreach (var gate in new[] { "colider5", "colider3", "colider5", "colider1" })
            run.CartAway(2).CartOnto(gate, 2);
        // Four touches but three different gates, as colider5 came twice, so the count is 3. The
        // next new gate, colider4, makes it 4.
        Assert.Equal(3, game.i);
        run.CartOnto("colider4", 2).Seconds(0.6f);
        Assert.Equal(0, PanelX(run), 2);   // any four of the five bring the banner
    }

    [Fact]
    public void In_level_eight_thirteen_of_the_fifteen_gates_complete_it()
    {
        using var run = Counting(8);
        var names = RowOf(8).GateNames;
        // Skips the first two gates and touches k = 2 to 14, which is 13 gates, so the finish
        // depends on how many are touched and not on which.
        for (int k = 2; k < 15; k++) run.CartOnto(names[k], 8);
        Assert.Equal(13, game4.i);
        Assert.Equal(1, run.Lines("Level complete: 8"));
        run.Seconds(0.6f);
        Assert.Equal(0, run.DialogX(GameController.GameCompleteDialog), 3);
    }

    [Fact]
    public void A_gate_of_another_level_or_off_the_list_adds_nothing_but_a_stale_count_still_brings_its_banner()
    {
        using var run = Counting(3);
        // level 2's count was left at four: a level-3 gate adds nothing to it, but its banner step still runs
        game.i = 4;
        // Carries the gate tag and sits under Level3, but its name is not on the level's list, and
        // that is what keeps it from counting. The position is set after parenting to give a place
        // in the world, whatever the parent's own place.
        var stray = run.Engine.Scenes.Active.Create("colider99", new System.Numerics.Vector3(0, 0, 0), run.Get("Level3"));
        stray.Transform.Position = new System.Numerics.Vector3(-110, 0, 300);
        stray.Tag = CheckpointRules.GateTag;
        stray.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new System.Numerics.Vector3(4, 3, 4); });
        run.CartOnto("colider99", 3);
        Assert.Equal(0, game1.i);
        Assert.Equal(4, game.i);
        run.Seconds(0.6f);
        Assert.Equal(0, PanelX(run), 2);
    }

    [Fact]
    public void Level_two_waits_for_its_load_to_be_dropped_and_the_next_gate_after_the_drop_completes_it()
    {
        // The other tests clear stop1 by hand at each gate; here it is left alone, so the load
        // holds back the finish although all five gates are counted.
        using var run = Outcome.Playing(2).NoHazards();
        var names = RowOf(2).GateNames;
        foreach (var gate in names) run.CartOnto(gate, 2);
        // walking out of the loading yard put a load aboard
        Assert.True(gamewin.stop1);
        Assert.Equal(5, game.i);
        Assert.Equal(0, run.Lines("Level complete: "));

        var drop = run.Engine.Scenes.Active.Create("3", new System.Numerics.Vector3(0, 0, 0), run.Get("Level2"));
        drop.Transform.Position = new System.Numerics.Vector3(-60, 0, 420);
        drop.Tag = gamewin.DropTag;
        drop.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new System.Numerics.Vector3(4, 3, 4); });
        run.CartOnto("3", 2);
        Assert.False(gamewin.stop1);
        Assert.True(run.Get(gamewin.Sparkles).GetComponent<ParticleEffect>()!.IsEmitting);
        // Dropping the load completes nothing by itself, because the finish is looked at only when
        // a gate is touched.
        Assert.Equal(0, run.Lines("Level complete: "));
        // This gate was counted before, so the count stays at five. The touch only makes the
        // counter look again, now with the load gone.
        run.CartOnto(names[0], 2);
        Assert.Equal(1, run.Lines("Level complete: 2"));
    }

    [Fact]
    public void Level_six_counts_nothing_until_down1_is_set()
    {
        // Built without Counting, which would set down1 and let the gates count.
        using var run = Outcome.Playing(6).NoHazards();
        foreach (var gate in RowOf(6).GateNames) run.CartOnto(gate, 6);
        Assert.Equal(0, game3.i);
        Assert.Equal(0, run.Lines("Level complete: "));
    }

    [Fact]
    public void Level_six_brings_its_banner_at_every_gate_while_the_count_is_eleven()
    {
        using var run = Counting(6);
        var names = RowOf(6).GateNames;
        var before = run.Engine.Scenes.Active.Create("hint", new System.Numerics.Vector3(0, 0, 0));
        // The object's name starts with a space, and the lookup needs it. The hint put into the
        // field is what the banner step switches off, so it shows whether that step ran.
        run.Get(" Vardock").GetComponent<game3>()!.before = before;
        for (int k = 0; k < 11; k++) run.CartOnto(names[k], 6);
        run.Seconds(1.2f);
        Assert.False(before.ActiveSelf);
        // Switched on again so that finding it off a second time proves a second banner step,
        // though the touched gate leaves the count at 11.
        before.SetActive(true);
        run.CartAway(6).CartOnto(names[0], 6).Seconds(1.2f);
        Assert.Equal(11, game3.i);
        Assert.False(before.ActiveSelf);
    }

    [Fact]
    public void Two_counters_of_one_class_share_the_count_and_keep_their_own_flags()
    {
        using var run = Counting(2);
        run.Get("vardock1").AddComponent<game>();
        run.CartOnto("colider1", 2);
        // One touch adds one from each of the two components to the same static, giving 2. On the
        // second touch each finds its own flag for this gate already set, so the count stays at 2.
        Assert.Equal(2, game.i);
        run.CartAway(2).CartOnto("colider1", 2);
        Assert.Equal(2, game.i);
    }
}
