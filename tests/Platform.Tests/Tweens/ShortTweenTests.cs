/*
 * Checks tweens started by typed calls and then adjusted through chained setters, with a delegate
 * as completion callback. Each start call returns the tween at once, and the engine steps made by
 * MotionScene.Run move it, so setters chained before the first step still count. The tests compare
 * positions, colours and rectangles at known moments, and count callbacks to show that one comes
 * after the last leg and none after a kill.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Tweens;

public class ShortTweenTests
{
    /// <summary>
    /// Starts white and fully transparent, so in a fade to half-transparent white only the alpha
    /// changes.
    /// </summary>
    static Image Overlay(MotionScene s)
    {
        var o = s.Create("blackTexture");
        o.AddComponent<UiRect>();
        return o.AddComponent<Image>(i => i.Color = Color.White.WithAlpha(0));
    }

    [Fact]
    public void A_colour_fade_reaches_its_colour_and_calls_back_once()
    {
        var s = new MotionScene();
        var image = Overlay(s);
        var popup = s.Create("rateUsPopUp");
        popup.SetActive(false);
        int calls = 0;
        // The callback stops game time itself. The test later sets the scale back to 1 and runs
        // on, to show that the callback is not repeated.
        ShortTween.Color(image, Color.White.WithAlpha(0.5f), 0.5f).SetEase(Ease.Linear)
            .OnComplete(() => { calls++; popup.SetActive(true); s.Engine.Time.Scale = 0; });

        s.Run(0.25f);
        // Half of the half second has passed, so alpha is half way from 0 to 0.5.
        Near.Equal(0.25f, image.Color.A);
        Assert.False(popup.ActiveSelf);
        s.Run(0.5f);
        s.Engine.Time.Scale = 1;
        s.Run(1f);
        Assert.Equal(1, calls);
        Assert.Equal(Color.White.WithAlpha(0.5f), image.Color);
        Assert.True(popup.ActiveSelf);
    }

    /// <summary>
    /// A leg takes 0.5 seconds. Three looped legs are half way through the last at 1.25, so x is 5,
    /// and at 1.5 the box stays at 10 instead of jumping back. The endless case has 20 full legs
    /// behind it at 10.25 and is half way out again.
    /// </summary>
    [Theory]
    [InlineData(1, LoopKind.Loop, 0.5f, 10f, true)]
    [InlineData(2, LoopKind.PingPong, 0.5f, 10f, false)]
    [InlineData(2, LoopKind.PingPong, 1.0f, 0f, true)]   // there and back: two legs
    [InlineData(3, LoopKind.Loop, 1.25f, 5f, false)]
    [InlineData(3, LoopKind.Loop, 1.5f, 10f, true)]
    [InlineData(-1, LoopKind.PingPong, 10.25f, 5f, false)] // for ever
    [InlineData(5, LoopKind.None, 0.5f, 10f, true)]      // no loop kind: one play
    public void Loops_count_legs_and_the_callback_comes_after_the_last(int loops, LoopKind kind, float seconds, float x, bool done)
    {
        var s = new MotionScene();
        var box = s.Create("box");
        int calls = 0;
        ShortTween.Move(box, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, kind).OnComplete(() => calls++);
        s.Run(seconds);
        Near.Equal(x, box.Transform.Position.X);
        Assert.Equal(done ? 1 : 0, calls);
    }

    [Fact]
    public void Setters_after_the_start_call_still_apply_on_that_frame()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        // No step happens between Move and the setters, so the delay and ease are in place before
        // the tween first advances.
        ShortTween.Move(box, new Vector3(4, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.EaseInQuad);
        s.Run(0.5f);
        Assert.Equal(0f, box.Transform.Position.X);
        s.Run(0.5f);
        Near.Equal(1f, box.Transform.Position.X); // in-quad at half way: a quarter
    }

    [Fact]
    public void Anchored_moves_drive_the_rectangle_and_default_to_out_quad()
    {
        var s = new MotionScene();
        var rect = s.Create("Logo").AddComponent<UiRect>(r => r.AnchoredPosition = new Vector2(-400, 100));
        var t = ShortTween.MoveAnchored(rect, Vector2.Zero, 1f);
        Assert.Equal(Ease.EaseOutQuad, t.Ease);
        s.Run(0.5f);
        // Three quarters of the way from (-400, 100) to zero leaves a quarter of each: (-100, 25).
        Assert.Equal(new Vector2(-100, 25), rect.AnchoredPosition); // out-quad at half way: three quarters
        s.Run(1f);
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
    }

    [Fact]
    public void Scale_rotate_and_local_moves_reach_their_targets()
    {
        var s = new MotionScene();
        var parent = s.Create("parent", new Vector3(0, 5, 0));
        var box = s.Create("box", Vector3.Zero, parent);
        // The target is relative to the parent at y 5, which is why the world position ends at (1,
        // 5, 0).
        ShortTween.Move(box, new Vector3(1, 0, 0), 0.5f, local: true);
        ShortTween.Scale(box, new Vector3(2, 2, 2), 0.5f);
        ShortTween.Rotate(box, new Vector3(0, 90, 0), 0.5f);
        s.Run(1f);
        Near.Equal(new Vector3(1, 5, 0), box.Transform.Position);
        Near.Equal(new Vector3(2, 2, 2), box.Transform.LocalScale);
        Near.Equal(90f, box.Transform.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Kill_stops_at_once_without_the_callback()
    {
        var s = new MotionScene();
        var box = s.Create("box");
        int calls = 0;
        var one = ShortTween.Move(box, new Vector3(10, 0, 0), 1f).OnComplete(() => calls++);
        ShortTween.Scale(box, Vector3.Zero, 1f).OnComplete(() => calls++);
        s.Run(0.25f);
        // Ends this tween only; the scale tween on the same box runs on until Kill is called for
        // the whole object.
        one.Kill();
        float x = box.Transform.Position.X;
        s.Run(0.25f);
        Assert.Equal(x, box.Transform.Position.X);
        ShortTween.Kill(box);
        // Read after the kill, so any later change would mean that a tween was still driving the
        // scale.
        var scale = box.Transform.LocalScale;
        s.Run(2f);
        Assert.Equal(scale, box.Transform.LocalScale);
        Assert.Equal(0, calls);
        Assert.True(one.Killed);
        Assert.Equal(0, s.Engine.Tweens.RunningCount);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        var s = new MotionScene();
        var a = s.Create("a");
        var b = s.Create("b");
        // Both tweens end in the same step, so the exception is thrown while b still has to reach
        // its target.
        ShortTween.Move(a, Vector3.One, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        ShortTween.Move(b, Vector3.One, 0.25f);
        s.Run(0.5f);
        Assert.Equal(1, s.Engine.Errors);
        Assert.True(s.Engine.Log.Contains("boom"));
        Near.Equal(Vector3.One, b.Transform.Position);
    }
}
