/*
 * Drives the carts through the on-screen buttons, the joystick and the keyboard, and checks
 * movement, turning, animation clips and the cow bells. Most tests start from Playing, which loads
 * a level, disables what could end it and dismisses the mission panel. They then press or hold a
 * control, run a set number of frames and compare the cart with the state noted before. Frame
 * counts matter throughout: 60 frames make one second of walking, while button turns go by the
 * frame.
 */
using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Prefs;

namespace FarmCart.Game.Tests.Levels;

/// <summary>The walking controls of the two carts, held through their 2D buttons.</summary>
public class WalkingTests
{
    /// <summary>A level played up to the first frame of play, the walking buttons pointing at its cart.</summary>
    static GameRun Playing(int level, Preferences? prefs = null) => Play.Level(level, prefs: prefs).WalkOnly().Ok().PanelOut();

    /// <summary>
    /// The setting goes into the preferences before the level is loaded with them, so the cart
    /// starts with its joystick controller enabled.
    /// </summary>
    static Preferences JoystickChosen()
    {
        var prefs = Preferences.InMemory();
        prefs.SetBool(PrefKeys.JoystickCart, true);
        return prefs;
    }

    /// <summary>
    /// A press the interface refuses fails at once, instead of showing up later as a cart that did
    /// not move.
    /// </summary>
    static void Press(GameRun run, string button) => Assert.True(run.Engine.Ui.Press(button), $"cannot press {button}");
    static void Release(GameRun run, string button) => Assert.True(run.Engine.Ui.Release(button), $"cannot release {button}");

    /// <summary>Holds a button for whole frames of walking: the press lands next frame, the release the frame after.</summary>
    static void Hold(GameRun run, string button, int frames)
    {
        Press(run, button);
        run.Frames(frames);
        Release(run, button);
        run.Frames(1);
    }

    static string? Clip(GameRun run, string animal) => run.Get(animal).GetComponent<Animation>()!.Current;

