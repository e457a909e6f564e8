using Raylib_cs;
using FarmCart.Game;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Desktop.Input;
using FarmCart.Platform.Hosting;

namespace FarmCart.Desktop.Tests.Fixtures;

/// <summary>One run of the real window on the virtual screen, with what it printed and saved.</summary>
public sealed class WindowRun
{
    public int ExitCode { get; private set; }
    public string Errors { get; private set; } = "";

    /// <summary>Folder for this run's files; kept after the test so the pictures can be looked at.</summary>
    public static string OutputFolder(string test)
    {
        var dir = Path.Combine(Path.GetTempPath(), "farmcart-desktop-tests", test);
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>Run the host with these settings on the window thread.</summary>
    internal static int Host(Engine engine, HostOptions options, DesktopSettings settings) =>
        WindowThread.Run(() => DesktopHost.Run(engine, options, settings));

    /// <param name="realTime">Step by the real clock, as the game does; else one step a drawn frame, so frame N is step N.</param>
    internal static WindowRun Start(Engine engine, HostOptions options, Action<long, DeviceInput>? devices = null,
        Func<string, string?>? env = null, int width = 1280, int height = 720, Action<long>? afterDraw = null, bool sound = false, int fps = 0,
        bool realTime = false, Func<double>? clock = null, bool uiCaching = true, bool stillFrames = true, Action<FrameSample>? observe = null)
    {
        var err = new StringWriter();
        var settings = new DesktopSettings
        {
            Width = width, Height = height, TargetFps = fps, Sound = sound, Error = err,
            // the window is found by its title (xdotool), whichever engine runs in it
            Title = FarmCart.Game.GameBoot.App.DisplayName,
            DeviceOverride = devices, AfterDraw = afterDraw, UiCaching = uiCaching, StillFrames = stillFrames, FrameObserver = observe,
            Clock = clock ?? (realTime ? null : DesktopSettings.OneStepPerFrame()),
            Environment = env ?? Environment.GetEnvironmentVariable,
        };
        int code = WindowThread.Run(() => DesktopHost.Run(engine, options, settings));
        return new WindowRun { ExitCode = code, Errors = err.ToString() };
    }

    /// <summary>The pixels of a PNG: width, height and RGBA bytes.</summary>
    public static unsafe (int Width, int Height, byte[] Rgba) ReadPng(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable picture");
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
            return (image.Width, image.Height, bytes);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
