/*
 * Checks routines and delayed calls in a TestWorld whose frames are run by hand. Waiter's methods
 * add a word to Done each time they get somewhere, so its contents show what ran and how often.
 * StartRoutine runs a routine up to its first yield at once, before any frame, which is why the
 * counts are one higher than the frames it lived through.
 */
using System.Collections;
using FarmCart.Platform.Core;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tests.Core;

namespace FarmCart.Platform.Tests.Routines;

public class RoutineTests
{
    sealed class Waiter : Component
    {
        public readonly List<string> Done = new();
        public IEnumerator GameWait() { yield return Wait.Seconds(0.5f); Done.Add("game"); }
        public IEnumerator RealWait() { yield return Wait.RealSeconds(0.5f); Done.Add("real"); }
        /// <summary>
        /// Never ends by itself, so whatever stops it in a test is the engine's doing.
        /// </summary>
        public IEnumerator EveryFrame() { while (true) { Done.Add("tick"); yield return null; } }
        public void Ring() => Done.Add("ring");
    }

    static (TestWorld World, Waiter Waiter) Build()
    {
        // Set by the scene's build callback, so it holds the component by the time Build returns.
        Waiter waiter = null!;
        var w = new TestWorld(s => waiter = s.Create("Clock").AddComponent<Waiter>());
        w.Frames(1);
        return (w, waiter);
    }

    [Theory]
    [InlineData(1f, new[] { "game", "real" })]
    [InlineData(0f, new[] { "real" })]
    [InlineData(0.5f, new[] { "real" })]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, string[] expected)
    {
        var (w, waiter) = Build();
        // The caller owns the world Build returns; a deconstructed variable cannot be declared
        // with using, so this second one disposes of it.
        using var _ = w;
        w.Engine.Time.Scale = scale;
        waiter.StartRoutine(waiter.GameWait());
        waiter.StartRoutine(waiter.RealWait());
        // At a scale of 0.5 only 0.375 s of game time passes, short of the 0.5 s wait, while the
        // real wait is over; at 1 both are over.
        w.Frames(45);   // 0.75 s of real time
        Assert.Equal(expected, waiter.Done.OrderBy(x => x).ToArray());
    }

    [Fact]
    public void A_routine_stops_for_good_when_its_object_is_deactivated()
    {
        var (w, waiter) = Build();
        using var _ = w;
        var r = waiter.StartRoutine(waiter.EveryFrame());
        w.Frames(2);
        waiter.Owner.SetActive(false);
        w.Frames(2);
        // If the routine merely paused, the two frames after this would bring Done to 5 instead of
        // 3.
        waiter.Owner.SetActive(true);
        w.Frames(2);
        Assert.Equal(3, waiter.Done.Count);   // its first part, then two frames
        Assert.True(r.Finished);
        Assert.Equal(0, w.Engine.Routines.RunningCount);
    }

    [Fact]
    public void A_routine_ends_when_its_object_is_destroyed()
    {
        var (w, waiter) = Build();
        using var _ = w;
        var r = waiter.StartRoutine(waiter.EveryFrame());
        w.Engine.Destroy(waiter.Owner);
        w.Frames(3);
        Assert.True(r.Finished);
        Assert.Equal(2, waiter.Done.Count);   // its first part, and the frame it was destroyed in
    }

    [Fact]
    public void A_delayed_call_runs_by_name_on_game_time_and_can_be_cancelled()
    {
        var (w, waiter) = Build();
        using var _ = w;
        waiter.Invoke(nameof(Waiter.Ring), 0.25f);
        w.Engine.Time.Scale = 0;
        // Half a second of real time, twice the delay, but at scale 0 no game time passes and the
        // call stays pending.
        w.Frames(30);
        Assert.Empty(waiter.Done);
        Assert.True(waiter.IsInvoking(nameof(Waiter.Ring)));

        w.Engine.Time.Scale = 1;
        // 16 frames are about 0.267 s of game time, just past the 0.25 s asked for.
        w.Frames(16);
        Assert.Equal(new[] { "ring" }, waiter.Done);
        Assert.False(waiter.IsInvoking(nameof(Waiter.Ring)));

        waiter.Invoke(nameof(Waiter.Ring), 0.1f);
        waiter.CancelInvoke(nameof(Waiter.Ring));
        // 20 frames are about 0.33 s, well past the 0.1 s delay, so the one entry in Done is still
        // the earlier ring.
        w.Frames(20);
        Assert.Single(waiter.Done);
    }
}
