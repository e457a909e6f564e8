/*
 * Checks the way from gamepad events to what the game and its menus see. Events wait in an
 * InputQueue until ApplyStep moves them into an InputState, where a button or the stick also
 * counts as a key. The last two tests apply the queue to a UiFixture's engine and then run frames,
 * so that focus and buttons respond. What was pressed is read from the calls the fixture heard.
 */
using System.Numerics;
using FarmCart.Platform.Input;
using FarmCart.Platform.Tests.Ui;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Input;

/// <summary>A gamepad through the engine's input queue: its events, and the keys its buttons stand for.</summary>
public class GamepadInputTests
{
    [Theory]
    [InlineData(GamepadButton.DpadUp, Key.Up)]
    [InlineData(GamepadButton.DpadLeft, Key.Left)]
    [InlineData(GamepadButton.A, Key.Enter)]
    [InlineData(GamepadButton.B, Key.Escape)]
    public void A_pad_button_stands_for_its_key_while_held_and_no_longer(GamepadButton button, Key key)
    {
        var input = new InputState();
        var queue = new InputQueue();
        queue.Add(InputEvent.GamepadDown(button));
        queue.ApplyStep(input);
        Assert.True(input.IsDown(button));
        Assert.True(input.IsDown(key) && input.WasPressed(key) && input.WasPressed(button));
        // The pad's key is kept apart from the real keyboard, so code can still tell which device
        // it came from.
        Assert.False(input.IsKeyboardDown(key));
        queue.Add(InputEvent.GamepadUp(button));
        queue.ApplyStep(input);
        Assert.False(input.IsDown(key));
    }

    [Fact]
    public void A_tap_within_one_frame_is_a_press_in_one_step_and_the_release_in_the_next()
    {
        var input = new InputState();
        var queue = new InputQueue();
        queue.Add(InputEvent.GamepadDown(GamepadButton.A));
        queue.Add(InputEvent.GamepadUp(GamepadButton.A));
        // Takes the press only; the release of the same button waits in the queue. Applied
        // together, the tap would be over before a step could see it.
        queue.ApplyStep(input);
        Assert.True(input.IsDown(Key.Enter));
        queue.ApplyStep(input);
        Assert.False(input.IsDown(Key.Enter));
        Assert.Equal(0, queue.Count);
    }

    [Theory]
    [InlineData(0f, 0.9f, Key.Up)]
    [InlineData(0f, -0.6f, Key.Down)]
    [InlineData(0.7f, 0.2f, Key.Right)]
    [InlineData(-0.55f, 0f, Key.Left)]
    public void The_stick_past_half_way_is_an_arrow_and_a_light_lean_is_none(float x, float y, Key arrow)
    {
        var input = new InputState();
        var queue = new InputQueue();
        // Half of each lean stays below one half (0.9 becomes 0.45), while the full lean passes
        // it, the smallest being 0.55.
        queue.SetStick(new Vector2(x, y) * 0.5f);
        queue.ApplyStep(input);
        Assert.False(input.IsDown(arrow));
        queue.SetStick(new Vector2(x, y));
        queue.ApplyStep(input);
        Assert.Equal(new Vector2(x, y), input.GamepadStick);
        Assert.True(input.IsDown(arrow));
    }

    [Fact]
    public void The_d_pad_moves_the_focus_A_presses_and_B_presses_the_way_back()
    {
        using var f = new UiFixture();
        var queue = new InputQueue();
        var canvas = f.Canvas("menu");
        f.Button(canvas, "left", 400, 300, "Say", "left");
        f.Button(canvas, "right", 800, 300, "Say", "right");
        FocusHint.MarkBack(f.Button(canvas, "back", 100, 60, "Say", "back").Owner);
        f.Frame();
        // A press and its release need two steps, so the queue is applied twice with a frame after
        // each. By the end the button is up and the next tap counts as new.
        void Tap(GamepadButton b)
        {
            queue.Add(InputEvent.GamepadDown(b));
            queue.Add(InputEvent.GamepadUp(b));
            queue.ApplyStep(f.Engine.Input); f.Frame();
            queue.ApplyStep(f.Engine.Input); f.Frame();
        }
        // The way back has the focus at first, so the two moves below start from the top left
        // corner.
        Assert.Equal("back", f.Engine.Focus.Focused?.Owner.Name);
        Tap(GamepadButton.DpadDown);
        Tap(GamepadButton.DpadRight);
        Assert.Equal("right", f.Engine.Focus.Focused?.Owner.Name);
        Tap(GamepadButton.A);
        f.Frame();
        Tap(GamepadButton.B);
        f.Frame();
        // B is heard as "back" though the focus was on "right": it goes to the marked button, not
        // the focused one.
        Assert.Equal(["Say right", "Say back"], f.Calls.Heard);
        // Start presses what has the focus (still "right": B pressed the way back without moving it), as A does
        Tap(GamepadButton.Start);
        f.Frame();
        Assert.Equal("Say right", f.Calls.Heard[^1]);
        Assert.Equal(3, f.Calls.Heard.Count);
    }

    [Fact]
    public void Where_the_keys_walk_Start_presses_the_way_back_and_is_no_Escape_for_the_game()
    {
        using var f = new UiFixture();
        var queue = new InputQueue();
        var hud = f.Canvas("hud");
        FocusHint.MarkBack(f.Button(hud, "pause", 1200, 60, "Say", "pause").Owner);
        f.Widget<HoldButton>(hud, "speed", 1100, 600, init: h => h.Down = new Binding(f.Receiver, "Down"));
        // With Up bound to a button of the game, the arrows no longer serve only to move the
        // focus; this is what changes the meaning of Start.
        f.Engine.Ui.BindKey(Key.Up, "speed");
        f.Frame();
        queue.Add(InputEvent.GamepadDown(GamepadButton.Start));
        queue.ApplyStep(f.Engine.Input);
        // Start must not count as Escape, or a game that listens for that key would react as well
        // as the pause button.
        Assert.False(f.Engine.Input.IsDown(Key.Escape));
        f.Frame(3);
        // Start stays held through the three frames, yet the pause button is pressed once and the
        // hold button not at all.
        Assert.Equal(["Say pause"], f.Calls.Heard);
    }
}
