using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Tests.Input;

/// <summary>The window's own events come through the engine's input queue like keys, a step at a time.</summary>
public class WindowEventsTests
{
    static Engine Empty()
    {
        var engine = new Engine();
        engine.Scenes.Register("empty", _ => { });
        engine.Scenes.LoadNow(0);
        return engine;
    }

    [Fact]
    public void Focus_and_visibility_reach_the_device_on_the_step_that_takes_them()
    {
        using var engine = Empty();
        var heard = new List<(long Frame, bool Attended)>();
        engine.Device.AttentionChanged += a => heard.Add((engine.Time.FrameCount, a));

        // lost and regained within one drawn frame, then hidden while unfocused, then both back
        engine.Events.Add(InputEvent.Focus(false));
        engine.Events.Add(InputEvent.Focus(true));
        engine.Events.Add(InputEvent.Focus(false));
        engine.Events.Add(InputEvent.Visible(false));
        engine.Events.Add(InputEvent.Focus(true));
        for (int i = 0; i < 5; i++) engine.Step(1 / 60f);
        Assert.False(engine.Device.Attended);       // still hidden
        engine.Events.Add(InputEvent.Visible(true));
        engine.Step(1 / 60f);

        // each change of the focus takes a step of its own; the hidden window is unattended whatever its focus
        Assert.Equal([(0L, false), (1L, true), (2L, false), (5L, true)], heard);
        Assert.True(engine.Device.Attended);
        Assert.Equal(0, engine.Events.Count);
    }

    [Fact]
    public void A_new_size_resizes_the_screen_and_fullscreen_is_told_in_the_log()
    {
        using var engine = Empty();
        engine.Events.Add(InputEvent.Fullscreen(true));
        engine.Events.Add(InputEvent.Resized(1920, 1080));
        engine.Events.Add(InputEvent.Resized(800, 450));
        engine.Step(1 / 60f);
        Assert.Equal((1920, 1080), (engine.Screen.Width, engine.Screen.Height));
        Assert.True(engine.Input.Fullscreen);
        Assert.Equal(1, engine.Log.Count("Window: fullscreen"));
        engine.Step(1 / 60f);
        Assert.Equal((800, 450), (engine.Screen.Width, engine.Screen.Height));
    }

    [Fact]
    public void A_key_and_the_focus_in_one_step_both_land()
    {
        using var engine = Empty();
        engine.Events.Add(InputEvent.KeyDown(Key.W));
        engine.Events.Add(InputEvent.Focus(false));
        engine.Events.Add(InputEvent.KeyUp(Key.W));
        engine.Step(1 / 60f);
        Assert.True(engine.Input.IsDown(Key.W));
        Assert.False(engine.Device.Attended);
        engine.Step(1 / 60f);
        Assert.False(engine.Input.IsDown(Key.W));
    }
}
