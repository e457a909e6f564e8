using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Rendering;

namespace FarmCart.Desktop.Tests;

/// <summary>The first frame the window draws of a newly loaded scene shows it as it starts, never as it was built.</summary>
public class WindowSceneLoadTests
{
    /// <summary>Loads the next scene at its third step.</summary>
    sealed class LoadNext : Component
    {
        int steps;
        protected override void Step() { if (++steps == 3) Scenes.Load(1); }
    }

    /// <summary>Turns its camera from red (as built) to green when it starts, as a level puts away the others.</summary>
    sealed class GreenOnStart : Component
    {
        protected override void Start() => Owner.GetComponent<Camera>()!.Background = Color.Green;
    }

    [Fact]
    public void The_first_frame_drawn_after_a_load_has_run_the_new_scenes_start()
    {
        using var engine = new Engine();
        engine.Scenes.Register("first", s => s.Create("loader").AddComponent<LoadNext>());
        engine.Scenes.Register("next", s =>
        {
            var cam = s.Create("camera");
            cam.AddComponent<Camera>(c => { c.Clear = CameraClear.SolidColor; c.Background = Color.Red; });
            cam.AddComponent<GreenOnStart>();
        });
        engine.Scenes.LoadNow(0);
        (byte R, byte G, byte B)? firstOfNext = null;

        var run = WindowRun.Start(engine, new HostOptions { Frames = 8 }, width: 320, height: 180, afterDraw: _ =>
        {
            if (firstOfNext is not null || engine.Scenes.Active.Index != 1 || Screenshots.Read(out var image) is not null) return;
            var c = Raylib_cs.Raylib.GetImageColor(image, 160, 90);
            Raylib_cs.Raylib.UnloadImage(image);
            firstOfNext = (c.R, c.G, c.B);
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.NotNull(firstOfNext);
        Assert.True(firstOfNext.Value.G > 200 && firstOfNext.Value.R < 60, $"the first frame of the new scene was {firstOfNext}: drawn before it started");
    }
}
