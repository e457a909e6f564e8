/*
 * Checks the scheduler that holds delayed calls until a clock passes their due time. Most tests go
 * through Rig, where asking puts a call in the waiting list, Run moves the clock and then runs
 * what is due, and the recorded names show which calls ran and in what order. Cancelling, by
 * handle or by owner, must take a call out of that list before its pass reaches it. The last test
 * leaves Rig and follows a delayed destroy through whole engine frames.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Scheduling;
using FarmCart.Platform.Tests.Core;

namespace FarmCart.Platform.Tests.Scheduling;

public class SchedulerTests
{
    /// <summary>A scheduler on a clock the test moves by hand.</summary>
    sealed class Rig
    {
        /// <summary>
        /// The scheduler reads this field through the lambda given in the constructor, so assigning
        /// it is the only thing that moves the clock.
        /// </summary>
        public double Time;
        public readonly List<string> Ran = new();
        public readonly List<Exception> Reported = new();
        public readonly Scheduler Scheduler;

        /// <summary>
        /// An exception thrown by a call lands in Reported instead of leaving RunDue, so a test has
        /// to look there for it.
        /// </summary>
        public Rig(double earlyBy = 0) { Scheduler = new Scheduler(() => Time, earlyBy, Reported.Add); }

        /// <summary>
        /// The text serves twice: it is what gets recorded in Ran and the name under which an owner
        /// can cancel the call.
        /// </summary>
        public ScheduledCall At(double seconds, string what, object? owner = null) =>
            Scheduler.After(seconds, () => Ran.Add(what), owner, what);

        public Rig Run(double time)
        {
            Time = time;
            Scheduler.RunDue();
            return this;
        }
    }

    [Fact]
    public void Due_calls_run_earliest_first_then_in_the_order_asked_and_later_ones_wait()
    {
        var rig = new Rig();
        rig.At(0.3, "c");
        rig.At(0.1, "a");
        rig.At(0.3, "d");
        rig.At(0.2, "b");
        rig.At(0.5, "later");
        // asked for while the due ones run: already due, so it runs in the same pass, after them
        rig.Scheduler.After(0.1, () => rig.Scheduler.After(0, () => rig.Ran.Add("asked while running")));

        // The inner call is asked for with the clock at 0.4 and no delay, so it is due at 0.4 and
        // follows c and d, both due at 0.3.
        rig.Run(0.4);
        Assert.Equal(["a", "b", "c", "d", "asked while running"], rig.Ran);
        Assert.Equal(1, rig.Scheduler.Count);
        rig.Run(0.5);
        Assert.Equal("later", rig.Ran[^1]);
        Assert.Equal(0, rig.Scheduler.Count);
    }

    /// <summary>
    /// With 1e-9 of slack a call due at 1.0 runs 1e-12 early but not 1e-6 early; with none, even
    /// 1e-12 early has to wait.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1.0 - 1e-12, false)]
    [InlineData(1e-9, 1.0 - 1e-12, true)]
    [InlineData(1e-9, 1.0 - 1e-6, false)]
    public void A_call_may_count_as_due_only_as_early_as_the_scheduler_allows(double earlyBy, double now, bool runsEarly)
    {
        var rig = new Rig(earlyBy);
        rig.At(1.0, "due");
        rig.Run(now);
        Assert.Equal(runsEarly, rig.Ran.Count == 1);
        // Reaching the exact time must run a call that waited, and must not repeat one that
        // already ran early.
        rig.Run(1.0);
        Assert.Equal(["due"], rig.Ran);
    }

    [Fact]
    public void A_taken_back_call_never_runs_and_owners_take_back_theirs_by_name_or_all()
    {
        var rig = new Rig();
        object one = new(), two = new();
        var single = rig.At(1, "single");
        rig.At(1, "ring", one);
        rig.At(1, "bell", one);
        rig.At(1, "ring", two);
        rig.At(1, "horn", two);

        single.Cancel();
        rig.Scheduler.Cancel(one, "ring");
        Assert.False(rig.Scheduler.IsWaiting(one, "ring"));
        Assert.True(rig.Scheduler.IsWaiting(one, "bell"));
        // Without a name every waiting call of that owner goes, here both ring and horn, which
        // leaves only bell.
        rig.Scheduler.Cancel(two);
        Assert.Equal(ScheduledState.Cancelled, single.State);
        Assert.Equal(1, rig.Scheduler.Count);

        rig.Run(1);
        Assert.Equal(["bell"], rig.Ran);
    }

    [Fact]
    public void A_call_that_ran_cannot_be_taken_back_and_one_may_take_back_another_due_in_the_same_pass()
    {
        var rig = new Rig();
        // Declared before the first call because its lambda captures the variable; it is assigned
        // before Run, so the lambda finds the real call.
        ScheduledCall second = null!;
        var first = rig.Scheduler.After(0.1, () => { rig.Ran.Add("first"); second.Cancel(); });
        second = rig.At(0.1, "second");
        rig.Run(0.1);
        // Cancelling after the run must leave the state at Done, not turn it into Cancelled.
        first.Cancel();
        Assert.Equal(["first"], rig.Ran);
        Assert.Equal((ScheduledState.Done, ScheduledState.Cancelled), (first.State, second.State));
    }

    [Fact]
    public void A_call_that_throws_is_reported_and_the_rest_still_run()
    {
        var rig = new Rig();
        rig.Scheduler.After(0, () => throw new InvalidOperationException("broken"));
        rig.At(0, "after");
        rig.Run(0);
        Assert.Equal("broken", Assert.Single(rig.Reported).Message);
        Assert.Equal(["after"], rig.Ran);
    }

    [Fact]
    public void Taking_back_and_asking_again_every_frame_leaves_only_the_last_call()
    {
        var rig = new Rig();
        var owner = new object();
        // The clock only reaches 0.999 here, so no call gets to its 5 second delay before the next
        // frame cancels it. A cancelled call left in the count would show up as more than 1.
        for (int frame = 0; frame < 1000; frame++)
        {
            rig.Scheduler.Cancel(owner);
            rig.At(5, $"call {frame}", owner);
            rig.Run(frame * 0.001);
        }
        Assert.Equal(1, rig.Scheduler.Count);
        rig.Run(10);
        Assert.Equal(["call 999"], rig.Ran);
    }

    sealed class Doomed : Recorder
    {
        /// <summary>
        /// Filled by the setup callback of AddComponent; LateStep and OnDestroy both write to it.
        /// </summary>
        public List<string> Seen = null!;
        protected internal override void LateStep() => Seen.Add($"{Name}:late at {Engine.Time.FrameCount}");
        protected internal override void OnDestroy() => Seen.Add($"{Name}:destroy at {Engine.Time.FrameCount}");
    }

    [Fact]
    public void A_delayed_destroy_waits_on_game_time_and_is_done_at_the_frame_end_after_the_late_steps()
    {
        var seen = new List<string>();
        SceneObject box = null!;
        using var w = new TestWorld(s =>
        {
            box = s.Create("box");
            box.AddComponent<Doomed>(d => d.Seen = seen);
        });
        w.Engine.Destroy(box, 0.05f);
        w.Engine.Time.Scale = 0;
        w.Frames(10);
        Assert.False(box.IsDestroyed);

        w.Engine.Time.Scale = 1;
        // Drops what the ten paused frames recorded. Frames are still counted at scale 0, which is
        // why the expected list starts at 10.
        seen.Clear();
        w.Frames(3);      // 0.05 s is due within the third frame, which starts at frame count 12
        Assert.Equal(["box:late at 10", "box:late at 11", "box:late at 12", "box:destroy at 12"], seen);
        Assert.True(box.IsDestroyed);
        Assert.Equal(0, w.Engine.GameScheduler.Count);
    }
}
