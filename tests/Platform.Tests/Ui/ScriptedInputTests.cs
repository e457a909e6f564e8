/*
 * Tests the input that code sends through the engine's Ui object: Click finds a button by the
 * message it sends, Press and Release work by object name, and BindKey ties a key to a named
 * button. Click and Press return whether they found something that can be pressed, but the button
 * itself reacts in the frames that follow. A click takes two frames, one for the press and one for
 * the release, so tests call Frame before they read the recorded calls or the state of a button.
 */
using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

/// <summary>Clicks, holds and keys that scripts, autoplay and the keyboard send through the same pointer path.</summary>
public class ScriptedInputTests
{
    [Theory]
    [InlineData("inactive")]
    [InlineData("component off")]
    [InlineData("not interactable")]
    [InlineData("off screen")]
    [InlineData("covered by a dialog")]
    [InlineData("toolkit camera off")]
    [InlineData("other argument")]
    public void Click_refuses_a_button_that_a_person_could_not_press(string why)
    {
        using var ui = new UiFixture();
        var toolkit = ui.Scene.Create("OrvuCamera").AddComponent<UiToolkitCamera>();
        var canvas = ui.Canvas("canvas", camera: toolkit);
        var button = ui.Button(canvas, "levelBtn", 640, 360, "Say", "3");
        ui.SpriteCamera();
        // Both buttons stand at the screen centre, a widget and a 2D button, so each reason is
        // tried on the two kinds wherever it applies to both.
        var ok = ui.Button2D("ok", Vector3.Zero, init: b => b.ClickMessage = "Hit");
        switch (why)
        {
            case "inactive": button.Owner.SetActive(false); ok.Owner.SetActive(false); break;
            case "component off": button.Enabled = false; ok.Enabled = false; break;
            case "not interactable": button.Interactable = false; ok.Interactable = false; break;
            case "off screen":
                // a hidden panel waits at x = -15, where the camera does not reach
                ok.Owner.Transform.Position = new Vector3(-15, 0, 0);
                button.Rect.AnchoredPosition = new Vector2(-300, 360);
                break;
            case "covered by a dialog":
                ui.Widget<Image>(ui.Canvas("dialog", sortOrder: 10), "dim", 640, 360, 1280, 720);
                break;
            case "toolkit camera off":
                toolkit.Enabled = false;
                // With the toolkit canvas out of play the 2D button would lie open to the pointer
                // and could rightly be clicked, so it is put away.
                ok.Owner.SetActive(false);
                break;
        }
        string argument = why == "other argument" ? "4" : "3";
        if (why == "other argument") ok.ClickArgument = "ok";

        Assert.False(ui.Engine.Ui.Click("Say", argument));
        // A null argument matches whatever argument the button has, so in those cases the refusal
        // has to come from the button's state.
        Assert.False(ui.Engine.Ui.Click("Hit", why == "other argument" ? "cancel" : null));
        // Three frames are enough for a press and a release, so a click that was queued in spite
        // of the false result would be heard here.
        ui.Frame(3);
        Assert.Empty(ui.Calls.Heard);
    }

    /// <summary>Moves its button by a step every frame, as a board flying in moves its buttons.</summary>
    sealed class Slide : Component
    {
        /// <summary>
        /// Must be set when the component is added, because Step uses it without a null check.
        /// </summary>
        public UiRect Rect = null!;
        public Vector2 By;
        protected internal override void Step() => Rect.AnchoredPosition += By;
    }

    [Theory]
    [InlineData(0, 0)]          // still
    [InlineData(0, -240)]       // a long way up in one frame, as after a slow scene build
    [InlineData(300, 0)]
    public void A_scripted_click_follows_its_button_as_it_moves_between_press_and_release(float dx, float dy)
    {
        using var ui = new UiFixture();
        var canvas = ui.Canvas("canvas");
        ui.Button(canvas, "Level5Button", 300, 500, "Say", "5"); // under the first, bared when it moves off
        var moving = ui.Button(canvas, "Level1Button", 300, 500, "Say", "1");
        ui.Scene.Create("board").AddComponent<Slide>(m => { m.Rect = moving.Rect; m.By = new Vector2(dx, dy); });

        Assert.True(ui.Engine.Ui.Click("Say", "1"));
        // The button moves during both frames. A release sent to the point of the press would find
        // the button bared underneath, or nothing, so the pointer has to be aimed at the moving
        // button again before it lets go.
        ui.Frame(2);
        Assert.Equal(new[] { "Say 1" }, ui.Calls.Heard);
    }

