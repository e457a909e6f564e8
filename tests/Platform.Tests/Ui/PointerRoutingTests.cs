/*
 * Tests which widget or 2D button gets a pointer event, and what buttons, toggles, sliders and
 * joysticks make of it. A test builds its layout through UiFixture, sends pointer states or a
 * whole tap in screen pixels, then compares the calls its receiver recorded, in order. The topmost
 * thing under the press decides who gets it, and the pressed control keeps the pointer until the
 * release. Sprite cameras show 80 px to a world unit, with world zero at the screen centre 640,360
 * unless the camera is moved.
 */
using System.Numerics;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tests.Core;
using FarmCart.Platform.Tests.Physics;
using FarmCart.Platform.Tests.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

public class PointerRoutingTests
{
    [Theory]
    [InlineData("later sibling on top")]
    [InlineData("higher canvas sort order on top")]
    [InlineData("child on top of its parent")]
    [InlineData("widget over 2D button")]
    [InlineData("deeper camera's 2D button on top")]
    [InlineData("higher sprite order on top")]
    public void Only_the_topmost_of_two_overlapping_buttons_gets_the_click(string layout)
    {
        using var ui = new UiFixture();
        switch (layout)
        {
            case "later sibling on top":
            {
                var c = ui.Canvas("canvas");
                // Both buttons cover the tapped point, with top 10 px to the side, so the stacking
                // alone settles which one is heard.
                ui.Button(c, "under", 640, 360, "Say", "under");
                ui.Button(c, "top", 650, 360, "Say", "top");
                break;
            }
            case "higher canvas sort order on top":
            {
                var high = ui.Canvas("high", sortOrder: 5);
                // The lower canvas is made last, so creation order would give the wrong winner and
                // the sort order has to decide.
                var low = ui.Canvas("low", sortOrder: 0);
                ui.Button(high, "top", 640, 360, "Say", "top");
                ui.Button(low, "under", 650, 360, "Say", "under");
                break;
            }
            case "child on top of its parent":
            {
                var c = ui.Canvas("canvas");
                var parent = ui.Button(c, "under", 640, 360, "Say", "under", w: 300, h: 200);
                ui.Button(parent.Owner, "top", 640, 360, "Say", "top");
                break;
            }
            case "widget over 2D button":
            {
                ui.SpriteCamera();
                // Size 2 is 160 px on the screen, so the 2D button lies under the tap too, and the
                // widget wins over it.
                ui.Button2D("under", Vector3.Zero, size: 2, b => { b.ClickMessage = "Say"; b.ClickArgument = "under"; });
                ui.Button(ui.Canvas("canvas"), "top", 640, 360, "Say", "top");
                break;
            }
            case "deeper camera's 2D button on top":
            {
                var front = ui.SpriteCamera(depth: 3, name: "front");
                ui.SpriteCamera(depth: 1, name: "back");
                ui.Button2D("under", Vector3.Zero, init: b => { b.ClickMessage = "Say"; b.ClickArgument = "under"; });
                // the front camera sits one unit further left, so it shows this one at the screen centre
                front.Owner.Transform.Position = new Vector3(1, 0, -10);
                // World x = 1 is the screen centre for the front camera, moved to x = 1, while the
                // back camera shows world x = 0 there. Each camera thus has a different button
                // under the same tap, and the one with depth 3 goes before the one with depth 1.
                ui.Button2D("top", new Vector3(1, 0, 0), init: b => { b.ClickMessage = "Say"; b.ClickArgument = "top"; });
                break;
            }
            case "higher sprite order on top":
            {
                ui.SpriteCamera();
                var top = ui.Button2D("top", Vector3.Zero, init: b => { b.ClickMessage = "Say"; b.ClickArgument = "top"; });
                top.Owner.AddComponent<Sprite2D>(s => s.Order = 5);
                // Made after top but with the lower sprite order, so being newer must not bring it
                // to the front.
                var under = ui.Button2D("under", Vector3.Zero, init: b => { b.ClickMessage = "Say"; b.ClickArgument = "under"; });
                under.Owner.AddComponent<Sprite2D>(s => s.Order = 1);
                break;
            }
        }

        ui.Tap(640, 360);

        // The whole list is compared, so a click that also went through to the button below would
        // fail as well.
        Assert.Equal(new[] { "Say top" }, ui.Calls.Heard);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "Hit" })]
    public void A_dimming_image_blocks_the_buttons_under_it_unless_it_lets_the_pointer_through(bool raycastTarget, string[] expected)
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        ui.Button(c, "behind", 640, 360);
        // Made after the button and covering the whole screen. It is a sibling of the button and
        // not its child, so a press it takes has no button to go on to, and "Hit" is not heard.
        ui.Widget<Image>(c, "dim", 640, 360, 1280, 720, i => i.RaycastTarget = raycastTarget);

        ui.Tap(640, 360);

        Assert.Equal(expected, ui.Calls.Heard);
    }

    [Fact]
    public void A_picture_on_a_button_hands_the_click_to_the_button()
    {
        using var ui = new UiFixture();
        var button = ui.Button(ui.Canvas("canvas"), "play", 640, 360, "Clicked", w: 200, h: 80);
        ui.Widget<Image>(button.Owner, "icon", 640, 360, 40, 40);

        ui.Tap(640, 360);

        // No argument was given for this button, and the call then carries the name of the
        // button's object.
        Assert.Equal(new[] { "Clicked play" }, ui.Calls.Heard);
    }

    [Fact]
    public void A_button_that_is_not_interactable_blocks_but_does_nothing()
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        ui.Button(c, "behind", 640, 360, "Say", "behind");
        var top = ui.Button(c, "locked", 640, 360, "Say", "locked");
        top.Interactable = false;

        ui.Tap(640, 360);
        Assert.Empty(ui.Calls.Heard);
        // A click from a script is refused in the same way as the tap, and says so by returning
        // false.
        Assert.False(ui.Engine.Ui.Click("Say", "locked"));

        top.Interactable = true;
        ui.Tap(640, 360);
        Assert.Equal(new[] { "Say locked" }, ui.Calls.Heard);
    }

    [Theory]
    [InlineData(false, "Say 2D")]
    [InlineData(true, "Say toolkit")]
    public void A_toolkit_canvas_takes_the_pointer_only_while_its_camera_component_is_on(bool cameraOn, string expected)
    {
        using var ui = new UiFixture();
        var toolkit = ui.Scene.Create("OrvuCamera").AddComponent<UiToolkitCamera>(c => c.Enabled = cameraOn);
        ui.SpriteCamera();
        ui.Button2D("speed", Vector3.Zero, size: 2, b => { b.ClickMessage = "Say"; b.ClickArgument = "2D"; });
        // The toolkit button lies over the 2D one at the centre. With the camera component off the
        // whole canvas is passed over, and the tap lands on the 2D button below.
        ui.Button(ui.Canvas("toolkit", sortOrder: 1, camera: toolkit), "pause", 640, 360, "Say", "toolkit");

        ui.Tap(640, 360);

        Assert.Equal(new[] { expected }, ui.Calls.Heard);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_same_button()
    {
        using var ui = new UiFixture();
        var c = ui.Canvas("canvas");
        ui.Button(c, "a", 200, 200, "Say", "a");
        ui.Button(c, "b", 600, 200, "Say", "b");

        // The press belongs to a and the release falls on b, so neither is clicked.
        ui.Pointer(200, 200, true).Pointer(600, 200, true).Pointer(600, 200, false);   // slid from a to b
        Assert.Empty(ui.Calls.Heard);

        // What counts is where the pointer is at the release: leaving the button on the way does
        // not cancel the press.
        ui.Pointer(200, 200, true).Pointer(300, 400, true).Pointer(200, 200, true).Pointer(200, 200, false); // off and back
        Assert.Equal(new[] { "Say a" }, ui.Calls.Heard);
    }

    [Fact]
    public void A_hold_button_reports_down_at_the_press_and_up_at_the_release_even_off_the_button()
    {
        using var ui = new UiFixture();
        var hold = ui.Widget<HoldButton>(ui.Canvas("canvas"), "speed", 300, 500, 120, 120, h =>
        {
            h.Down = new Binding(ui.Receiver, "Down");
            h.Up = new Binding(ui.Receiver, "Up");
        });

        ui.Pointer(300, 500, true);
        Assert.True(hold.Held);
        // Here the press is not tied to the pointer's place. Up comes at the release, wherever
        // that is, so a slide off the button can't leave it held or end it early.
        ui.Pointer(900, 100, true);          // the finger slides away while still down
        Assert.Equal(new[] { "Down" }, ui.Calls.Heard);
        Assert.True(hold.Held);
        ui.Pointer(900, 100, false);

        Assert.Equal(new[] { "Down", "Up" }, ui.Calls.Heard);
        Assert.False(hold.Held);
    }

    [Fact]
    public void A_2D_button_sends_press_release_and_click_to_its_current_message_target()
    {
        using var ui = new UiFixture();
        ui.SpriteCamera();
        var button = ui.Button2D("speed", new Vector3(-3, -2, 0), size: 1.5f, b =>
        {
            b.PressMessage = "Down"; b.ReleaseMessage = "Up"; b.ClickMessage = "Say"; b.ClickArgument = "go";
        });
        var other = ui.Scene.Create(" Vardock").AddComponent<Recorder>();
        // world (-3, -2) is 3 * 80 px left of and 2 * 80 px below the centre
        var at = new Vector2(640 - 240, 360 + 160);

        ui.Tap(at.X, at.Y);
        // The target is looked up when a message is sent. The first tap went to the old target,
        // and after the change the next one goes wholly to the new one, so each list holds a
        // single set of three.
        button.MessageTarget = other.Owner;
        ui.Pointer(at.X, at.Y, true);
        Assert.True(button.Held);
        ui.Pointer(at.X, at.Y, false);

        Assert.Equal(new[] { "Down", "Up", "Say go" }, ui.Calls.Heard);
        Assert.Equal(new[] { "Down", "Up", "Say go" }, other.Heard);
        Assert.False(button.Held);
    }

    [Fact]
    public void A_2D_button_without_a_message_target_does_nothing()
    {
        using var ui = new UiFixture();
        ui.SpriteCamera();
        ui.Button2D("speed", Vector3.Zero, init: b => { b.MessageTarget = null; b.PressMessage = "Down"; b.ClickMessage = "Hit"; });

        ui.Tap(640, 360);

        Assert.Empty(ui.Calls.Heard);
        // An empty list alone would not show that the missing target passed without an error, so
        // the engine's error count is checked too.
        Assert.Equal(0, ui.Engine.Errors);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_its_new_state()
    {
        using var ui = new UiFixture();
        var toggle = ui.Widget<Toggle>(ui.Canvas("canvas"), "music", 640, 360, init: t => t.OnChanged = new Binding(ui.Receiver, "Flag"));

        ui.Tap(640, 360);
        // The toggle starts on without being set here, so the first tap turns it off.
        Assert.False(toggle.IsOn);
        ui.Tap(640, 360);

        Assert.True(toggle.IsOn);
        Assert.Equal(new[] { "Flag False", "Flag True" }, ui.Calls.Heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_across_its_width_and_stops_at_its_ends()
    {
        using var ui = new UiFixture();
        // 400 px wide from x = 440 to 840, values 0..10
        var slider = ui.Widget<Slider>(ui.Canvas("canvas"), "volume", 640, 360, 400, 30, s =>
        {
            s.Min = 0; s.Max = 10; s.Value = 5;
            s.OnChanged = new Binding(ui.Receiver, "Level");
        });

        // 540 is 100 px into the 400 px width, so the value is 100 / 400 * 10 = 2.5.
        ui.Pointer(540, 360, true);          // a quarter across
        ui.Pointer(540, 360, true);          // held still: no new value
        // At x = 1000 the value is clamped to 10. The point at y = 300 is also above the 30 px
        // high slider, which keeps following the drag it began. The release there reports nothing
        // more.
        ui.Pointer(1000, 300, true);         // dragged past the right end
        ui.Pointer(1000, 300, false);

        Assert.Equal(10f, slider.Value);
        Assert.Equal(new[] { "Level 2.5", "Level 10" }, ui.Calls.Heard);
    }

    /// <summary>
    /// The pad is 200 px wide, so 100 px from its centre is full deflection: 50 px gives 0.5. The
    /// last case is 300 px right and 300 px down, or (3, -3), which is shortened to length 1 and
    /// keeps its direction.
    /// </summary>
    [Theory]
    [InlineData(690, 360, 0.5f, 0f)]         // half way right
    [InlineData(640, 260, 0f, 1f)]           // the top edge of the pad: y is up
    [InlineData(640, 560, 0f, -1f)]          // beyond the bottom: clamped
    [InlineData(940, 660, 0.7071f, -0.7071f)] // far off on a diagonal: on the unit circle
    public void A_joystick_reports_the_drag_from_its_centre_and_springs_back_on_release(float x, float y, float ex, float ey)
    {
        using var ui = new UiFixture();
        var stick = ui.Widget<Joystick>(ui.Canvas("canvas"), "joystickLeft", 640, 360, 200, 200);

        ui.Pointer(640, 360, true).Pointer(x, y, true);
        Assert.Equal(ex, stick.Position.X, 3);
        Assert.Equal(ey, stick.Position.Y, 3);
        Assert.True(stick.Dragging);

        ui.Pointer(x, y, false);
        Assert.Equal(Vector2.Zero, stick.Position);
    }

    [Fact]
    public void The_gamepad_stick_drives_the_joystick_while_no_finger_drags_it()
    {
        using var ui = new UiFixture();
        var stick = ui.Widget<Joystick>(ui.Canvas("canvas"), "joystickLeft", 640, 360, 200, 200);

        ui.Engine.Input.GamepadStick = new Vector2(0.3f, -0.2f);
        ui.Frame();
        // The gamepad's values are passed on as they are, with y not turned over.
        Assert.Equal(new Vector2(0.3f, -0.2f), stick.Position);

        ui.Pointer(640, 360, true).Pointer(640, 310, true);   // a finger takes over
        // 50 px up on a pad with a 100 px reach is 0.5. The gamepad stick is still set to its old
        // value at this point, and the finger wins over it.
        Assert.Equal(new Vector2(0, 0.5f), stick.Position);

        ui.Pointer(640, 310, false);
        // The stick must be put back to zero before the frame, as it drives the joystick once the
        // finger is gone.
        ui.Engine.Input.GamepadStick = Vector2.Zero;
        ui.Frame();
        Assert.Equal(Vector2.Zero, stick.Position);
    }
}
