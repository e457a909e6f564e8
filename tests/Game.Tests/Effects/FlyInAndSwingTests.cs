/*
 * Runs three effects in small hand-built scenes: the menu fly-in, a timed swing and a character's
 * idle state. Each test hands a build action to an EffectStage, steps it in frames of 1/60 s and
 * reads back positions, angles or flags. xUnit makes a new instance of the class for each test
 * case, so the reset in the constructor comes before every stage is built. The swing is a routine
 * that does not start by itself, so a small component defined here starts it.
 */
using System.Collections;
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Effects;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Tests.Effects;

/// <summary>The menu's fly-in, the swing routine other code starts, and the idle hold of a character.</summary>
public class FlyInAndSwingTests
{
    // the swing's "done" flag is one of the game's statics
    public FlyInAndSwingTests() => GameStatics.Reset();

    /// <summary>
    /// The order counts: the index sets the starting height in Menu, so Logo, at index 3, starts at
    /// y = 300.
    /// </summary>
    static readonly string[] Elements = { "Button1", "Button2", "Button3", "Logo" };

    /// <summary>
    /// Builds four rects 900 units to the left of their anchored zero, where the fly-in has to
    /// bring them. With leaveOutLogo the Logo object still exists and only the tween's reference to
    /// it is null, so its position can still be read.
    /// </summary>
    static EffectStage Menu(bool leaveOutLogo = false) => new(s =>
    {
        var canvas = s.Create("canvas");
        canvas.AddComponent<Canvas>();
        var rects = new Dictionary<string, UiRect>();
        for (int i = 0; i < Elements.Length; i++)
        {
            var o = s.Create(Elements[i], canvas);
            rects[Elements[i]] = o.AddComponent<UiRect>(r => r.AnchoredPosition = new Vector2(-900, 100 * i));
        }
        s.Create("MenuTween").AddComponent<UI_Tween>(t =>
        {
            t.Button1 = rects["Button1"];
            t.Button2 = rects["Button2"];
            t.Button3 = rects["Button3"];
            t.Logo = leaveOutLogo ? null : rects["Logo"];
        });
    });

    static Vector2 At(EffectStage stage, string name) => stage.Get(name).GetComponent<UiRect>()!.AnchoredPosition;

    [Fact]
    public void The_buttons_and_the_logo_fly_to_their_places_one_after_the_other()
    {
        using var stage = Menu();

        stage.Seconds(0.3f);
        // After 18 frames Button1 has landed and Button2 is still moving. Linear motion over 0.35
        // s would leave Button2 at -900 * (1 - 0.3 / 0.35), about -129, so an eased one must be
        // nearer to 0 than that.
        Assert.Equal(Vector2.Zero, At(stage, "Button1"));
        Assert.NotEqual(Vector2.Zero, At(stage, "Button2"));
        Assert.NotEqual(Vector2.Zero, At(stage, "Logo"));
        // on its way, and eased: past the straight line's share of the way
        Assert.InRange(At(stage, "Button2").X, -900f * (1 - 0.3f / 0.35f), 0f);

        stage.Seconds(0.2f);
        Assert.All(Elements, e => Assert.Equal(Vector2.Zero, At(stage, e)));
    }

    [Fact]
    public void An_element_left_unassigned_is_reported_and_the_others_still_fly()
    {
        using var stage = Menu(leaveOutLogo: true);
        stage.Seconds(0.5f);

        Assert.Contains(stage.Engine.Log.Lines, l => l.Contains("Logo is not assigned", StringComparison.Ordinal));
        Assert.Equal(Vector2.Zero, At(stage, "Button3"));
        // The untouched start, x = -900 and y = 100 * 3, shows that the logo never moved.
        Assert.Equal(new Vector2(-900, 300), At(stage, "Logo"));
    }

    /// <summary>Starts the swing on its object's <see cref="SlideEffect"/> when the scene starts.</summary>
    sealed class Swinger : Component
    {
        public float Angle, Seconds, Speed;
        protected internal override void Start()
        {
            // The fields are read here, in Start, so they must be set in the AddComponent
            // callback, and the SlideEffect must sit on the same object.
            IEnumerator swing = GetComponent<SlideEffect>()!.slideEffect(Angle, Seconds, Speed, "z");
            StartRoutine(swing);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 1.5f)]    // by time: done 0.5 s + 1 s after the start
    [InlineData(0.5f, 30f, 3.5f)] // by speed: 90° at 30°/s outlasts the 0.5 s given as time
    public void A_swing_waits_half_a_second_turns_and_then_takes_itself_off(float time, float speed, float doneAfter)
    {
        using var stage = new EffectStage(s =>
        {
            var gate = s.Create("gate");
            gate.AddComponent<SlideEffect>();
            gate.AddComponent<Swinger>(w => { w.Angle = 90; w.Seconds = time; w.Speed = speed; });
        });
        var gate = stage.Get("gate");
        Assert.True(SlideEffect.isSlideEffectDone);           // nothing has swung yet

        // 27 frames, still inside the half-second wait: the flag has already dropped to false
        // although the angle has not changed.
        stage.Seconds(0.45f);
        Assert.False(SlideEffect.isSlideEffectDone);
        Near.SameAngle(0, gate.Transform.EulerAngles.Z, 1e-3f);

        // Stops 0.1 s short of the expected end, and the next step goes 0.1 s past it. For
        // doneAfter = 1.5 the checks fall at 1.4 s and 1.6 s, for 3.5 at 3.4 s and 3.6 s.
        stage.Seconds(doneAfter - 0.45f - 0.1f);
        Assert.False(SlideEffect.isSlideEffectDone);
        Assert.NotNull(gate.GetComponent<SlideEffect>());

        stage.Seconds(0.2f);
        Assert.True(SlideEffect.isSlideEffectDone);
        Near.SameAngle(90, gate.Transform.EulerAngles.Z, 1e-3f);
        Assert.Null(gate.GetComponent<SlideEffect>());
    }

    [Fact]
    public void A_character_starts_out_of_its_running_state()
    {
        using var stage = new EffectStage(s =>
        {
            var farmer = s.Create("farmer");
            // With PlayOnWake off, the Idle clip found playing at the end was not started by this
            // setting.
            var clips = farmer.AddComponent<Animation>(a => a.PlayOnWake = false);
            clips.AddClip(new AnimationClip("Run", 1f, (_, _) => { }));
            clips.AddClip(new AnimationClip("Idle", 1f, (_, _) => { }));
            // The flag starts as true, so reading false later proves a change and not just a
            // default.
            farmer.AddComponent<Animator>(a => { a.States.Add(("Runing", "Run")); a.IdleClip = "Idle"; a.SetBool("Runing", true); });
            farmer.AddComponent<Testscript>();
        });
        stage.Frames(3);

        var farmer = stage.Get("farmer");
        Assert.False(farmer.GetComponent<Animator>()!.GetBool("Runing"));
        Assert.True(farmer.GetComponent<Animation>()!.IsPlaying("Idle"));
        Assert.False(farmer.GetComponent<Animation>()!.IsPlaying("Run"));
    }
}