    /// <summary>
    /// The dot product of two unit quaternions is the cosine of half the angle between them. Abs
    /// treats q and -q as the same rotation and so gives the shorter way round, 0 to 180 degrees;
    /// Clamp keeps rounding just above 1 from making Acos return NaN.
    /// </summary>
    static float Turned(Quaternion from, Quaternion to) =>
        2 * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(from, to)), 0, 1)) * MathUtil.Rad2Deg;

    /// <summary>Level, cart, walking speed, its cows with their walking clips, whether its wheels roll.</summary>
    public static TheoryData<int, string, float, string[], bool> Walkers => new()
    {
        { 1, "vardock1", 2.5f, ["COW2:walk", "COW3:walk 1"], false },
        { 4, " Vardock", 4f, ["COW4:walk"], true },
    };

    [Theory]
    [MemberData(nameof(Walkers))]
    public void Walking_ahead_moves_in_units_per_second_and_sets_the_animals_walking(
        int level, string cart, float speed, string[] cows, bool wheels)
    {
        using var run = Playing(level);
        var o = run.Get(cart);
        var start = o.Transform.Position;
        var heading = o.Transform.Forward;
        var wheel = run.Find("Object")!.Transform.LocalRotation;
        Press(run, "speed");
        run.Frames(60);            // the press lands in the first of them
        var moved = o.Transform.Position - start;
        // Sixty frames are one second, so the distance covered equals the speed, compared to one
        // decimal.
        Assert.Equal(speed, moved.Length(), 1);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), heading) > 0.999f);
        foreach (var pair in cows)
        {
            // Each entry is split at the colon: "COW3:walk 1" gives the animal COW3 and the clip
            // "walk 1".
            var (animal, clip) = (pair.Split(':')[0], pair.Split(':')[1]);
            Assert.Equal(clip, Clip(run, animal));
        }
        float rolled = Turned(wheel, run.Find("Object")!.Transform.LocalRotation);
        // A second of rolling at 200 degrees reads as about 160, because Turned measures the
        // shorter way round.
        if (wheels) Assert.InRange(rolled, 150, 210);      // 200 degrees a second, shortest angle
        else Assert.Equal(0, rolled, 1);

        Release(run, "speed");
        run.Frames(1);
        foreach (var pair in cows) Assert.Equal("idle3", Clip(run, pair.Split(':')[0]));
    }

    [Theory]
    [InlineData(1, "vardock1", 0.75f)]
    [InlineData(7, " Vardock", 0.5f)]
    public void Turning_is_a_fixed_step_each_frame(int level, string cart, float step)
    {
        using var run = Playing(level);
        var o = run.Get(cart);
        float yaw = Play.Yaw(o);
        var at = o.Transform.Position;
        Hold(run, "right", 60);
        // Sixty steps of 0.75 make 45 degrees on the big cart, and sixty of 0.5 make 30 on the
        // small one.
        Play.SameHeading(yaw + 60 * step, Play.Yaw(o));
        Hold(run, "left", 30);
        // Thirty steps back to the left leave a net thirty to the right: 22.5 and 15 degrees from
        // the first heading.
        Play.SameHeading(yaw + 30 * step, Play.Yaw(o));
        Assert.True(Vector3.Distance(at, o.Transform.Position) < 0.01f, "turning alone does not walk");
    }

    [Fact]
    public void While_the_game_is_frozen_a_held_turn_still_turns_but_walking_stands_still()
    {
        using var run = Playing(2);
        var cart = run.Get("vardock1");
        Press(run, "speed");
        Press(run, "right");
        // Both presses have to land before time stops, so the position and heading noted below
        // belong to a cart already walking and turning.
        run.Frames(2);
        run.Engine.Time.Scale = 0;
        var at = cart.Transform.Position;
        float yaw = Play.Yaw(cart);
        run.Frames(20);
        Assert.Equal(at, cart.Transform.Position);
        // The turn is a step per frame that does not scale with time: 20 frames of 0.75 give 15
        // degrees even at a scale of 0.
        Play.SameHeading(yaw + 20 * 0.75f, Play.Yaw(cart));
    }

    [Fact]
    public void The_farmer_sets_to_work_five_seconds_into_a_walk_even_after_a_stop()
    {
        using var run = Playing(1);
        Press(run, "speed");
        // The two waits bracket the five seconds: no clip yet at 4.8, playing by 5.2.
        run.Seconds(4.8f);
        Assert.Null(Clip(run, "Farmer Animation"));
        run.Seconds(0.4f);
        Assert.Equal("Take 001", Clip(run, "Farmer Animation"));

        // stop halts the clips, but the farmer timers already started ask for his clip again
        Press(run, "stop");
        run.Frames(2);
        Assert.Null(Clip(run, "COW2"));
        Release(run, "speed");
        Release(run, "stop");
        // No button is held during this second, so the farmer's clip can only come from the
        // earlier walk.
        run.Seconds(1);
        Assert.Equal("Take 001", Clip(run, "Farmer Animation"));
        Assert.Equal("idle3", Clip(run, "COW2"));
    }

    [Fact]
    public void Stop_on_the_small_cart_stays_pressed_and_keeps_the_cow_standing_while_it_walks()
    {
        using var run = Playing(6);
        var cart = run.Get(" Vardock");
        Hold(run, "stop", 3);
        var walker = cart.GetComponent<CapsuleManController2>()!;
        // Hold has already let go of the button, yet stop1 is still set: the release does not
        // clear it.
        Assert.True(walker.stop1);
        var at = cart.Transform.Position;
        Press(run, "speed");
        run.Frames(30);
        // Half a second at 4 units a second would cover 2 units, so 1.5 leaves room for the start
        // of the walk.
        Assert.True(Vector3.Distance(at, cart.Transform.Position) > 1.5f);
        // The controller's speed stays 0 although the cart has moved, which is why the walk is
        // measured by position.
        Assert.Equal(0, walker.speed);
        Assert.Equal("idle3", Clip(run, "COW4"));
    }

    /// <summary>Joystick position, expected walk (units in a second), expected turn (degrees in a second), the cow's clip.</summary>
    public static TheoryData<float, float, float, float, string> Stick => new()
    {
        { 0f, 0.8f, 4f, 0f, "walk" },
        { 0.5f, 0.2f, 0f, 48f, "walk" },
        { -0.5f, 0.2f, 0f, -48f, "walk" },
        { 0.05f, 0.2f, 0f, 0f, "idle3" },
        { -0.25f, 0.4f, 0f, 0f, "idle3" },
    };

    [Theory]
    [MemberData(nameof(Stick))]
    public void The_joystick_cart_walks_from_the_stick_with_dead_zones(float x, float y, float walk, float turn, string clip)
    {
        using var run = Playing(4, JoystickChosen());
        var cart = run.Get(" Vardock");
        var stick = cart.GetComponent<CapsuleManController1>()!;
        Assert.True(stick.Enabled);
        var at = cart.Transform.Position;
        float yaw = Play.Yaw(cart);
        stick.joystickLeft!.SetPosition(new Vector2(x, y));
        // The stick is set once and keeps its place for the whole second, so distance and turn
        // read directly as amounts per second.
        run.Frames(60);
        Assert.Equal(walk, Vector3.Distance(at, cart.Transform.Position), 1);
        Play.SameHeading(yaw + turn, Play.Yaw(cart));
        // Turning on the spot counts as walking for the cow: x of 0.5 turns 48 degrees with the
        // clip "walk", whereas (-0.25, 0.4) moves nothing and leaves "idle3".
        Assert.Equal(clip, Clip(run, "COW4"));
    }

    [Fact]
    public void The_joystick_cart_hops_only_from_the_ground()
    {
        using var run = Playing(4, JoystickChosen());
        var cart = run.Get(" Vardock");
        var stick = cart.GetComponent<CapsuleManController1>()!;
        // The cart needs some frames of physics before it counts as grounded; a jump is refused
        // without that.
        run.Frames(2);
        Assert.True(stick.isGrounded);
        stick.PlayerJump();
        // Read before another frame runs, so this is the jump's own velocity, not yet changed by
        // gravity.
        Assert.Equal(new Vector3(0, 5, 0), cart.GetComponent<Rigidbody>()!.Velocity);
        run.Seconds(0.5f);
        Assert.True(cart.Transform.Position.Y > 1.15f);
        Assert.False(stick.isGrounded);
        // No frame passes between this reading and the one after the second jump, so any
        // difference could come only from the jump.
        var v = cart.GetComponent<Rigidbody>()!.Velocity;
        stick.PlayerJump();
        Assert.Equal(v, cart.GetComponent<Rigidbody>()!.Velocity);
        run.Seconds(2);
        Assert.True(stick.isGrounded);
    }

    [Fact]
    public void Without_the_setting_the_small_cart_ignores_the_joystick_and_J_switches_it_on_for_good()
    {
        using var run = Playing(4);
        var walker = run.Get(" Vardock").GetComponent<CapsuleManController1>()!;
        Assert.False(walker.Enabled);
        Assert.Null(run.Find("JoystickLeft"));

        // The key is held for one frame and released for the next, which makes a single press; the
        // controller and its stick then have to appear without a reload.
        run.Engine.Input.SetKey(Key.J, true);
        run.Frames(1);
        run.Engine.Input.SetKey(Key.J, false);
        run.Frames(1);
        Assert.True(walker.Enabled);
        Assert.NotNull(run.Find("JoystickLeft"));
        // Saved under the same key JoystickChosen sets, so a later level loaded with these
        // preferences finds the joystick chosen.
        Assert.True(run.Prefs.GetBool(PrefKeys.JoystickCart));
    }

    [Fact]
    public void Walking_the_big_cart_rings_the_cow_bells_and_letting_go_pauses_them()
    {
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu);
        // This test goes through the main menu instead of Playing. The level number must be set
        // before the gameplay scene loads, since that is where the level to build is read from.
        GameManager.Instance.i_CurrentLevel = 2;
        run.Engine.Scenes.Load(GameScenes.Gameplay);
        run.Frames(2).Ok().PanelOut();
        var bells = SoundsManager.instance!.CowBells;
        Assert.False(bells.IsPlaying);
        Press(run, "speed");
        run.Frames(5);
        Assert.True(bells.IsPlaying);
        Release(run, "speed");
        run.Frames(2);
        // Paused is a state apart from never having played, which is why IsPaused is asked here
        // and not just IsPlaying.
        Assert.True(bells.IsPaused);
    }
}
