/*
 * Checks tweens that are described by a list of keys and values, from reading the options to the
 * message sent at the end. A typical test builds a MotionScene, starts a tween with Hash options,
 * steps the engine by hand and compares the transform with a value worked out from the elapsed
 * time. Steps are a quarter second unless a test passes its own, so most times are multiples of
 * 0.25. Receiver components record completion messages, and Count or RunningCount shows whether a
 * tween is still held.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;
using static FarmCart.Platform.Tweens.HashTween;

namespace FarmCart.Platform.Tests.Tweens;

public class HashTweenTests
{
    /// <summary>
    /// One leg goes from 0 to 10 in a second. At 2.25 ping-pong has gone out and back and is a
    /// quarter into its third leg, so x is 2.5; at 1.25 loop has jumped back to the start and is
    /// also at 2.5. Without a loop the object stays at 10.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.None, 0.5f, 5f)]
    [InlineData(LoopKind.None, 1.0f, 10f)]
    [InlineData(LoopKind.None, 2.75f, 10f)]
    [InlineData(LoopKind.Loop, 0.75f, 7.5f)]
    [InlineData(LoopKind.Loop, 1.25f, 2.5f)]
    [InlineData(LoopKind.Loop, 3.5f, 5f)]
    [InlineData(LoopKind.PingPong, 0.75f, 7.5f)]
    [InlineData(LoopKind.PingPong, 1.25f, 7.5f)]
    [InlineData(LoopKind.PingPong, 2.0f, 0f)]
    [InlineData(LoopKind.PingPong, 2.25f, 2.5f)]
    public void Loop_kinds_place_the_object_along_the_path(LoopKind loop, float seconds, float x)
    {
        var s = new MotionScene();
        var box = s.Create("box");
        MoveTo(box, Hash("x", 10, "time", 1, "easetype", "linear", "looptype", loop));
        s.Run(seconds);
        Near.Equal(x, box.Transform.Position.X);
    }

    [Fact]
    public void Completion_message_arrives_once_by_name_at_the_named_target_with_its_argument()
    {
        var s = new MotionScene();
        var panel = s.Create("panel");
        var onPanel = panel.AddComponent<Receiver>();
        var controller = s.Create("GamePlay").AddComponent<Receiver>();
        // The panel already stands at x 0, so this also shows that a tween with no distance to
        // cover still takes its time before it sends the message.
        MoveTo(panel, Hash("x", 0, "time", 0.5, "oncomplete", "Counted", "oncompletetarget", controller.Owner, "oncompleteparams", 7));

        s.Run(0.25f);
        Assert.Empty(controller.Calls);
        s.Run(2f);
        Assert.Equal(new[] { "Counted:7" }, controller.Calls);
        // Naming another target replaces the moved object as receiver; it does not add a second
        // one.
        Assert.Empty(onPanel.Calls);
        // A finished tween no longer counts, while an endless one, as in the next test, stays at
        // 1.
        Assert.Equal(0, Count(panel));
    }

    [Fact]
    public void Completion_goes_to_the_moved_object_by_default_and_never_for_endless_loops()
    {
        var s = new MotionScene();
        var once = s.Create("once").AddComponent<Receiver>();
        var looping = s.Create("looping").AddComponent<Receiver>();
        MoveTo(once.Owner, Hash("x", 1, "time", 0.5f, "oncomplete", "Arrived"));
        MoveTo(looping.Owner, Hash("x", 1, "time", 0.5f, "looptype", "loop", "oncomplete", "Arrived"));
        s.Run(3f);
        Assert.Equal(new[] { "Arrived" }, once.Calls);
        Assert.Empty(looping.Calls);
        Assert.Equal(1, Count(looping.Owner));
    }

    sealed class Chainer : Component
    {
        public int Pops;
        // like the tutorial labels: each pop-up's end starts the shrink of the same label
        public void Popped()
        {
            Pops++;
            // This tween names no completion of its own, so the chain ends here and Pops stays at
            // 1.
            ScaleTo(Owner, Hash("scale", Vector3.Zero, "time", 0.5, "delay", 1, "easetype", "linear"));
        }
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_on_the_same_object()
    {
        var s = new MotionScene();
        var label = s.Create("tag1").AddComponent<Chainer>();
        label.Transform.LocalScale = Vector3.Zero;
        ScaleTo(label.Owner, Hash("x", 1, "y", 1, "z", 1, "time", 0.5, "easetype", "linear", "oncomplete", "Popped"));
        s.Run(0.5f);
        // Compared exactly: the last step has to set the target itself, not a value close to it.
        Assert.Equal(Vector3.One, label.Transform.LocalScale);
        // The completion runs inside the step that ends the first tween, so the shrink is already
        // counted when Run returns.
        Assert.Equal((1, 1), (label.Pops, Count(label.Owner)));
        // One second of delay and then 0.25 of the 0.5 second shrink: half way, so the scale is
        // 0.5.
        s.Run(1.25f);
        Near.Equal(new Vector3(0.5f), label.Transform.LocalScale);
        s.Run(1f);
        Assert.Equal(Vector3.Zero, label.Transform.LocalScale);
        Assert.Equal(1, label.Pops);
        Assert.Equal(0, s.Engine.Errors);
    }

    [Fact]
    public void A_completion_without_a_receiver_is_harmless()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        var nobody = s.Create("nobody");
        // The target has no component with such a method. The tween must still finish and no error
        // may be counted.
        var t = MoveTo(box, Hash("y", 2, "time", 0.25f, "oncomplete", "NoSuchOperation", "oncompletetarget", nobody));
        s.Run(1f);
        Assert.True(t.Finished);
        Assert.Equal(0, s.Engine.Errors);
        Near.Equal(2f, box.Transform.Position.Y);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_the_delay_ends()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        // The ease may be given as an enum value as well as by name.
        MoveTo(box, Hash("x", 10, "time", 1, "delay", 0.5, "easetype", Ease.Linear));
        s.Run(0.25f);
        box.Transform.Position = new Vector3(6, 0, 0); // moved by something else while the tween waits
        s.Run(0.25f);
        Near.Equal(6f, box.Transform.Position.X);
        // The start was read as 6 when the delay ended, so half way to 10 is 8. Had it been read
        // at the call, it would be 5.
        s.Run(0.5f);
        Near.Equal(8f, box.Transform.Position.X);
        s.Run(0.5f);
        Near.Equal(10f, box.Transform.Position.X);
    }

    [Theory]
    [InlineData("move", 2f, 4f, 0.5f)]      // 2 units at 4 per second
    [InlineData("rotate", 90f, 45f, 2f)]    // 90 degrees at 45 per second
    [InlineData("scale", 0.98f, 0.1f, 0.2f)] // 1 -> 0.98 at 0.1 per second
    public void Speed_sets_the_duration_from_the_distance(string kind, float target, float speed, float duration)
    {
        var s = new MotionScene();
        var box = s.Create("box");
        // The time of 99 is there to lose: when a speed is given, the duration comes from distance
        // divided by speed.
        var options = Hash("x", target, "speed", speed, "time", 99, "easetype", "linear");
        var t = kind switch { "move" => MoveTo(box, options), "rotate" => RotateTo(box, options), _ => ScaleTo(box, options) };
        // One step lets the tween begin, since the distance depends on a start value that is read
        // only then.
        s.Engine.Step(0.01f);
        Near.Equal(duration, t.Duration, 1e-4f);
        // Small steps with 0.05 seconds to spare, so that summed rounding cannot leave the tween
        // just short of its end.
        s.Run(duration + 0.05f, 0.01f);
        Assert.True(t.Finished);
    }

    /// <summary>
    /// The three values arrive boxed as int, float and double, and each must be accepted as the
    /// same number.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(5f)]
    [InlineData(5.0)]
    public void One_axis_moves_only_that_axis_whatever_the_number_type(object x)
    {
        var s = new MotionScene();
        var box = s.Create("box", new Vector3(1, 2, 3));
        MoveTo(box, Hash("x", x, "time", 1));
        s.Run(0.5f);
        // Exact comparison, because an axis that was not named must keep its value and not be
        // recomputed.
        Assert.Equal(2f, box.Transform.Position.Y);
        Assert.Equal(3f, box.Transform.Position.Z);
        s.Run(1f);
        Near.Equal(new Vector3(5, 2, 3), box.Transform.Position);
    }

    [Theory]
    [InlineData(false, 3f, -7f)]  // world x 3: the child sits 7 left of its parent
    [InlineData(true, 13f, 3f)]   // local x 3: 3 right of its parent
    public void Local_and_world_moves_under_a_moved_parent(bool local, float worldX, float localX)
    {
        var s = new MotionScene();
        var parent = s.Create("parent", new Vector3(10, 1, 0));
        // The position is relative to the parent, so the child starts at world (10, 1, 0). That is
        // why its world y is expected to stay 1.
        var child = s.Create("child", Vector3.Zero, parent);
        MoveTo(child, Hash("x", 3, "time", 0.5, "islocal", local));
        s.Run(1f);
        Near.Equal(worldX, child.Transform.Position.X);
        Near.Equal(localX, child.Transform.LocalPosition.X);
        Near.Equal(1f, child.Transform.Position.Y);
    }

    [Fact]
    public void Time_scale_zero_freezes_moves_and_delays()
    {
        var s = new MotionScene();
        var moving = s.Create("moving");
        var waiting = s.Create("waiting");
        MoveTo(moving, Hash("x", 10, "time", 1, "easetype", "linear"));
        MoveTo(waiting, Hash("x", 10, "time", 1, "delay", 0.5, "easetype", "linear"));
        s.Run(0.25f);
        s.Engine.Time.Scale = 0;
        s.Run(5f);
        Near.Equal(2.5f, moving.Transform.Position.X);
        Assert.Equal(0f, waiting.Transform.Position.X);
        s.Engine.Time.Scale = 1;
        // The moving box adds 0.5 seconds to its 0.25 and reaches 7.5. The waiting one spends 0.25
        // on the rest of its delay and 0.25 moving, which gives 2.5.
        s.Run(0.5f);
        Near.Equal(7.5f, moving.Transform.Position.X);
        Near.Equal(2.5f, waiting.Transform.Position.X);
    }

    [Fact]
    public void A_tween_waits_while_its_object_is_inactive_in_the_scene()
    {
        var s = new MotionScene();
        var root = s.Create("root");
        var box = s.Create("box", Vector3.Zero, root);
        MoveTo(box, Hash("x", 10, "time", 1, "easetype", "linear"));
        s.Run(0.25f);
        // Only the parent is switched off; the box counts as inactive through it. The two seconds
        // are not made up later, so 0.25 + 0.25 seconds give 5.
        root.SetActive(false);
        s.Run(2f);
        root.SetActive(true);
        s.Run(0.25f);
        Near.Equal(5f, box.Transform.Position.X);
    }

    [Fact]
    public void A_destroyed_object_stops_its_tweens_and_sends_nothing()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        var controller = s.Create("GamePlay").AddComponent<Receiver>();
        MoveTo(box, Hash("x", 10, "time", 1, "oncomplete", "Arrived", "oncompletetarget", controller.Owner));
        ScaleTo(box, Hash("scale", Vector3.Zero, "time", 1, "oncomplete", "Arrived", "oncompletetarget", controller.Owner));
        s.Run(0.5f);
        // Both tweens are half done here. They must be dropped, not completed, so neither message
        // is sent.
        s.Engine.Destroy(box);
        s.Run(2f);
        Assert.Empty(controller.Calls);
        Assert.Equal(0, s.Engine.Tweens.RunningCount);
        Assert.Equal(0, s.Engine.Errors);
    }

    [Fact]
    public void A_far_delayed_move_waits_beside_the_move_in_until_a_later_move_takes_over()
    {
        // the mission panel: slide in, an "out" that lies far in the future, then OK's own "out"
        var s = new MotionScene();
        var panel = s.Create("CurrentMission", new Vector3(-15, 0, 38.97f));
        var controller = s.Create("GamePlay").AddComponent<Receiver>();
        MoveTo(panel, Hash("position", new Vector3(0, 0, 38.97f), "time", 0.1, "islocal", true));
        // Targets the same axes as the slide in. While its delay runs it must not take them over,
        // or the panel would never arrive.
        MoveTo(panel, Hash("position", new Vector3(-15, 0, 38.97f), "time", 0.5, "delay", 500000, "islocal", true,
                           "oncomplete", "Arrived", "oncompletetarget", controller.Owner));
        s.Run(3f);
        Near.Equal(new Vector3(0, 0, 38.97f), panel.Transform.LocalPosition);
        Assert.Equal(1, Count(panel)); // the far "out" is still waiting

        // Starting this move must not remove the waiting one. The single Arrived comes from here,
        // as the other is still far from its start.
        MoveTo(panel, Hash("x", -15, "time", 0.5, "islocal", true, "oncomplete", "Arrived", "oncompletetarget", controller.Owner));
        s.Run(1f);
        Near.Equal(-15f, panel.Transform.LocalPosition.X);
        Assert.Equal(new[] { "Arrived" }, controller.Calls);
        Assert.Equal(1, Count(panel)); // and still waits
    }

    [Fact]
    public void The_later_started_tween_wins_on_a_shared_axis_and_other_axes_run_side_by_side()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        MoveTo(box, Hash("x", 10, "time", 1, "easetype", "linear"));
        // Takes x from the tween before it but leaves y alone: half way, x is -5 and the third
        // tween has y at 2.
        MoveTo(box, Hash("x", -10, "time", 1, "easetype", "linear"));
        MoveTo(box, Hash("y", 4, "time", 1, "easetype", "linear"));
        s.Run(0.5f);
        Near.Equal(new Vector3(-5, 2, 0), box.Transform.Position);
    }

    [Fact]
    public void Rotations_go_by_angles_so_a_whole_turn_turns_fully()
    {
        var s = new MotionScene();
        var wheel = s.Create("wheel");
        // Blending between two orientations would not turn at all, since -360 ends where it
        // starts. Going by angles, half time is -180, read back as 180, and three quarters is
        // -270, read back as 90.
        RotateBy(wheel, Hash("z", -360, "time", 1, "easetype", "linear"));
        s.Run(0.5f);
        Near.Equal(180f, wheel.Transform.EulerAngles.Z, 0.01f);
        s.Run(0.25f);
        Near.Equal(90f, wheel.Transform.EulerAngles.Z, 0.01f);
        s.Run(1f);
        // A tiny rounding below zero could read as nearly 360, so the angle is wrapped around 0
        // before comparing.
        Near.Equal(0f, MathUtil.WrapSigned(wheel.Transform.EulerAngles.Z), 0.01f);
    }

    [Fact]
    public void A_rocking_button_swings_between_its_two_angles()
    {
        // turned +5 about its own z, then rotated to world z -5 at 45 degrees a second, ping-pong
        var s = new MotionScene();
        var button = s.Create("button");
        button.Transform.Rotate(new Vector3(0, 0, 5));
        RotateTo(button, Hash("z", -5, "speed", 45, "easetype", "linear", "looptype", "pingPong"));
        float min = float.MaxValue, max = float.MinValue;
        // A leg of 10 degrees at 45 a second takes about 0.22 seconds, so two seconds hold about
        // nine legs. Each step turns 0.75 degrees and can miss the exact end, hence the tolerance
        // of 0.3.
        for (int i = 0; i < 120; i++)
        {
            s.Engine.Step(1 / 60f);
            float z = MathUtil.WrapSigned(button.Transform.EulerAngles.Z);
            min = MathF.Min(min, z); max = MathF.Max(max, z);
        }
        Near.Equal(-5f, min, 0.3f);
        Near.Equal(5f, max, 0.3f);
    }

    [Fact]
    public void The_by_kinds_add_moves_and_turns_and_multiply_scales()
    {
        var s = new MotionScene();
        var box = s.Create("box", new Vector3(1, 1, 1));
        box.Transform.LocalScale = new Vector3(2, 2, 2);
        MoveBy(box, Hash("amount", new Vector3(1, 0, -1), "time", 0.5));
        RotateBy(box, Hash("y", 90, "time", 0.5));
        // An axis left out keeps its scale, as if multiplied by 1: x goes from 2 to 3, while y and
        // z stay 2.
        ScaleBy(box, Hash("x", 1.5, "time", 0.5));
        s.Run(1f);
        Near.Equal(new Vector3(2, 1, 0), box.Transform.Position);
        Near.Equal(90f, box.Transform.EulerAngles.Y, 0.01f);
        Near.Equal(new Vector3(3, 2, 2), box.Transform.LocalScale);
    }

    [Fact]
    public void A_zero_time_move_lands_on_the_first_frame()
    {
        var s = new MotionScene();
        var panel = s.Create("panel");
        MoveTo(panel, Hash("position", new Vector3(0, 0, 99.7f), "time", 0, "islocal", true));
        // A single step has to be enough, and a duration of zero must not spoil the progress
        // calculation.
        s.Engine.Step(1 / 60f);
        Near.Equal(new Vector3(0, 0, 99.7f), panel.Transform.LocalPosition);
    }

    [Fact]
    public void Stop_ends_every_tween_of_the_object_without_a_message()
    {
        var s = new MotionScene();
        var box = s.Create("box").AddComponent<Receiver>();
        MoveTo(box.Owner, Hash("x", 10, "time", 1, "oncomplete", "Arrived"));
        ScaleTo(box.Owner, Hash("x", 3, "time", 1, "oncomplete", "Arrived"));
        s.Run(0.5f);
        // Taken before Stop and compared exactly later: stopping leaves the object where it is,
        // neither at its start nor at its target.
        float x = box.Transform.Position.X;
        Stop(box.Owner);
        s.Run(2f);
        Assert.Equal(x, box.Transform.Position.X);
        Assert.Empty(box.Calls);
        Assert.Equal(0, Count(box.Owner));
    }

    [Theory]
    [InlineData("easeOutQuad", Ease.EaseOutQuad)]
    [InlineData("EASEINOUTSINE", Ease.EaseInOutSine)]
    [InlineData("linear", Ease.Linear)]
    [InlineData("spring", Ease.Spring)]
    [InlineData("punch", Ease.Punch)]
    [InlineData("easeOutElastic", Ease.EaseOutElastic)]
    public void Ease_names_are_read_case_insensitively(string name, Ease ease)
    {
        var s = new MotionScene();
        // The options are read during the call, so the ease can be checked without stepping the
        // engine.
        Assert.Equal(ease, MoveTo(s.Create("box"), Hash("x", 1, "easetype", name)).Ease);
    }

    [Fact]
    public void Missing_options_take_their_defaults()
    {
        var s = new MotionScene();
        var t = MoveTo(s.Create("box"), Hash("x", 1));
        // Defaults are one second, no delay, out-quad, a single play and world space. Changing one
        // alters every tween that leaves the option out.
        Assert.Equal((1f, 0f, Ease.EaseOutQuad, LoopKind.None, false), (t.Duration, t.Delay, t.Ease, t.Loop, t.Local));
    }

    /// <summary>
    /// Covers unknown names, values of the wrong type (a number for a flag, a text for an object)
    /// and a key that does not exist.
    /// </summary>
    [Theory]
    [InlineData("easetype", "easeOutWobble")]
    [InlineData("looptype", "sometimes")]
    [InlineData("time", "soon")]
    [InlineData("islocal", 3)]
    [InlineData("oncompletetarget", "GamePlay")]
    [InlineData("colour", 1)]
    public void A_wrong_option_fails_at_once_and_names_its_key(string key, object value)
    {
        var s = new MotionScene();
        var box = s.Create("box");
        var e = Assert.Throws<ArgumentException>(() => MoveTo(box, Hash("x", 1, key, value)));
        Assert.Contains(key, e.Message);
        // The failure must come before the tween is registered, so a bad call leaves nothing
        // running.
        Assert.Equal(0, s.Engine.Tweens.RunningCount);
    }

    [Fact]
    public void A_move_without_a_target_fails()
    {
        var s = new MotionScene();
        Assert.Throws<ArgumentException>(() => MoveTo(s.Create("box"), Hash("time", 1)));
        // Hash itself refuses a key without a value, before any tween is involved.
        Assert.Throws<ArgumentException>(() => Hash("x", 1, "time"));
    }
}
