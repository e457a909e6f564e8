/*
 * Feeds made-up device states into a real window, frame by frame, and checks what the scene's
 * objects make of them. The devices callback of WindowRun.Start fills a DeviceInput for each
 * frame, and a Recorder in the scene collects the messages that the bound buttons send. No clock
 * is passed, so each drawn frame is one step and the frame numbers in the callbacks are exact. The
 * key map test at the end needs neither engine nor window.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// The devices' state goes in at the host's device-read seam and travels the real path: the
/// host's feed into the engine's input, the pointer router, the bound buttons.
/// </summary>
public class WindowInputTests
{
    /// <summary>
    /// Builds a scene with a hold button, a UI button and a 2D button, all reporting to one
    /// Recorder. The recorder is created inside the scene's builder, so it exists only once LoadNow
    /// has run. The caller has to dispose the engine.
    /// </summary>
    static (Engine Engine, Recorder Heard) WalkScene()
    {
        Recorder? heard = null;
        var engine = new Engine();
        engine.Scenes.Register("walk", scene =>
        {
            var receiver = scene.Create("receiver");
            heard = receiver.AddComponent<Recorder>();
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var speed = Showcase.Widget(scene, canvas, "speed", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(150, 150), new Vector2(1, 1));
            speed.AddComponent<Image>();
            speed.AddComponent<HoldButton>(b => { b.Down = new Binding(receiver, "WalkDown"); b.Up = new Binding(receiver, "WalkUp"); });
            // The pivot is zero, so the position is the button's corner: its centre is 100 + 200/2
            // = 200 across and 100 + 80/2 = 140 down.
            var hit = Showcase.Widget(scene, canvas, "HitButton", new Vector2(0, 0), new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 80), Vector2.Zero);
            hit.AddComponent<Image>(i => i.Color = Color.Red);
            hit.AddComponent<Button>(b => b.OnClick.Add(new Binding(receiver, "Hit")));

            var cam2d = scene.Create("spriteCamera", new Vector3(0, 0, -10));
            // OrthographicSize is half the view's height, so 9 units fill 720 pixels, which gives
            // 80 pixels a unit. Clearing only depth keeps the colours that are already drawn.
            cam2d.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 4.5f; c.CullingMask = Layers.SpritesMask; c.Depth = 1; c.Clear = CameraClear.DepthOnly; });
            var b2 = scene.Create("okbtn", new Vector3(4, -2, 0));
            // The camera's mask takes in only the sprite layer, so the object must be on it to be
            // seen by that camera.
            b2.Layer = Layers.Sprites;
            b2.AddComponent<Sprite2D>(s => s.Size = new Vector2(2, 1));
            b2.AddComponent<Button2D>(b => { b.Size = new Vector2(2, 1); b.MessageTarget = receiver; b.ClickMessage = "Hit2D"; });
        });
        engine.Scenes.LoadNow(0);
        // Both keys are bound to the same widget by its name. The gamepad cases get no binding
        // here and rely on the engine's own handling of the stick and d-pad.
        engine.Ui.BindKey(Key.W, "speed");
        engine.Ui.BindKey(Key.Up, "speed");
        return (engine, heard!);
    }

    /// <summary>
    /// Sets the input for one frame only, so the caller repeats it for as long as the hold lasts.
    /// An unknown name throws, so a mistyped case cannot pass as an input that does nothing.
    /// </summary>
    static void Hold(string what, DeviceInput d)
    {
        switch (what)
        {
            case "W key": d.Keys[(int)Key.W] = true; break;
            case "Up arrow": d.Keys[(int)Key.Up] = true; break;
            case "gamepad stick forward": d.GamepadPresent = true; d.Stick = new Vector2(0, 0.9f); break;
            case "gamepad d-pad up": d.GamepadPresent = true; d.Pad[(int)GamepadButton.DpadUp] = true; break;
            default: throw new ArgumentException(what);
        }
    }

    [Theory]
    [InlineData("W key")]
    [InlineData("Up arrow")]
    [InlineData("gamepad stick forward")]
    [InlineData("gamepad d-pad up")]
    public void Holding_a_device_input_holds_the_bound_walk_button_and_letting_go_releases_it(string what)
    {
        var (engine, heard) = WalkScene();
        using var _ = engine;
        // Held on frames 3 to 7 and let go from frame 8, which leaves frames for the release to
        // arrive. The recorder must hear one WalkDown and one WalkUp, so a message repeated on
        // each held frame would fail.
        var run = WindowRun.Start(engine, new HostOptions { Frames = 12 }, (frame, d) => { if (frame is >= 3 and < 8) Hold(what, d); });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(heard.Heard.SequenceEqual(["WalkDown", "WalkUp"]), $"{what}: heard [{string.Join(", ", heard.Heard)}]");
    }

    public static TheoryData<string, Vector2> Clicks => new()
    {
        // the UI button's centre at 1280x720 is (200, 140); the 2D button sits at (4, -2) under an
        // orthographic camera 4.5 units high: 1280/2 + 4 * 80 = 960, 720/2 + 2 * 80 = 520
        { "Hit", new Vector2(200, 140) },
        { "Hit2D", new Vector2(960, 520) },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void A_mouse_click_on_a_button_calls_its_operation(string operation, Vector2 at)
    {
        var (engine, heard) = WalkScene();
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 10 }, (frame, d) =>
        {
            // The pointer rests on the button for the whole run and only the press changes: down
            // on frames 4 and 5, up from frame 6. That is one click, so one message is expected,
            // and none from the other buttons.
            d.Pointer = at;
            d.PointerInside = true;
            d.PointerDown = frame is 4 or 5;
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal([operation], heard.Heard);
    }

    [Fact]
    public void A_click_that_lands_on_nothing_calls_nothing()
    {
        var (engine, heard) = WalkScene();
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 10 }, (frame, d) =>
        {
            // This point misses both click buttons: the UI one spans 100 to 300 across and 100 to
            // 180 down, the 2D one 880 to 1040 across and 480 to 560 down. The press has the same
            // timing as in the click test, so only the place differs.
            d.Pointer = new Vector2(640, 200);
            d.PointerInside = true;
            d.PointerDown = frame is 4 or 5;
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Empty(heard.Heard);
    }

    [Fact]
    public void The_gamepad_stick_moves_the_on_screen_joystick()
    {
        Joystick? stick = null;
        var engine = new Engine();
        engine.Scenes.Register("stick", scene =>
        {
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            stick = Showcase.Widget(scene, canvas, "Joystick", Vector2.Zero, Vector2.Zero, new Vector2(200, 500), new Vector2(200, 200)).AddComponent<Joystick>();
        });
        engine.Scenes.LoadNow(0);
        using var _ = engine;
        var seen = new List<Vector2>();
        var run = WindowRun.Start(engine, new HostOptions { Frames = 6 }, (frame, d) =>
        {
            // The stick is left alone before frame 2, so the first recorded position shows the
            // joystick at rest. The last one must equal the input exactly, with no scaling and no
            // flipped axis.
            if (frame >= 2) { d.GamepadPresent = true; d.Stick = new Vector2(-0.6f, 0.3f); }
        }, afterDraw: _ => seen.Add(stick!.Position));

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(Vector2.Zero, seen[0]);
        Assert.Equal(new Vector2(-0.6f, 0.3f), seen[^1]);
    }

    [Fact]
    public void A_pad_s_A_tapped_within_one_frame_presses_the_focused_button()
    {
        Recorder? heard = null;
        using var engine = new Engine();
        engine.Scenes.Register("menu", scene =>
        {
            var receiver = scene.Create("receiver");
            heard = receiver.AddComponent<Recorder>();
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // This is the scene's only button and the test never focuses it, so the press depends
            // on the engine giving it the focus.
            var hit = Showcase.Widget(scene, canvas, "HitButton", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80), Vector2.Zero);
            hit.AddComponent<Image>(i => i.Color = Color.Red);
            hit.AddComponent<Button>(b => b.OnClick.Add(new Binding(receiver, "Hit")));
        });
        engine.Scenes.LoadNow(0);
        // down and up between two frames: only the press list has it, nothing is held
        var run = WindowRun.Start(engine, new HostOptions { Frames = 10 }, (frame, d) =>
        {
            // The pad is present on every frame, so it is already connected when the tap comes on
            // frame 3.
            d.GamepadPresent = true;
            if (frame == 3) d.PadPresses.Add(GamepadButton.A);
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(["Hit"], heard!.Heard);
    }

    [Fact]
    public void Every_key_the_game_knows_has_its_own_key_on_the_keyboard()
    {
        // None stands for no key and is left out. A key without a mapping would show up as Null,
        // and two keys sharing one keyboard key would make the distinct count smaller than the
        // full count.
        var mapped = Enum.GetValues<Key>().Where(k => k != Key.None).Select(RaylibDevices.Map).ToList();
        Assert.DoesNotContain(Raylib_cs.KeyboardKey.Null, mapped);
        Assert.Equal(mapped.Count, mapped.Distinct().Count());
    }
}
