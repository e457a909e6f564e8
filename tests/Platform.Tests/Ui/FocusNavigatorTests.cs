/*
 * Tests keyboard focus on the engine's Focus object: which controls can be walked, how Tab,
 * arrows, Enter, Space and Escape act on them, and where the mark around the focused control is
 * drawn. A test lays out widgets on one or more canvases, runs a frame so that the focus picks
 * them up, then sends keys and reads the focused name, the mark or the calls the receiver heard.
 * Changes to the scene, such as a new hint or a canvas switched off, need another frame before
 * they show. Clicks made by keys are given two more frames, as they go through a press and a later
 * release.
 */
using System.Numerics;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

public class FocusNavigatorTests
{
    /// <summary>
    /// Null when nothing has the focus, so a test can compare the name without a check of its own.
    /// </summary>
    static string? FocusedName(UiFixture f) => f.Engine.Focus.Focused?.Owner.Name;

    static UiFixture Tap(UiFixture f, Key key) => f.Key(key, true).Key(key, false);

    /// <summary>Two rows of two, a little out of line as a hand lays them out, and a wide one below.</summary>
    static UiFixture Grid()
    {
        // The buttons are made out of reading order, and midRight stands 4 px higher than midLeft.
        // Sorting by creation or by bare y would put midRight first, so the expected walk holds
        // only if controls of nearly equal height count as one row.
        var f = new UiFixture();
        var canvas = f.Canvas("menu");
        f.Button(canvas, "topRight", 800, 206, "Say", "topRight");
        f.Button(canvas, "topLeft", 400, 200, "Say", "topLeft");
        f.Button(canvas, "midLeft", 400, 300, "Say", "midLeft");
        f.Button(canvas, "midRight", 800, 296, "Say", "midRight");
        f.Button(canvas, "wide", 600, 500, "Say", "wide", w: 400);
        return f.Frame();
    }

    [Fact]
    public void Tab_walks_the_controls_in_reading_order_and_Shift_Tab_walks_back()
    {
        using var f = Grid();
        var seen = new List<string?> { FocusedName(f) };
        // Five taps over five controls: the last one wraps from wide to topLeft, which is why
        // topLeft stands at both ends of the expected list.
        for (int i = 0; i < 5; i++) seen.Add(FocusedName(Tap(f, Key.Tab)));
        Assert.Equal(["topLeft", "topRight", "midLeft", "midRight", "wide", "topLeft"], seen);

        // Shift stays down through both taps below. The first steps back from topLeft and wraps to
        // wide, the second goes on to midRight.
        f.Key(Key.Shift, true);
        Tap(f, Key.Tab);
        Assert.Equal("wide", FocusedName(f));
        Tap(f, Key.Tab);
        Assert.Equal("midRight", FocusedName(f));
    }

    /// <summary>
    /// The choice for wide and Up is a close one: midLeft and midRight are both 200 px to the side
    /// of its centre at 600,500, but midLeft is 200 px up and midRight 204, so midLeft is nearer.
    /// </summary>
    [Theory]
    [InlineData("topLeft", Key.Right, "topRight")]
    [InlineData("topLeft", Key.Down, "midLeft")]
    [InlineData("midRight", Key.Down, "wide")]
    [InlineData("wide", Key.Up, "midLeft")]
    [InlineData("midRight", Key.Left, "midLeft")]
    // nothing that way: on round in reading order
    [InlineData("wide", Key.Down, "topLeft")]
    [InlineData("topLeft", Key.Up, "wide")]
    public void An_arrow_goes_to_the_nearest_control_that_way(string from, Key arrow, string to)
    {
        using var f = Grid();
        // Walks to the starting control by Tab, with at most five taps so that a missing name ends
        // the loop. The assert after it then fails, instead of the arrow being tried from the
        // wrong place.
        for (int i = 0; i < 5 && FocusedName(f) != from; i++) Tap(f, Key.Tab);
        Assert.Equal(from, FocusedName(f));
        Tap(f, arrow);
        Assert.Equal(to, FocusedName(f));
    }