    [Fact]
    public void A_scripted_click_whose_button_went_away_before_the_release_clicks_nothing()
    {
        using var ui = new UiFixture();
        var button = ui.Button(ui.Canvas("canvas"), "OkBtn", 900, 600, "Clicked");
        // True means that the click was accepted. It does not promise that the button will still
        // be there for the release one frame later.
        Assert.True(ui.Engine.Ui.Click("Clicked"));
        ui.Frame();
        button.Owner.SetActive(false);
        ui.Frame();
        Assert.Empty(ui.Calls.Heard);
    }

    [Fact]
    public void Click_presses_a_visible_button_on_the_next_frame_and_releases_it_on_the_one_after()
    {
        using var ui = new UiFixture();
        var button = ui.Button(ui.Canvas("canvas"), "OkBtn", 900, 600, "Clicked");

        Assert.True(ui.Engine.Ui.Click("Clicked"));
        ui.Frame();
        Assert.Empty(ui.Calls.Heard);
        Assert.True(button.Pressed);
        ui.Frame();

        Assert.Equal(new[] { "Clicked OkBtn" }, ui.Calls.Heard);
        Assert.Same(button.Owner, ui.Engine.Ui.LastClicked);
        // The click is used up once it has been released: further frames must not repeat it.
        ui.Frame(3);
        Assert.Single(ui.Calls.Heard);
    }

    [Theory]
    [InlineData("Say", "next")]     // its click message with the argument
    [InlineData("Say", null)]       // any argument
    [InlineData("Down", null)]      // its press message: a tap presses and lets go
    public void Click_finds_a_2D_button_by_the_messages_it_sends(string operation, string? argument)
    {
        using var ui = new UiFixture();
        ui.SpriteCamera();
        ui.Button2D("next", new Vector3(2, 1, 0), init: b =>
        {
            b.PressMessage = "Down"; b.ReleaseMessage = "Up"; b.ClickMessage = "Say"; b.ClickArgument = "next";
        });

        Assert.True(ui.Engine.Ui.Click(operation, argument));
        ui.Frame(2);

        // The whole tap is sent whichever message was used to find the button, so asking for
        // "Down" also brings the release and the click.
        Assert.Equal(new[] { "Down", "Up", "Say next" }, ui.Calls.Heard);
    }

    [Fact]
    public void Press_holds_a_button_until_Release_and_refuses_what_is_not_there()
    {
        using var ui = new UiFixture();
        ui.SpriteCamera();
        var speed = ui.Button2D("speed", new Vector3(-5, -3, 0), init: b => { b.PressMessage = "Down"; b.ReleaseMessage = "Up"; });

        Assert.False(ui.Engine.Ui.Press("nothing"));
        // Release gives false for a button that exists but is not held, just as Press does for a
        // name that isn't found.
        Assert.False(ui.Engine.Ui.Release("speed"));      // not held
        Assert.True(ui.Engine.Ui.Press("speed"));
        ui.Frame();
        Assert.True(speed.Held);
        // Holding on for 30 frames sends no second Down.
        ui.Frame(30);
        Assert.Equal(new[] { "Down" }, ui.Calls.Heard);

        Assert.True(ui.Engine.Ui.Release("speed"));
        ui.Frame();
        Assert.False(speed.Held);
        Assert.Equal(new[] { "Down", "Up" }, ui.Calls.Heard);
    }

    [Fact]
    public void Press_and_Release_in_one_frame_still_hold_for_a_frame()
    {
        using var ui = new UiFixture();
        ui.Widget<HoldButton>(ui.Canvas("canvas"), "left", 100, 600, init: h =>
        {
            h.Down = new Binding(ui.Receiver, "Down"); h.Up = new Binding(ui.Receiver, "Up");
        });

        Assert.True(ui.Engine.Ui.Press("left"));
        // The release is accepted at once but put off, so the button is down for the first frame
        // and up in the second. Without that, a press and release between two frames would cancel
        // out unseen.
        Assert.True(ui.Engine.Ui.Release("left"));
        ui.Frame();
        Assert.Equal(new[] { "Down" }, ui.Calls.Heard);
        ui.Frame();
        Assert.Equal(new[] { "Down", "Up" }, ui.Calls.Heard);
    }

