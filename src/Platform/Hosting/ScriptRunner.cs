using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// Plays a scenario script through the real input path, a frame at a time, in whichever host
/// runs it. Commands run one after another before a frame until one needs frames to pass:
/// <c>wait N</c> lets N frames run; <c>click</c> takes the two frames its press and release
/// need; <c>press</c>/<c>release</c> one; <c>hold NAME N</c> keeps the button down for N frames;
/// <c>key NAME tap</c> holds the key for one frame; <c>waitlog</c> waits for its line.
/// <c>waitlog</c> reads the log forward: it looks from just after the line the previous waitlog
/// matched, so two waitlogs for the same text wait for two such lines. <c>expect</c> looks at
/// the whole log so far. The first failing command ends the run with exit code 1; the last
/// command ends it with 0.
/// </summary>
public sealed class ScriptRunner : IFrameDriver
{
    public const int FailedExitCode = 1;

    readonly Script script;
    int pc;
    bool entered;          // the current command has begun
    int framesLeft;        // frames the current command still lets run
    int phase;             // hold and tap: 0 before the release, 1 after
    int logCursor;         // waitlog looks from here on
    int scannedTo;         // lines the current waitlog has already looked at
    int waited;            // frames the current waitlog has waited
    bool settling;         // a button command waits out its scene's first frame before it looks

    readonly RunFiles? files;

    /// <param name="files">The run's files, asked before each snapshot is written; null to write anywhere.</param>
    public ScriptRunner(Script script, RunFiles? files = null) { this.script = script; this.files = files; }

    public Script Script => script;
    /// <summary>Line of the command running now (0 once finished).</summary>
    public int CurrentLine => pc < script.Commands.Count ? script.Commands[pc].Line : 0;
    public bool Finished => pc >= script.Commands.Count;

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        while (pc < script.Commands.Count)
        {
            var c = script.Commands[pc];
            bool first = !entered;
            entered = true;
            string? failure;
            bool done;
            try { done = Execute(engine, c, first, out failure); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                done = false;
                failure = e.Message;
            }
            if (failure is not null)
            {
                var message = $"{script.Name}:{c.Line}: {c.Source}: {failure}";
                engine.Log.Error("Script failed: " + message);
                run.Stop(FailedExitCode, message);
                return;
            }
            if (!done) return;   // let a frame run
            pc++;
            entered = false;
            phase = 0;
            settling = false;
        }
        run.Stop(0);
    }

    public void RunEnding(Engine engine, FrameDrivers run)
    {
        // cutting a trailing wait short is fine; cutting off a check or an action is not
        for (int i = pc; i < script.Commands.Count; i++)
        {
            var c = script.Commands[i];
            if (c.Op == ScriptOp.Wait) continue;
            var message = $"{script.Name}:{c.Line}: {c.Source}: the run ended (frame limit or quit) before this command finished";
            engine.Log.Error("Script failed: " + message);
            run.Stop(FailedExitCode, message);
            return;
        }
    }

    /// <summary>True when the command is done; false to let a frame run first.</summary>
    bool Execute(Engine engine, ScriptCommand c, bool first, out string? failure)
    {
        failure = null;
        switch (c.Op)
        {
            case ScriptOp.Wait:
                if (first) framesLeft = c.Frames;
                return CountDown();

            case ScriptOp.Click:
                if (first && Settle(engine)) return false;
                if (first || settling)
                {
                    settling = false;
                    if (!engine.Ui.Click(c.Text, c.Argument))
                    {
                        failure = c.Argument is null
                            ? $"no visible, interactable button bound to {c.Text}"
                            : $"no visible, interactable button bound to {c.Text} with argument {c.Argument}";
                        return false;
                    }
                    framesLeft = 2;
                }
                return CountDown();

            case ScriptOp.Press:
            case ScriptOp.Release:
                if (first && c.Op == ScriptOp.Press && Settle(engine)) return false;
                if (first || settling)
                {
                    settling = false;
                    if (c.Op == ScriptOp.Press && !engine.Ui.Press(c.Text)) { failure = $"no visible hold button on an object named '{c.Text}'"; return false; }
                    if (c.Op == ScriptOp.Release && !engine.Ui.Release(c.Text)) { failure = $"'{c.Text}' is not being held"; return false; }
                    framesLeft = 1;
                }
                return CountDown();

            case ScriptOp.Hold:
                if (first && Settle(engine)) return false;
                if (first || settling)
                {
                    settling = false;
                    if (!engine.Ui.Press(c.Text)) { failure = $"no visible hold button on an object named '{c.Text}'"; return false; }
                    framesLeft = Math.Max(1, c.Frames);
                }
                if (phase == 0)
                {
                    if (!CountDown()) return false;
                    // the button may be gone by now (the level ended under the player's finger): that is play, not a fault
                    engine.Ui.Release(c.Text);
                    phase = 1;
                    framesLeft = 1;
                }
                return CountDown();

            case ScriptOp.Key:
                if (c.KeyAction != KeyAction.Tap)
                {
                    engine.Input.SetKey(c.Key, c.KeyAction == KeyAction.Down);
                    return true;
                }
                if (first)
                {
                    engine.Input.SetKey(c.Key, true);
                    return false;
                }
                engine.Input.SetKey(c.Key, false);
                return true;

            case ScriptOp.Network:
                engine.Device.Reachability = c.Online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
                return true;

            case ScriptOp.Ad:
                engine.Ads.Choices.Push(c.Choice);
                return true;

            case ScriptOp.WaitLog:
            {
                if (first) { scannedTo = logCursor; waited = 0; }
                int found = engine.Log.IndexOf(c.Text, scannedTo);
                if (found >= 0)
                {
                    logCursor = found + 1;
                    return true;
                }
                scannedTo = engine.Log.Total;
                if (waited >= c.Frames)
                {
                    failure = $"no log line containing \"{c.Text}\" within {c.Frames} frames";
                    return false;
                }
                waited++;
                return false;
            }

            case ScriptOp.Expect:
                if (!engine.Log.Contains(c.Text)) failure = $"no log line so far contains \"{c.Text}\"";
                return failure is null;

            case ScriptOp.Snapshot:
                failure = files?.CheckSnapshot(c.Text);
                if (failure is null) engine.Snapshot.Save(c.Text);
                return failure is null;

            default:
                failure = $"command {c.Op} is not known to this runner";
                return false;
        }
    }

    /// <summary>
    /// A button command on a scene whose starts have not run yet (it just loaded, nothing of it
    /// drawn) lets that frame run before it looks: starts show and hide panels, so a button
    /// there now may be covered by the time the press lands, and a player only ever presses
    /// what was drawn.
    /// </summary>
    bool Settle(Engine engine)
    {
        if (!engine.Lifecycle.HasPendingStarts) return false;
        settling = true;
        return true;
    }

    bool CountDown()
    {
        if (framesLeft <= 0) return true;
        framesLeft--;
        return false;
    }
}
