/*
 * Checks by screenshots that a device vibration moves the drawn picture and leaves no trace
 * afterwards. Shot draws the same still scene for a given number of frames, with or without a
 * vibration, and Differing counts the pixels that changed between two shots. Nothing in the scene
 * moves by itself, so a difference comes from the vibration.
 */
using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests;

public class WindowVibrationTests
{
    sealed class VibrateAt(int frame) : IFrameDriver
    {
        /// <summary>
        /// Counts steps from 1, so VibrateAt(3) fires before the third step and not again.
        /// </summary>
        int seen;
        public void BeforeStep(Engine engine, FrameDrivers run) { if (++seen == frame) engine.Device.Vibrate(); }
    }

    /// <summary>A red block in front of a level camera, shot at the last of <paramref name="frames"/>; optionally a vibration at frame 3.</summary>
    static Picture Shot(string name, int frames, bool vibrate)
    {
        var shot = Path.Combine(WindowRun.OutputFolder("vibration"), name + ".png");
        using var engine = new Engine();
        engine.Scenes.Register("block", scene =>
        {
            scene.Create("camera").AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Black; });
            var block = scene.Create("block", new Vector3(0, 0, 4));
            block.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.Red) { Unlit = true });
        });
        engine.Scenes.LoadNow(0);
        if (vibrate) engine.Drivers.Add(new VibrateAt(3));
        var run = WindowRun.Start(engine, new HostOptions { Frames = frames, ScreenshotPath = shot }, width: 320, height: 180, fps: 60);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Picture.Load(shot);
    }

    static int Differing(Picture a, Picture b)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.At(x, y) != b.At(x, y)) n++;
        return n;
    }

    [Fact]
    public void A_vibration_shakes_the_view_for_a_moment_and_then_it_settles()
    {
        var steady = Shot("steady", 40, vibrate: false);
        // Frame 6 falls just after the vibration at step 3, while frame 40 leaves 37 steps, about
        // 0.6 seconds at 60 a second, for the view to come to rest.
        var shaking = Shot("shaking", 6, vibrate: true);
        var settled = Shot("settled", 40, vibrate: true);

        Assert.True(Differing(steady, shaking) > 50, "the view did not move during the shake");
        Assert.Equal(0, Differing(steady, settled));
    }
}
