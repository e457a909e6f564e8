using FarmCart.Game.Autoplay;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;

using FarmCart.Platform.Hosting;

namespace FarmCart.Game.Tests.Autoplay;

/// <summary>The autoplay driver playing a headless run, frame by frame, as the host would run it.</summary>
sealed class DriverRun : IDisposable
{
    readonly StringWriter printed = new();

    /// <summary>From the gameplay scene at <paramref name="level"/>, or from the main menu when it is null.</summary>
    public DriverRun(int? level, bool careful = true, bool oneLevel = false, Preferences? prefs = null)
    {
        Run = new GameRun(prefs);
        if (level is int n)
        {
            GameManager.Instance.i_CurrentLevel = n;
            Run.Engine.Scenes.LoadNow(GameScenes.Gameplay);
        }
        else Run.Engine.Scenes.LoadNow(GameScenes.MainMenu);
        Driver = new AutoplayDriver(printed) { Careful = careful, OneLevel = oneLevel };
    }

    public GameRun Run { get; }
    public Engine Engine => Run.Engine;
    public AutoplayDriver Driver { get; }
    public string Printed => printed.ToString();

    /// <summary>Lets the driver play until it stops the run (or the frame limit); every frame is first shown to <paramref name="watch"/>.</summary>
    public DriverRun Play(int maxFrames = 60 * 60 * 25, Action<Engine>? watch = null)
    {
        var drivers = Engine.Drivers;
        for (int i = 0; i < maxFrames && !drivers.Stopped; i++)
        {
            Driver.BeforeStep(Engine, drivers);
            if (drivers.Stopped) break;
            watch?.Invoke(Engine);
            Engine.Step(GameRun.Frame);
        }
        return this;
    }

    public void Dispose() => Run.Dispose();
}
