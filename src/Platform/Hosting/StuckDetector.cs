using FarmCart.Platform.Core;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Watches for a soft-lock: game time standing still (time scale 0, or the game frozen under
/// something) while nothing on screen can be worked, no button, toggle, slider, joystick or 2D
/// button (a bound key works through one of those, so it counts with them). A player facing that
/// has no way on, so once it has lasted more than <see cref="LimitSeconds"/> of real time it is
/// reported as an engine error: the run exits 1 and every test that checks the errors fails.
/// Real time is the host's unscaled frame time, so a headless run judges it the same every time.
/// One report per stretch; time running again or a control coming back ends the stretch. While
/// the window is unattended nobody could press anything anyway, and the game may well hold still
/// for the player's return: the stretch is judged from their return on.
/// </summary>
public sealed class StuckDetector
{
    public const double LimitSeconds = 2.0;

    readonly Engine engine;
    double stillFor;
    bool reported;

    internal StuckDetector(Engine engine) { this.engine = engine; }

    /// <summary>Real seconds of the current stretch with time still and nothing to press (0 when none).</summary>
    public double StuckSeconds => stillFor;

    /// <summary>Stretches reported so far.</summary>
    public int Reports { get; private set; }

    /// <summary>Called by the engine once a frame is over (its destruction and scene load done).</summary>
    internal void AfterFrame()
    {
        var time = engine.Time;
        if (time.UnscaledDelta <= 0) return;    // no real time passed: nothing to judge by
        if (time.Delta > 0 || !engine.Device.Attended || engine.Ui.AnyControlReachable())
        {
            stillFor = 0;
            reported = false;
            return;
        }
        stillFor += time.UnscaledDelta;
        // sixty steps of 1/60 s add up to a hair over a second: 2 s of steps is not yet more than 2 s
        if (reported || stillFor <= LimitSeconds + 1e-4) return;
        reported = true;
        Reports++;
        var scene = engine.Scenes.Active;
        engine.ReportFault($"Stuck: game time has stood still for {stillFor:0.0} s in scene {scene.Index} '{scene.Name}' " +
                           $"(time scale {time.Scale}) and nothing on screen can be pressed");
    }
}
