/*
 * Drives a real window with xdotool and checks what the engine made of it. Each test builds a
 * small scene, loads it, then runs the window for a fixed number of frames. A dictionary maps
 * frame numbers to xdotool arguments, and the afterDraw callback sends the entry for the frame
 * just drawn, so input arrives while the loop is running. Assertions wait until the run has ended,
 * and read what the callbacks, the scene's objects, the log and the disk hold by then.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Input;

/// <summary>
/// Real key and button events on the virtual screen (sent with xdotool, as a person at the
/// keyboard would), read by the window through its devices, not through the test seam.
/// </summary>
public class WindowRealInputTests
{
    static void XDo(params string[] args) => Fixtures.XDo.Run(args);

    [Fact]
    public void Keys_and_the_mouse_on_the_real_devices_reach_the_bound_buttons_and_F12_leaves_one_picture()
    {
        // A fresh folder for each run, so that a picture left by an earlier run cannot upset the
        // count of exactly one below.
        var root = Path.Combine(WindowRun.OutputFolder("real-input"), Guid.NewGuid().ToString("N"));
        var pictures = Path.Combine(root, "pictures");
        var workdir = Path.Combine(root, "work");
        Directory.CreateDirectory(workdir);
        // the player's own files under the names the window library gives its F12 pictures
        byte[] theirs = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];
        File.WriteAllBytes(Path.Combine(workdir, "screenshot000.png"), theirs);
        File.WriteAllBytes(Path.Combine(workdir, "screenshot001.png"), theirs);
        // Taken before the run: a file rewritten with the same bytes would pass the content check
        // but not this one.
        var stamp = File.GetLastWriteTimeUtc(Path.Combine(workdir, "screenshot000.png"));
        Recorder? heard = null;
        using var engine = new Engine();
        engine.Scenes.Register("buttons", scene =>
        {
            var receiver = scene.Create("receiver");
            heard = receiver.AddComponent<Recorder>();
            scene.Create("camera").AddComponent<Camera>();
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var speed = Showcase.Widget(scene, canvas, "speed", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-40, -40), new Vector2(150, 150), new Vector2(1, 1));
            speed.AddComponent<Image>();
            // Press and release are bound separately, so holding W from frame 16 to 22 must give
            // WalkDown and then WalkUp.
            speed.AddComponent<HoldButton>(b => { b.Down = new Binding(receiver, "WalkDown"); b.Up = new Binding(receiver, "WalkUp"); });
            // At scale 1 this button covers x 100 to 300 and y 100 to 180, so the click at (200,
            // 140) lands in its middle.
            var hit = Showcase.Widget(scene, canvas, "HitButton", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80), Vector2.Zero);
            hit.AddComponent<Image>(i => i.Color = Color.Red);
            hit.AddComponent<Button>(b => b.OnClick.Add(new Binding(receiver, "Hit")));
        });
        engine.Scenes.LoadNow(0);
        engine.Ui.BindKey(Key.W, "speed");

        // the window sits at the top-left of a 1280x720 screen, so window pixels are screen pixels
        var steps = new Dictionary<long, string[]>
        {
            [5] = ["mousemove", "640", "360"],
            [8] = ["keydown", "F12"],
            [12] = ["keyup", "F12"],
            [16] = ["keydown", "w"],
            [22] = ["keyup", "w"],
            [26] = ["mousemove", "200", "140"],
            [29] = ["mousedown", "1"],
            [33] = ["mouseup", "1"],
        };
        // The current directory belongs to the whole process. It is switched so that the window
        // library's own screenshots would land among the player's files, and put back in the
        // finally block even when the run throws, or later tests would resolve relative paths
        // here.
        var cwd = Directory.GetCurrentDirectory();
        Directory.SetCurrentDirectory(workdir);
        WindowRun run;
        try
        {
            // The last event goes out at frame 33, which leaves the remaining frames of the 45 for
            // the release to be read and handled.
            run = WindowRun.Start(engine, new HostOptions { Frames = 45 },
                env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name),
                afterDraw: frame => { if (steps.TryGetValue(frame, out var s)) XDo(s); }, fps: 60);
        }
        finally { Directory.SetCurrentDirectory(cwd); }

        Assert.True(run.ExitCode == 0, run.Errors);
        // The exact list also catches a press that is delivered twice or out of order.
        Assert.Equal(["WalkDown", "WalkUp", "Hit"], heard!.Heard);
        // F12 is held for several frames but must give a single picture.
        var shot = Assert.Single(Directory.GetFiles(pictures));
        Assert.EndsWith(".png", shot);
        // A third name here would mean the window library had also saved a picture of its own.
        Assert.Equal(["screenshot000.png", "screenshot001.png"], Directory.GetFiles(workdir).Select(Path.GetFileName).Order());
        Assert.Equal(theirs, File.ReadAllBytes(Path.Combine(workdir, "screenshot000.png")));
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(Path.Combine(workdir, "screenshot000.png")));
    }

    [Fact]
    public void Resizing_the_window_and_F11_reach_the_engine_screen_and_the_UI_follows()
    {
        // Screen size after each drawn frame, so the assertions can look at moments between the
        // steps.
        var sizes = new Dictionary<long, (int, int)>();
        var shot = Path.Combine(WindowRun.OutputFolder("real-input"), "resized.png");
        using var engine = new Engine();
        engine.Scenes.Register("ui", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Showcase.Widget(scene, canvas, "box", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100), Vector2.Zero)
                .AddComponent<Image>(i => i.Color = Color.Red);
        });
        engine.Scenes.LoadNow(0);
        // One resize, then F11 twice: into fullscreen at frame 14 and out again at 27. Each change
        // has at least eight frames to settle before its size is checked, at 12, 25 and 39.
        var steps = new Dictionary<long, string[]>
        {
            [4] = ["search", "--name", "^Farm Cart$", "windowsize", "%@", "640", "360"],
            [14] = ["mousemove", "100", "100", "keydown", "F11"],
            [17] = ["keyup", "F11"],
            [27] = ["keydown", "F11"],
            [30] = ["keyup", "F11"],
        };

        var run = WindowRun.Start(engine, new HostOptions { Frames = 40, ScreenshotPath = shot }, width: 800, height: 450, fps: 60,
            afterDraw: frame =>
            {
                // Recorded before the step is sent, so a frame's entry never includes the effect
                // of its own command.
                sizes[frame] = (engine.Screen.Width, engine.Screen.Height);
                if (steps.TryGetValue(frame, out var s)) XDo(s);
            });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal((800, 450), sizes[2]);
        Assert.Equal((640, 360), sizes[12]);
        Assert.Equal((1280, 720), sizes[25]);   // fullscreen on the 1280x720 virtual screen
        // Leaving fullscreen must bring back the resized 640x360, not the 800x450 the window
        // started with.
        Assert.Equal((640, 360), sizes[39]);
        // the window told the game through its input events: in and out of fullscreen, once each
        Assert.Equal([false, true], engine.Log.Lines.Where(l => l.Contains("Window: fullscreen")).Select(l => l.EndsWith(" off", StringComparison.Ordinal)));
        // the 200x100 reference box at (100, 100) is drawn at half size in the 640x360 window
        var pic = Picture.Load(shot);
        Assert.Equal((640, 360), (pic.Width, pic.Height));
        // At half size the box spans x 50 to 150 and y 50 to 100, so 148 is just inside its right
        // edge and 152 just outside. Unscaled, it would reach x 300 and both points would be red.
        Assert.True(Picture.IsRed(pic.At(148, 73)) && !Picture.IsRed(pic.At(152, 73)), "the box did not scale with the window");
    }
}
