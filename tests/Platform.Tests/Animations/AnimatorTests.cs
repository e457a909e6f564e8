/*
 * Checks how an Animator picks the clip of the Animation on the same object from named true/false
 * parameters. Button builds that object with two states, Runing and Jumping, and an optional idle
 * clip. The tests set parameters, step the engine so the choice is made, and read anim.Current.
 */
using System.Numerics;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Animations;

public class AnimatorTests
{
    static (MotionScene, FarmCart.Platform.Animations.Animation, Animator) Button(string? idle)
    {
        var s = new MotionScene();
        var o = s.Create("Next");
        var anim = o.AddComponent<FarmCart.Platform.Animations.Animation>(a =>
        {
            // The poses do nothing, since these tests look only at which clip is current.
            foreach (var name in new[] { "run", "jump", "idle" })
                a.AddClip(new AnimationClip(name, 1f, (_, _) => { }));
        });
        var animator = o.AddComponent<Animator>(c =>
        {
            c.States.Add(("Runing", "run"));
            c.States.Add(("Jumping", "jump"));
            c.IdleClip = idle;
        });
        return (s, anim, animator);
    }

    [Theory]
    [InlineData(false, false, "idle")]
    [InlineData(true, false, "run")]
    [InlineData(false, true, "jump")]
    [InlineData(true, true, "run")] // the first true parameter wins
    public void The_first_true_parameter_chooses_the_clip(bool running, bool jumping, string clip)
    {
        var (s, anim, animator) = Button("idle");
        animator.SetBool("Runing", running);
        animator.SetBool("Jumping", jumping);
        s.Engine.Step(1 / 60f);
        Assert.Equal(clip, anim.Current);
    }

    [Fact]
    public void A_parameter_turning_false_goes_back_to_idle_or_stops_the_clip_it_chose()
    {
        // Without an idle clip there is nothing to go back to, so the animator must stop the clip
        // it chose and Current becomes null.
        var (s, anim, animator) = Button(idle: null);
        animator.SetBool("Runing", true);
        s.Engine.Step(1 / 60f);
        Assert.Equal("run", anim.Current);
        animator.SetBool("Runing", false);
        s.Engine.Step(1 / 60f);
        Assert.Null(anim.Current);
        Assert.False(animator.GetBool("Runing"));
    }

    [Fact]
    public void Switched_off_it_stops_its_clip_and_leaves_the_animation_to_others()
    {
        var (s, anim, animator) = Button("idle");
        animator.SetBool("Runing", true);
        s.Engine.Step(1 / 60f);
        animator.Enabled = false;
        // The clip stops as soon as the animator is switched off, with no engine step in between.
        Assert.Null(anim.Current);
        anim.Play("jump");
        // Runing is still true here, so an animator that kept working would put "run" back during
        // this half second.
        s.Run(0.5f);
        Assert.Equal("jump", anim.Current);
    }
}
