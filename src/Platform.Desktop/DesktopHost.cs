using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop.Audio;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// The game in a native window: 1280x720, resizable, 60 frames per second. Each frame the
/// devices are read into the engine's input, the engine steps, the sound device is fed and the
/// scene is drawn, letterboxed to 16:9 in a window of another shape. F11 toggles fullscreen, F12 saves a screenshot to the pictures folder, and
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
            if (ready) Screenshots.StopLibraryShots();
        }
        finally { XDisplay.Close(connection); }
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
            Raylib.SetTargetFPS(settings.TargetFps);
            using var renderer = new Renderer(engine.Log) { Recorder = settings.Recorder, Batching = settings.Batching };
            var box = new Letterbox();
            // the window first, then the sound device
            using var sound = new SoundOut(engine, settings.Sound);
            // past start-up the library's warnings are its own F12 pictures failing, on purpose
            // (see Screenshots.StopLibraryShots); its errors still show
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            return Loop(engine, options, settings, renderer, box, sound, shake);
        }
        finally
        {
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

    static int Loop(Engine engine, HostOptions options, DesktopSettings settings, Renderer renderer, Letterbox box, SoundOut sound, ScreenShake shake)
    {
        var loop = new HostLoop(engine, options, "window");
        var stats = loop.Stats;
        var overlay = new StatsOverlay();
        double lastFrameMs = 0, lastUpdateMs = 0;
        long lastBytes = 0;
        var devices = new DeviceInput();
        var feed = new InputFeed();
        string? shotError = null;
        bool shotTaken = options.ScreenshotPath is null;
        long frame = 0;
        var observe = settings.FrameObserver;
        var attention = new WindowAttention();
        box.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        engine.Screen.Resize(box.Width, box.Height);

        while (!Raylib.WindowShouldClose())
        {
            long t0 = Stopwatch.GetTimestamp();
            long b0 = GC.GetAllocatedBytesForCurrentThread();

            box.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (box.Width != engine.Screen.Width || box.Height != engine.Screen.Height) engine.Screen.Resize(box.Width, box.Height);
            RaylibDevices.Read(devices);
            settings.DeviceOverride?.Invoke(frame, devices);
            box.MapPointer(ref devices.Pointer, ref devices.PointerInside);
            feed.Apply(devices, engine.Input);
            if (feed.Pressed(Key.F11)) Raylib.ToggleBorderlessWindowed();
            bool playerShot = feed.Pressed(Key.F12);
            if (feed.Pressed(Key.F3)) overlay.Toggle();
            feed.EndFrame(devices);
            attention.Check(engine.Device);

            long tn = Stopwatch.GetTimestamp(), bn = GC.GetAllocatedBytesForCurrentThread();
            if (!loop.NextFrame()) break;
            long driverTicks = Stopwatch.GetTimestamp() - tn, driverBytes = GC.GetAllocatedBytesForCurrentThread() - bn;
            float dt = loop.StepSeconds(settings.FixedStep ?? Raylib.GetFrameTime());

            long t1 = Stopwatch.GetTimestamp();
            long b1 = GC.GetAllocatedBytesForCurrentThread();
            engine.Step(dt);
            long t2 = Stopwatch.GetTimestamp();
            long b2 = GC.GetAllocatedBytesForCurrentThread();

            sound.Pump();
            Raylib.BeginDrawing();
            box.Begin();
            renderer.Draw(engine, box.Width, box.Height, shake.Step(dt));
            box.End();
            overlay.Draw(renderer.Fonts.Regular, Raylib.GetFPS(), lastFrameMs, lastUpdateMs, renderer.MeshDrawCalls, renderer.MeshVertices, lastBytes);
            long t3 = Stopwatch.GetTimestamp();
            long b3 = GC.GetAllocatedBytesForCurrentThread();
            // screenshots are rare, asked-for work, kept out of the frame's figures
            if (playerShot) SavePlayerShot(engine, settings);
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
            lastUpdateMs = Ms(t2 - t1);
            lastBytes = b3 - b0 - driverBytes;
            stats?.Step(lastFrameMs, lastUpdateMs, lastBytes);
            stats?.Drawn(renderer.MeshDrawCalls, renderer.MeshVertices);
            if (observe is not null)
            {
                observe(new FrameSample(frame, t1 - t0, t2 - t1, t3 - t2, t5 - t4, (b1 - b0) + (b3 - b2), b2 - b1, renderer.MeshDrawCalls, renderer.MeshPartsCulled, renderer.MeshVertices, renderer.CacheGrowth));
            }
            frame++;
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

        int code = loop.Finish();
        if (shotError is not null)
        {
            settings.Error.WriteLine($"{engine.App.CommandName}: screenshot failed: {shotError}");
            if (code == 0) code = 1;
        }
        return code;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static void SavePlayerShot(Engine engine, DesktopSettings settings)
    {
        var folder = Screenshots.PicturesFolder(settings.Environment);
        var error = Screenshots.SaveNew(folder, Screenshots.PlayerShotName(engine.App.DataFolder, DateTime.Now), out var path);
        engine.Log.Debug(error is null ? $"Screenshot saved: {path}" : $"Screenshot failed: {error}");
    }
}
