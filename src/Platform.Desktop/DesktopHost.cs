using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Audio;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Desktop.Native;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The game in a native window: 1280x720, resizable, 60 frames per second. Each frame the
/// devices' events are read, the engine runs as many fixed steps as real time asks (each with
/// its share of the events, see <see cref="WindowSteps"/>), the sound device is fed and the
/// latest state is drawn, letterboxed to 16:9 in a window of another shape. F11 toggles fullscreen, F12 saves a screenshot to the pictures folder, and
/// closing the window ends the run cleanly (preferences are written as they change).
/// </summary>
public static class DesktopHost
{
    public const int NoDisplay = 2;

    public static int Run(Engine engine, HostOptions options) => Run(engine, options, new DesktopSettings());

    internal static int Run(Engine engine, HostOptions options, DesktopSettings settings)
    {
        string name = engine.App.CommandName;
        if (MissingDisplay(settings.Environment, out var connection) is string why)
        {
            settings.Error.WriteLine($"{name}: {why}");
            return NoDisplay;
        }

        // the game's code is made ready on a worker while the window opens (the executable has started it already)
        CodeWarmUp.Start(engine, typeof(DesktopHost).Assembly);
        Malloc.GiveBackLargeBlocks();
        SoftwareGl.Apply(settings.Environment);
        bool ready;
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // no multisampling: the software GL of a virtual screen refuses it
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            // the pictures of the first scene are painted while the window opens
            FarmCart.Platform.Rendering.Texture.StartPainting();
            Raylib.InitWindow(settings.Width, settings.Height, settings.Title ?? engine.App.DisplayName);
            ready = Raylib.IsWindowReady();
        }
        finally { if (!Raylib.IsWindowReady()) XDisplay.Close(connection); }
        // the connection stays for asking where the pointer is, until the window closes
        using var pointer = new XPointer(ready ? connection : 0);
        if (!ready)
        {
            settings.Error.WriteLine($"{name}: no display could open a window (DISPLAY={settings.Environment("DISPLAY") ?? "unset"}); run with --headless to play without one");
            return NoDisplay;
        }

        var shake = new ScreenShake();
        void OnVibrated()
        {
            shake.Start();
            if (Raylib.IsGamepadAvailable(0)) Raylib.SetGamepadVibration(0, 0.8f, 0.8f, ScreenShake.Duration);
        }