    [Theory]
    [InlineData(800, 296, "midRight")]
    // the picture on a button hands the press to the button
    [InlineData(560, 500, "wide")]
    // nothing pressed, or a control of a panel under the top one: the focus stays
    [InlineData(100, 650, "midLeft")]
    [InlineData(100, 100, "midLeft")]
    public void A_press_of_the_mouse_moves_the_focus_to_the_control_it_pressed(float x, float y, string focused)
    {
        using var f = Grid();
        var wide = f.Scene.Find("wide")!;
        f.Widget<Image>(wide, "wideIcon", 560, 500, 30, 30);
        // Sort order -1 puts this panel under the menu. Its button at 100,100 is in plain view and
        // can be pressed, yet it is not part of the panel being walked.
        f.Button(f.Canvas("behind", -1), "behind", 100, 100, "Say", "behind");
        f.Frame();
        Tap(f, Key.Tab);
        Tap(f, Key.Tab);
        Assert.Equal("midLeft", FocusedName(f));
        f.Pointer(x, y, true);
        // Checked at the press and again after the release: the focus moves with the first, and
        // the second must leave it alone.
        Assert.Equal(focused, FocusedName(f));
        f.Pointer(x, y, false);
        Assert.Equal(focused, FocusedName(f));
    }

    [Fact]
    public void A_way_back_marked_after_its_panel_came_up_is_what_Escape_presses()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("dialog");
        f.Button(canvas, "ok", 500, 400, "Say", "ok");
        var cancel = f.Button(canvas, "cancel", 780, 400, "Say", "cancel").Owner;
        f.Frame(3);
        // No control is marked as the way back yet, so Escape must press nothing, not even a
        // button named cancel.
        Tap(f, Key.Escape).Frame(2);
        Assert.Empty(f.Calls.Heard);