    [Fact]
    public void Holds_on_two_buttons_run_together_with_a_click_elsewhere()
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        ui.Widget<HoldButton>(c, "speed", 1100, 600, init: h => { h.Down = new Binding(ui.Receiver, "Say", "speed down"); h.Up = new Binding(ui.Receiver, "Say", "speed up"); });
        ui.Widget<HoldButton>(c, "left", 100, 600, init: h => { h.Down = new Binding(ui.Receiver, "Say", "left down"); h.Up = new Binding(ui.Receiver, "Say", "left up"); });
        ui.Button(c, "pause", 640, 50);

        ui.Engine.Ui.Press("speed");
        ui.Engine.Ui.Press("left");
        Assert.True(ui.Engine.Ui.Click("Hit"));
        ui.Frame(2);
        ui.Engine.Ui.Release("left");
        ui.Frame();

        // Each hold and the click run on their own and don't end one another. The calls come in
        // the order Press was called, then the click from the second frame. "Say speed up" is
        // missing because speed is still held at the end.
        Assert.Equal(new[] { "Say speed down", "Say left down", "Hit", "Say left up" }, ui.Calls.Heard);
    }

    [Fact]
    public void A_bound_key_holds_its_button_and_two_keys_on_one_button_hold_it_once()
    {
        using var ui = new UiFixture();
        var speed = ui.Widget<HoldButton>(ui.Canvas("canvas"), "speed", 1100, 600, init: h =>
        {
            h.Down = new Binding(ui.Receiver, "Down"); h.Up = new Binding(ui.Receiver, "Up");
        });
        ui.Engine.Ui.BindKey(Key.W, "speed");
        ui.Engine.Ui.BindKey(Key.Up, "speed");
        ui.Engine.Ui.BindKey(Key.W, "speed");       // bound again: still one binding

        ui.Key(Key.W, true);
        Assert.True(speed.Held);
        // W is let go while Up is still down, so the button stays held. It goes up when the last
        // of its keys does, and the second key sends no Down of its own.
        ui.Key(Key.Up, true).Key(Key.W, false);
        Assert.Equal(new[] { "Down" }, ui.Calls.Heard);
        Assert.True(speed.Held);
        ui.Key(Key.Up, false);

        Assert.Equal(new[] { "Down", "Up" }, ui.Calls.Heard);
        Assert.False(speed.Held);
    }

    [Fact]
    public void A_key_held_while_its_button_is_hidden_presses_it_once_it_shows()
    {
        using var ui = new UiFixture();
        ui.SpriteCamera();
        var speed = ui.Button2D("speed", new Vector3(5, -3, 0), init: b => { b.PressMessage = "Down"; b.ReleaseMessage = "Up"; });
        speed.Owner.SetActive(false);
        ui.Engine.Ui.BindKey(Key.W, "speed");

        ui.Key(Key.W, true).Frame(3);
        Assert.Empty(ui.Calls.Heard);
        // The key is not pressed again here. That it is still down is enough for the button to be
        // pressed in the first frame it can be.
        speed.Owner.SetActive(true);
        ui.Frame();
        Assert.Equal(new[] { "Down" }, ui.Calls.Heard);
        ui.Key(Key.W, false);
        Assert.Equal(new[] { "Down", "Up" }, ui.Calls.Heard);
    }

    [Fact]
    public void The_visible_buttons_are_listed_with_what_they_call()
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        ui.Button(c, "level2", 300, 300, "levelSetting", "2");
        ui.Button(c, "level3", 500, 300, "levelSetting", "3");
        ui.Widget<Image>(c, "lock3", 500, 300, 120, 60);    // level 3 is locked under an overlay
        // A hold button is listed by the call it makes when it goes down, and the argument is null
        // as none was given.
        ui.Widget<HoldButton>(c, "speed", 1100, 600, init: h => h.Down = new Binding(ui.Receiver, "movedown"));

        var listed = ui.Engine.Ui.VisibleButtons().Select(b => (b.Object.Name, b.Operation, b.Argument, b.Kind)).ToList();

        // Level3 is missing since the image covers it. The order is not that of creation: speed
        // was made last and comes first.
        Assert.Equal(new[]
        {
            ("speed", "movedown", (string?)null, ClickKind.Hold),
            ("level2", "levelSetting", "2", ClickKind.Click),
        }, listed);
    }
}
