/*
 * Checks when an engine reports that a player is stuck: game time stands still for more than 2
 * seconds and nothing on the screen can be pressed. Each test sets up a screen through UiFixture,
 * stops time with a scale of 0, and runs frames, 60 to the second. The outcome is read from the
 * engine's error count, its log and the detector's own counters.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Tests.Ui;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Hosting;

public class StuckDetectorTests
{
    /// <summary>What the screen holds while time stands still, and whether a person could go on.</summary>
    public static TheoryData<string, bool> Screens => new()
    {
        { "nothing", true },
        { "button", false },
        { "toggle", false },
        { "slider", false },
        { "hold button", false },
        { "2D button", false },
        { "button not interactable", true },
        { "button off screen", true },
        { "button under a full-screen picture", true },
    };

    /// <summary>
    /// "nothing" matches no case and leaves a bare canvas. The screen is 1280 by 720, so (640, 360)
    /// is its centre and x = 1500 lies beyond the right edge.
    /// </summary>
    static void Build(UiFixture ui, string screen)
    {
        var canvas = ui.Canvas("canvas");
        switch (screen)
        {
            case "button": ui.Button(canvas, "ok", 640, 360); break;
            case "toggle": ui.Widget<Toggle>(canvas, "sound", 640, 360); break;
            case "slider": ui.Widget<Slider>(canvas, "volume", 640, 360); break;
            case "hold button": ui.Widget<HoldButton>(canvas, "speed", 640, 360); break;
            case "2D button": ui.SpriteCamera(); ui.Button2D("resume", new(0, 0, 0)); break;
            case "button not interactable": ui.Button(canvas, "ok", 640, 360).Interactable = false; break;
            case "button off screen": ui.Button(canvas, "ok", 1500, 360); break;
            case "button under a full-screen picture":
                ui.Button(canvas, "ok", 640, 360);
                // The higher sort order puts this picture in front of the button, which is still
                // active and interactable but can't be reached.
                ui.Widget<Image>(ui.Canvas("cover", sortOrder: 5), "dim", 640, 360, 1280, 720);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Frozen_time_is_a_fault_only_when_nothing_can_be_pressed(string screen, bool stuck)
    {
        using var ui = new UiFixture();
        Build(ui, screen);
        ui.Frame();
        ui.Engine.Time.Scale = 0;

        // The limit has to be passed, not just met: 120 frames must stay silent.
        ui.Frame(120);                          // 2 s exactly: not yet
        Assert.Equal(0, ui.Engine.Errors);
        ui.Frame(600);                          // 10 s more: one report for the whole stretch
        Assert.Equal(stuck ? 1 : 0, ui.Engine.Errors);
        Assert.Equal(stuck ? 1 : 0, ui.Engine.Log.Count("Stuck: game time has stood still"));
    }

    [Fact]
    public void Running_time_with_nothing_to_press_is_no_fault()
    {
        using var ui = new UiFixture();
        ui.Frame(600);
        Assert.Equal(0, ui.Engine.Errors);
    }

    [Fact]
    public void Each_stretch_is_judged_on_its_own()
    {
        using var ui = new UiFixture();
        var time = ui.Engine.Time;
        time.Scale = 0;
        ui.Frame(100);                          // 1.7 s frozen, then a moment of play
        time.Scale = 1;
        // One running frame is enough to start the count afresh. Added together, the two frozen
        // stretches would be 200 frames, about 3.3 s, and would be reported.
        ui.Frame();
        time.Scale = 0;
        ui.Frame(100);                          // another 1.7 s: neither stretch was long enough
        Assert.Equal(0, ui.Engine.Errors);

        // 100 + 30 frames make about 2.2 s in one stretch.
        ui.Frame(30);                           // this stretch passes 2 s
        time.Scale = 1;
        ui.Frame();
        time.Scale = 0;
        ui.Frame(200);                          // and so does the next
        // Two stretches give two reports, so the running frame between them also makes a new
        // report possible.
        Assert.Equal(2, ui.Engine.Stuck.Reports);
        Assert.Equal(2, ui.Engine.Errors);
    }

    [Fact]
    public void A_control_that_comes_back_ends_the_stretch()
    {
        using var ui = new UiFixture();
        var ok = ui.Button(ui.Canvas("canvas"), "ok", 640, 360);
        ok.Owner.SetActive(false);
        ui.Engine.Time.Scale = 0;
        ui.Frame(100);
        ok.Owner.SetActive(true);               // the dialog's button arrives
        ui.Frame();
        // Time is still frozen here; the pressable button alone brings the count to zero.
        Assert.Equal(0, ui.Engine.Stuck.StuckSeconds);
        ok.Owner.SetActive(false);
        // Without that reset, this would add up to some 200 frozen frames and be reported.
        ui.Frame(100);
        Assert.Equal(0, ui.Engine.Errors);
    }

    [Fact]
    public void Time_held_for_a_player_who_looked_away_is_judged_from_their_return()
    {
        using var ui = new UiFixture();
        ui.Engine.Time.Scale = 0;
        ui.Engine.Device.SetAttended(false);
        ui.Frame(600);                          // 10 s away with nothing to press: nobody could press it
        Assert.Equal(0, ui.Engine.Errors);
        ui.Engine.Device.SetAttended(true);
        // Had the 10 s away counted, a report would come within these 120 frames.
        ui.Frame(120);
        Assert.Equal(0, ui.Engine.Errors);
        // 130 frames since the return, about 2.2 s.
        ui.Frame(10);                           // back for more than 2 s and still nothing: stuck
        Assert.Equal(1, ui.Engine.Stuck.Reports);
    }
}