        FocusHint.MarkBack(cancel);
        f.Frame();
        Tap(f, Key.Escape).Frame(2);
        Assert.Equal(["Say cancel"], f.Calls.Heard);
        Assert.True(f.Engine.Focus.Targets.Single(t => t.Element.Owner == cancel).Hint is { Back: true });
    }

    [Fact]
    public void A_held_arrow_steps_once_then_repeats_after_a_pause()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("menu");
        for (int i = 0; i < 8; i++) f.Button(canvas, "b" + i, 100 + i * 140, 300);
        f.Frame();
        f.Key(Key.Right, true);
        // The first step comes with the key press itself, before any delay has run.
        Assert.Equal("b1", FocusedName(f));
        // under the delay it stays; then one step each repeat
        f.Frame((int)(FocusNavigator.RepeatDelay * 60) - 2);
        Assert.Equal("b1", FocusedName(f));
        // The -2 above and the +2 here cancel out, so this check falls about RepeatEvery plus
        // three frames (0.05 * 60) after the delay ends. That leaves room for the repeat at the
        // end of the delay, to b2, and the next one, to b3.
        f.Frame((int)MathF.Ceiling((FocusNavigator.RepeatEvery + 0.05f) * 60) + 2);
        Assert.Equal("b3", FocusedName(f));
    }

    [Fact]
    public void Enter_and_Space_press_through_the_click_path_toggle_a_toggle_and_the_arrows_step_a_slider()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("settings");
        f.Button(canvas, "ok", 640, 100);
        f.Widget<Toggle>(canvas, "music", 640, 300, init: t => { t.IsOn = true; t.OnChanged = new Binding(f.Receiver, "Flag"); });
        var slider = f.Widget<Slider>(canvas, "volume", 640, 500, 300, 30, s => { s.Value = 0.5f; s.OnChanged = new Binding(f.Receiver, "Level"); });
        f.Frame();

        Tap(f, Key.Enter).Frame(2);
        Assert.Equal(["Hit"], f.Calls.Heard);
        // The name is kept by the Ui object, which shows that Enter went through its click path
        // and did not call the button's binding directly.
        Assert.Equal("ok", f.Engine.Ui.ClickedButtonName);

        Tap(f, Key.Down);
        Tap(f, Key.Space).Frame(2);
        Assert.Equal("Flag False", f.Calls.Heard[^1]);

        Tap(f, Key.Down);
        Assert.Equal("volume", FocusedName(f));
        Tap(f, Key.Right);
        Tap(f, Key.Right);
        Tap(f, Key.Left);
        // A step is 0.1 here: 0.5 goes to 0.6, 0.7 and back to 0.6. On a slider, Left and Right
        // change the value and keep the focus, and each of the three steps reports once.
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.Equal("volume", FocusedName(f));
        Assert.Equal(3, f.Calls.Heard.Count(h => h.StartsWith("Level", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_Enter_that_comes_as_its_control_goes_presses_nothing_in_its_place()
    {
        using var f = new UiFixture();
        var card = f.Canvas("card", 5);
        f.Button(card, "accept", 640, 500, "Say", "accept");
        var menu = f.Canvas("menu");
        // This button stands at the same point as accept, so a second press aimed at the place
        // instead of the control would be heard as "Say under".
        f.Button(menu, "under", 640, 500, "Say", "under");
        f.Frame();
        // two taps a frame apart: the card goes with the first click, the second lands on nothing
        f.Key(Key.Enter, true).Key(Key.Enter, false).Key(Key.Enter, true);
        card.SetActive(false);
        f.Key(Key.Enter, false).Frame(4);
        Assert.Equal(["Say accept"], f.Calls.Heard);
    }

    [Fact]
    public void Only_the_topmost_panel_is_walked_and_a_loading_cover_leaves_nothing_to_focus()
    {
        using var f = new UiFixture();
        var menu = f.Canvas("menu");
        f.Button(menu, "play", 640, 300);
        f.Button(menu, "corner", 1200, 60);
        var dialog = f.Canvas("dialog", 10);
        f.Button(dialog, "yes", 500, 400);
        var no = f.Button(dialog, "no", 780, 400).Owner;
        FocusHint.MarkDefault(no);
        f.Frame();
        // the menu's buttons are not covered by the dialog's card, but they are under its panel
        Assert.Equal(["yes", "no"], f.Engine.Focus.Targets.Select(t => t.Element.Owner.Name));
        Assert.Equal("no", FocusedName(f));
        // The walk goes round the dialog's two buttons alone, so three taps from no give yes, no,
        // yes.
        for (int i = 0; i < 3; i++) Tap(f, Key.Tab);
        Assert.Equal("yes", FocusedName(f));

        var loading = f.Canvas("loading", 1000);
        // The shade covers the whole screen and its canvas is the topmost, but it holds no
        // control. The focus becomes null and does not fall back to the dialog below.
        f.Widget<Image>(loading, "shade", 640, 360, 1280, 720);
        f.Frame();
        Assert.Null(f.Engine.Focus.Focused);
        Assert.Null(f.Engine.Focus.Mark);

        loading.SetActive(false);
        dialog.SetActive(false);
        f.Frame();
        // The corner button was made after play, but at y = 60 it is above play at y = 300.
        Assert.Equal("corner", FocusedName(f));   // no first choice named: the first in reading order
    }

    [Fact]
    public void A_first_choice_takes_the_focus_when_it_comes_up_on_a_panel_already_up()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("selection");
        var level = f.Button(canvas, "level1", 300, 300).Owner;
        var next = f.Button(canvas, "next", 1000, 600);
        // Both buttons are marked as first choice, but one that cannot be pressed does not count,
        // so level1 gets the focus at the start.
        next.Interactable = false;
        FocusHint.MarkDefault(level);
        FocusHint.MarkDefault(next.Owner);
        f.Frame();
        Assert.Equal("level1", FocusedName(f));
        next.Interactable = true;
        f.Frame();
        Assert.Equal("next", FocusedName(f));
        // a focused control that goes leaves the focus on the panel's first choice
        next.Owner.SetActive(false);
        f.Frame();
        Assert.Equal("level1", FocusedName(f));
    }

    [Fact]
    public void Where_the_keys_walk_the_focus_stands_aside_but_Escape_still_presses_the_way_back()
    {
        using var f = new UiFixture();
        var hud = f.Canvas("hud");
        var pause = f.Button(hud, "pause", 1200, 60, "Say", "pause").Owner;
        FocusHint.MarkBack(pause);
        f.Widget<HoldButton>(hud, "speed", 1100, 600, init: h => { h.Down = new Binding(f.Receiver, "Down"); h.Up = new Binding(f.Receiver, "Up"); });
        f.Engine.Ui.BindKey(Key.Up, "speed");
        f.Frame();
        // The arrow Up is bound to a button on the screen, so it belongs to the game and not to
        // the focus. There is no mark, and the Enter below presses nothing: the calls heard are
        // just the two from the bound key.
        Assert.True(f.Engine.Focus.Walking);
        Assert.Null(f.Engine.Focus.Mark);

        f.Key(Key.Up, true).Key(Key.Up, false);
        Tap(f, Key.Enter).Frame(2);
        Assert.Equal(["Down", "Up"], f.Calls.Heard);

        Tap(f, Key.Escape).Frame(2);
        Assert.Equal("Say pause", f.Calls.Heard[^1]);
    }

    /// <summary>Moves its widget in the game's step, as a card sliding in or a first layout does.</summary>
    sealed class SlideLeft : FarmCart.Platform.Core.Component
    {
        public float By;
        protected internal override void Step()
        {
            // The owner must carry a UiRect, otherwise the next line fails on null.
            var rect = Owner.GetComponent<UiRect>()!;
            rect.AnchoredPosition -= new Vector2(By, 0);
        }
    }

    [Fact]
    public void The_mark_rings_the_control_where_the_step_left_it_and_goes_with_a_control_put_away()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("menu");
        var card = f.Button(canvas, "card", 900, 360, w: 200, h: 60).Owner;
        card.AddComponent<SlideLeft>(s => s.By = 50);
        f.Frame();
        for (int frame = 0; frame < 4; frame++)
        {
            f.Frame();
            // ScreenRect gives a corner and a size, while the mark gives two corners, so the right
            // edge has to be added up before the two are compared.
            var (min, size) = card.GetComponent<UiRect>()!.ScreenRect(1280, 720);
            var (markMin, markMax) = f.Engine.Focus.Mark!.Value;
            // the ring stands a few pixels outside the control as it is now, not where it was
            Assert.InRange(min.X - markMin.X, 2, 12);
            Assert.InRange(markMax.X - (min.X + size.X), 2, 12);
        }
        card.AddComponent<PutAway>();
        // Step switches the card off during this very frame, and the mark has to be gone by the
        // end of it.
        f.Frame();
        Assert.Null(f.Engine.Focus.Mark);
    }

    sealed class PutAway : FarmCart.Platform.Core.Component
    {
        protected internal override void Step() => Owner.SetActive(false);
    }

    [Fact]
    public void The_mark_rings_the_control_and_stays_on_the_screen_at_its_edge()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("menu");
        f.Button(canvas, "middle", 640, 360, w: 200, h: 60);
        f.Button(canvas, "edge", 1230, 700, w: 100, h: 40);
        f.Frame();
        // the frame the panel comes up in has no mark: the focus there may still lie under it
        Assert.Null(f.Engine.Focus.Mark);
        f.Frame();
        var (min, max) = f.Engine.Focus.Mark!.Value;
        // The button covers 540 to 740 across and 330 to 390 down, and the mark must lie outside
        // it on all four sides.
        Assert.True(min.X < 540 && min.Y < 330 && max.X > 740 && max.Y > 390, $"{min} {max}");

        Tap(f, Key.Tab);
        (min, max) = f.Engine.Focus.Mark!.Value;
        // This button spans 1180 to 1280 and 680 to 720, touching the right and bottom edges.
        // There the mark is held inside the screen, at most 1279,719, while its left and top sides
        // still lie outside the button.
        Assert.True(max.X <= 1279 && max.Y <= 719 && min.X < 1180 && min.Y < 680, $"{min} {max}");
    }
}