        engine.Device.Vibrated += OnVibrated;
        // store and web pages open in the desktop's browser
        engine.Device.LaunchAddresses = true;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
            Raylib.SetWindowMinSize(320, 180);
            if (settings.TargetFps is int fixedFps) engine.Screen.FixFrameRateCap(fixedFps);
            using var renderer = new Renderer(engine.Log) { Probe = settings.Probe, Batching = settings.Batching, UiCaching = settings.UiCaching, StillFrames = settings.StillFrames };
            var box = new Letterbox();
            renderer.Resume = box.Resume;
            box.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (settings.DrawWarmUp) DrawWarmUp.Run(renderer, box);
            // the window first, then the sound device
            using var sound = new SoundOut(engine, settings.Sound);
            // F12 is the game's picture key: taken from the window library on the way in where
            // the window is on X, else the library's own picture is made to fail, and its
            // warnings past start-up are those failures (its errors still show)
            if (!XWireEvents.Start() || !XWireEvents.HearingScreenshotKey) LibraryScreenshots.PointAway();
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            var devices = new RaylibDevices(pointer);
            return Loop(engine, options, settings, renderer, box, sound, shake, devices);
        }
        finally
        {
            XWireEvents.Stop();
            engine.Device.Vibrated -= OnVibrated;
            Raylib.CloseWindow();
        }
    }

    /// <summary>One line for a machine without a display, or null when there is one (or the OS has no such notion).</summary>
    internal static string? MissingDisplay(Func<string, string?> env)
    {
        var why = MissingDisplay(env, out var connection);
        XDisplay.Close(connection);
        return why;
    }

    /// <summary>As above, handing back the open connection to the display (0 when none), to close once the window is up.</summary>
    static string? MissingDisplay(Func<string, string?> env, out nint connection)
    {
        connection = 0;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = env("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))
                ? "there is no display (DISPLAY and WAYLAND_DISPLAY are unset); run with --headless to play without a window"
                : "there is no display the window can use (it needs X11, and DISPLAY is unset); run with --headless to play without a window";
        }
        connection = XDisplay.Open(display);
        if (connection == 0)
            return $"no display could open a window (DISPLAY={display} does not answer); run with --headless to play without one";
        return null;
    }

    static int Loop(Engine engine, HostOptions options, DesktopSettings settings, Renderer renderer, Letterbox box, SoundOut sound, ScreenShake shake, RaylibDevices reader)
    {
        var loop = new HostLoop(engine, options, "window");
        var steps = new WindowSteps(engine, loop, settings.Clock);
        long unstepped = 0;   // bytes of frames that ran no step, counted with the next step
        var stats = loop.Stats;
        var overlay = new StatsOverlay();
        var shots = new PlayerShots();
        double lastFrameMs = 0, lastUpdateMs = 0;
        long lastBytes = 0;
        var devices = new DeviceInput();
        var feed = new InputFeed();
        string? shotError = null;
        bool shotTaken = options.ScreenshotPath is null;
        long frame = 0;
        var observe = settings.FrameObserver;
        var attention = new WindowAttention();
        // a replay's input is the recording's: the devices only work the window's own keys, and the
        // game keeps the recorded screen (the picture is scaled to the window)
        var replay = options.ReplayPath is null ? null : new ReplayWatch();
        box.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (replay is null) engine.Screen.Resize(box.Width, box.Height);
        int cap = -1;

        while (!Raylib.WindowShouldClose())
        {
            long t0 = Stopwatch.GetTimestamp();
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            // the player's setting (or --fps) may change at any frame
            if (engine.Screen.FrameRateCap != cap) Raylib.SetTargetFPS(cap = engine.Screen.FrameRateCap);

            box.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (replay is null && (box.Width != engine.Screen.Width || box.Height != engine.Screen.Height)) engine.Screen.Resize(box.Width, box.Height);
            reader.Read(devices);
            settings.DeviceOverride?.Invoke(frame, devices);
            MapPointer(box, devices);
            feed.Collect(devices, replay?.Input ?? steps.Input);
            replay?.Drop();
            if (feed.Pressed(Key.F11)) Raylib.ToggleBorderlessWindowed();
            bool playerShot = feed.Pressed(Key.F12);
            if (feed.Pressed(Key.F3)) overlay.Toggle();
            if (feed.Pressed(Key.F10)) ReplaySaves.Save(engine, Screenshots.PicturesFolder(settings.Environment), DateTime.Now);
            attention.Check(replay?.Input ?? steps.Input, WindowAttention.Read(box));

            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            int ran = steps.Run();
            if (steps.Over) break;
            long t2 = Stopwatch.GetTimestamp();
            long b2 = GC.GetAllocatedBytesForCurrentThread();
            long driverTicks = steps.DriverTicks, driverBytes = steps.DriverBytes;
            float dt = Raylib.GetFrameTime();

            sound.Pump();
            Raylib.BeginDrawing();
            box.Begin();
            renderer.Draw(engine, box.Width, box.Height, shake.Step(dt));
            box.End();
            long t3 = Stopwatch.GetTimestamp();
            // the player's picture is the game's, without the figures panel; it is rare, asked-for
            // work, kept out of the frame's bytes
            long shotBytes = GC.GetAllocatedBytesForCurrentThread();
            if (playerShot) shots.Take(Screenshots.PicturesFolder(settings.Environment), Screenshots.PlayerShotName(engine.App.DataFolder, DateTime.Now));
            shots.Report(engine.Log);
            shotBytes = GC.GetAllocatedBytesForCurrentThread() - shotBytes;
            overlay.Draw(renderer.Fonts.Regular, Raylib.GetFPS(), lastFrameMs, lastUpdateMs, renderer.MeshDrawCalls, renderer.MeshVertices, lastBytes);
            long b3 = GC.GetAllocatedBytesForCurrentThread() - shotBytes;
            // --screenshot keeps the window as it is, the panel included (a run's last frame, for looking at)
            if (!shotTaken && loop.IsLastFrame)
            {
                shotError = Screenshots.Save(options.ScreenshotPath!);
                shotTaken = true;
            }
            settings.AfterDraw?.Invoke(frame);
            long t4 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long t5 = Stopwatch.GetTimestamp();
            // the figures leave out the drivers' turn (a script or autoplay), which a player's run does not have
            lastFrameMs = Ms(t5 - t0 - driverTicks);
            lastUpdateMs = Ms(t2 - t1 - driverTicks);
            lastBytes = b3 - b0 - driverBytes;
            if (stats is not null)
            {
                long hostBytes = (b1 - b0) + (b3 - b2) + unstepped;
                // the frame counts once, whatever number of steps it ran; the frame's own bytes go with its first step
                for (int i = 0; i < ran; i++) stats.Step(Ms(steps.StepTicks[i]), steps.StepBytes[i] + (i == 0 ? hostBytes : 0));
                unstepped = ran == 0 ? hostBytes : 0;
                stats.Frame(lastFrameMs);
                stats.Drawn(renderer.MeshDrawCalls, renderer.MeshVertices);
            }
            if (observe is not null)
            {
                long stepTicks = 0, stepBytes = 0;
                for (int i = 0; i < ran; i++) { stepTicks += steps.StepTicks[i]; stepBytes += steps.StepBytes[i]; }
                observe(new FrameSample(frame, t1 - t0, stepTicks, t3 - t2, t5 - t4, (b1 - b0) + (b3 - b2), stepBytes, renderer.MeshDrawCalls, renderer.MeshPartsCulled, renderer.MeshVertices, renderer.CacheGrowth, t5 - t0, renderer.KeptShown));
            }
            frame++;
            if (loop.IsLastFrame) break;
        }

        if (!shotTaken)
        {
            // the run ended before a last frame was marked: show the scene once more and save that
            Raylib.BeginDrawing();
            box.Begin();
            renderer.Draw(engine, box.Width, box.Height, Vector2.Zero);
            box.End();
            shotError = Screenshots.Save(options.ScreenshotPath!);
            Raylib.EndDrawing();
        }

        shots.Finish(engine.Log);
        int code = loop.Finish();
        if (shotError is not null)
        {
            settings.Error.WriteLine($"{engine.App.CommandName}: screenshot failed: {shotError}");
            if (code == 0) code = 1;
        }
        return code;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Window pixels to the game's box, for the pointer and for each press and release.</summary>
    static void MapPointer(Letterbox box, DeviceInput devices)
    {
        box.MapPointer(ref devices.Pointer, ref devices.PointerInside);
        for (int i = 0; i < devices.Buttons.Count; i++)
        {
            var at = devices.Buttons[i].At;
            bool inside = true;
            box.MapPointer(ref at, ref inside);
            devices.Buttons[i] = devices.Buttons[i] with { At = at };
        }
    }
}
