/*
 * Checks the Animation component: starting, looping and stopping clips, missing clips, the default
 * clip and a pose that throws. Cow builds a scene with one object and three one-second clips, of
 * which only pump does not loop. Their pose writes the clip time into the object's x, so after
 * s.Run has moved the scene on, X reads back how far the clip has come.
 */
using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Tests.Tweens;

namespace FarmCart.Platform.Tests.Animations;

public class AnimationTests
{
    // a clip whose pose puts the object at x = seconds into the clip, so x shows the clip time
    static AnimationClip Slide(string name, float length = 1f, bool loop = true) =>
        new(name, length, (o, t) => o.Transform.LocalPosition = new Vector3(t, 0, 0), loop);

    /// <summary>
    /// The init action runs inside the component's setup, so settings such as PlayOnWake and
    /// DefaultClip are in place before the component is first enabled.
    /// </summary>
    static (MotionScene Scene, FarmCart.Platform.Animations.Animation Anim) Cow(Action<FarmCart.Platform.Animations.Animation>? init = null)
    {
        var s = new MotionScene();
        var anim = s.Create("COW2").AddComponent<FarmCart.Platform.Animations.Animation>(a =>
        {
            a.AddClip(Slide("walk"));
            a.AddClip(Slide("idle3"));
            a.AddClip(Slide("pump", 1f, loop: false));
            init?.Invoke(a);
        });
        return (s, anim);
    }

    static float X(FarmCart.Platform.Animations.Animation a) => a.Transform.LocalPosition.X;

    [Fact]
    public void Play_runs_a_clip_from_its_start_and_playing_it_again_does_not_restart_it()
    {
        var (s, anim) = Cow();
        Assert.True(anim.Play("walk"));
        s.Run(0.5f);
        Assert.True(anim.IsPlaying("walk"));
        Near.Equal(0.5f, X(anim));

        // Playing the current clip again succeeds but keeps its time: 0.5 + 0.25 gives 0.75, where
        // a restart would give 0.25.
        Assert.True(anim.Play("walk"));
        s.Run(0.25f);
        Near.Equal(0.75f, X(anim));

        anim.Play("idle3");
        Assert.False(anim.IsPlaying("walk"));
        s.Run(0.25f);
        Near.Equal(0.25f, X(anim));
    }

    [Fact]
    public void A_looping_clip_wraps_round()
    {
        var (s, anim) = Cow();
        anim.Play("walk");
        // 1.25 s into a one-second loop is 0.25 s into its second pass.
        s.Run(1.25f);
        Near.Equal(0.25f, X(anim));
        Assert.True(anim.IsPlaying("walk"));
    }

    [Fact]
    public void Stop_by_name_stops_only_the_current_clip_and_the_pose_stays()
    {
        var (s, anim) = Cow();
        anim.Play("walk");
        s.Run(0.5f);
        // Naming a clip that is not the current one changes nothing.
        anim.Stop("idle3");
        Assert.True(anim.IsPlaying("walk"));
        anim.Stop("walk");
        Assert.False(anim.IsPlayingAny);
        // With the clip stopped, another second leaves x at 0.5; stopping does not put the object
        // back.
        s.Run(1f);
        Near.Equal(0.5f, X(anim));

        anim.Play("idle3");
        anim.Stop();
        Assert.Null(anim.Current);
    }

    [Fact]
    public void A_missing_clip_is_logged_once_per_name_and_ignored()
    {
        var (s, anim) = Cow();
        anim.Play("walk");
        Assert.False(anim.Play("Take 001"));
        Assert.False(anim.Play("Take 001"));
        Assert.False(anim.Play("run"));
        // The log is limited by clip name: two calls for "Take 001" give one line, and "run" still
        // gets its own.
        Assert.Equal(1, s.Engine.Log.Count("no clip 'Take 001' on 'COW2'"));
        Assert.Equal(1, s.Engine.Log.Count("no clip 'run' on 'COW2'"));
        Assert.True(anim.IsPlaying("walk"));
        // A missing clip is logged without counting as an engine error, and the clip already
        // playing goes on.
        Assert.Equal(0, s.Engine.Errors);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_on_its_last_pose()
    {
        var (s, anim) = Cow();
        anim.Play("pump");
        s.Run(0.75f);
        Assert.True(anim.IsPlaying("pump"));
        // 0.75 + 0.5 passes the one-second end, so the clip stops and x rests at 1 instead of
        // wrapping to 0.25.
        s.Run(0.5f);
        Assert.False(anim.IsPlaying("pump"));
        Near.Equal(1f, X(anim));
        Assert.True(anim.Play("pump")); // it can be played again from the start
        s.Run(0.25f);
        Near.Equal(0.25f, X(anim));
    }

    [Fact]
    public void Clips_stand_still_at_time_scale_zero_and_while_the_object_is_off()
    {
        var (s, anim) = Cow();
        anim.Play("walk");
        s.Run(0.25f);
        s.Engine.Time.Scale = 0;
        s.Run(1f);
        Near.Equal(0.25f, X(anim));
        s.Engine.Time.Scale = 1;
        anim.Owner.SetActive(false);
        s.Run(1f);
        anim.Owner.SetActive(true);
        s.Run(0.25f);
        // Neither the second at scale zero nor the second switched off counts, so 0.25 + 0.25
        // gives 0.5. Switching the object off and on also keeps the clip and its time.
        Near.Equal(0.5f, X(anim));
    }

    [Theory]
    [InlineData(true, "walk", "walk")]
    [InlineData(false, "walk", null)]
    [InlineData(true, null, null)]
    public void The_default_clip_plays_when_enabled(bool playOnWake, string? defaultClip, string? playing)
    {
        var (_, anim) = Cow(a => { a.PlayOnWake = playOnWake; a.DefaultClip = defaultClip; });
        Assert.Equal(playing, anim.Current);
    }

    [Fact]
    public void A_throwing_pose_is_logged_once_and_its_clip_stops()
    {
        var (s, anim) = Cow(a => a.AddClip(new AnimationClip("broken", 1f, (_, _) => throw new InvalidOperationException("bad pose"))));
        anim.Play("broken");
        s.Run(1f);
        // A whole second runs, yet there is one error, because the clip stops at the first throw.
        Assert.Equal(1, s.Engine.Errors);
        Assert.False(anim.IsPlayingAny);
    }
}
