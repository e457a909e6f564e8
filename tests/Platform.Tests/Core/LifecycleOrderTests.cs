/*
 * Pins the order in which the engine calls component callbacks, by comparing whole call lists.
 * Recorders on different objects write into one shared list, so order across objects shows as well
 * as order within one. OnStep lets a test act from inside a running frame, picked by
 * Time.FrameCount, which is 0 during the first. Where only later frames matter, the list is
 * cleared after the earlier ones have run.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Ui;

namespace FarmCart.Platform.Tests.Core;

public class LifecycleOrderTests
{
    [Fact]
    public void Scene_load_wakes_everything_then_enables_then_starts_before_the_first_step()
    {
        var calls = new List<string>();
        using var w = new TestWorld(s =>
        {
            s.Create("A").AddComponent<Recorder>(r => r.Into = calls);
            s.Create("B").AddComponent<Recorder>(r => r.Into = calls);
        });
        w.Frames(2);
        // Each phase runs over both objects before the next begins; the second frame has no start,
        // which comes once.
        Assert.Equal(new[]
        {
            "A:wake", "B:wake", "A:enable", "B:enable",
            "A:start", "B:start", "A:step", "B:step", "A:late", "B:late",
            "A:step", "B:step", "A:late", "B:late",
        }, calls);
    }

    [Fact]
    public void An_object_created_in_a_step_wakes_at_once_and_starts_next_frame()
    {
        var calls = new List<string>();
        using var w = new TestWorld(s => s.Create("A").AddComponent<Recorder>(r =>
        {
            r.Into = calls;
            // The list goes in through the AddComponent callback because C wakes straight away;
            // set any later, it would miss the wake.
            r.OnStep = self => { if (self.Engine.Time.FrameCount == 0) self.Engine.Scenes.Active.Create("C").AddComponent<Recorder>(c => c.Into = calls); };
        }));
        w.Frames(2);
        // C gets no step or late in the frame that made it, though it was enabled before A:late;
        // its start opens the next frame.
        Assert.Equal(new[]
        {
            "A:wake", "A:enable", "A:start", "A:step", "C:wake", "C:enable", "A:late",
            "C:start", "A:step", "C:step", "A:late", "C:late",
        }, calls);
    }

    [Fact]
    public void An_object_deactivated_by_an_earlier_step_misses_this_frame_and_resumes_without_a_second_start()
    {
        var calls = new List<string>();
        SceneObject b = null!;
        using var w = new TestWorld(s =>
        {
            s.Create("A").AddComponent<Recorder>(r =>
            {
                r.Into = calls;
                // Second frame only. A steps before B, so B is off when its turn comes. The
                // variable b is still null when this lambda is made, but set before it runs.
                r.OnStep = self => { if (self.Engine.Time.FrameCount == 1) b.SetActive(false); };
            });
            b = s.Create("B");
            b.AddComponent<Recorder>(r => r.Into = calls);
        });
        w.Frames(2);
        // Drops the frames with B's first start, so a second one would show in the list below.
        calls.Clear();
        b.SetActive(true);
        w.Frames(1);
        Assert.Equal(new[] { "B:enable", "A:step", "B:step", "A:late", "B:late" }, calls);
    }

    [Fact]
    public void An_object_destroyed_in_a_step_finishes_its_frame_is_gone_for_finds_and_is_removed_at_the_frame_end()
    {
        var calls = new List<string>();
        bool foundAfterDestroy = true;
        using var w = new TestWorld(s =>
        {
            s.Create("A").AddComponent<Recorder>(r =>
            {
                r.Into = calls;
                r.OnStep = self =>
                {
                    if (self.Engine.Time.FrameCount != 1) return;
                    self.Engine.Destroy(self.Engine.Find("B"));
                    foundAfterDestroy = self.Engine.Find("B") is not null;
                };
            });
            s.Create("B").AddComponent<Recorder>(r => r.Into = calls);
        });
        w.Frames(1);
        calls.Clear();
        w.Frames(2);
        Assert.False(foundAfterDestroy);
        // B still steps and gets its late call after being destroyed, as removal waits for the
        // frame end, where disable comes before destroy.
        Assert.Equal(new[]
        {
            "A:step", "B:step", "A:late", "B:late", "B:disable", "B:destroy",
            "A:step", "A:late",
        }, calls);
        Assert.Equal(1, w.Engine.Scenes.Active.ObjectCount);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_activated_and_a_component_disabled_before_its_start_waits_for_it()
    {
        var calls = new List<string>();
        SceneObject hidden = null!;
        Recorder off = null!;
        using var w = new TestWorld(s =>
        {
            hidden = s.Create("H", active: false);
            hidden.AddComponent<Recorder>(r => r.Into = calls);
            off = s.Create("D").AddComponent<Recorder>(r => r.Into = calls);
        });
        off.Enabled = false;   // after its wake and enable, before its first frame
        w.Frames(1);
        // H stays silent while inactive. D was disabled before a frame ran, so its start is still
        // owed and comes after the enable below.
        Assert.Equal(new[] { "D:wake", "D:enable", "D:disable" }, calls);

        calls.Clear();
        hidden.SetActive(true);
        off.Enabled = true;
        w.Frames(1);
        Assert.Equal(new[] { "H:wake", "H:enable", "D:enable", "H:start", "D:start", "H:step", "D:step", "H:late", "D:late" }, calls);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_object_and_type_and_the_frame_goes_on()
    {
        var calls = new List<string>();
        using var w = new TestWorld(s =>
        {
            s.Create("Bad").AddComponent<Recorder>(r => { r.Into = calls; r.OnStep = _ => throw new InvalidOperationException("boom"); });
            s.Create("Good").AddComponent<Recorder>(r => r.Into = calls);
        });
        w.Frames(2);
        // Bad throws once in each of two frames and both count, so a failing component keeps being
        // stepped after its first error.
        Assert.Equal(2, w.Engine.Errors);
        Assert.Equal(2, calls.Count(c => c == "Good:step"));
        Assert.Equal(2, calls.Count(c => c == "Good:late"));
        var lines = w.Engine.Log.Lines.Where(l => l.Contains("boom")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.All(lines, l => Assert.Contains("frame step in Recorder on 'Bad'", l));
    }
}
