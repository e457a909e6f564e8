using System.Collections;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Routines;

/// <summary>
/// Runs timed routines, and keeps the delayed calls by name on the engine's game-time
/// scheduler. A routine's first part runs when it is started; later parts resume once a frame
/// after the frame steps. Routines stop when their object is deactivated or destroyed (delayed
/// calls stop only with destruction).
/// </summary>
public sealed class RoutineScheduler
{
    readonly Engine engine;
    readonly List<Routine> running = new();
    Routine[] snapshot = new Routine[32];

    internal RoutineScheduler(Engine engine) { this.engine = engine; }

    public int RunningCount => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.Owner.ActiveInScene || owner.IsDestroyed)
        {
            engine.Log.Error($"Routine not started: '{owner.Owner.Name}' is inactive");
            r.Finished = true;
            return r;
        }
        running.Add(r);
        MoveNext(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.Finished = true;
        running.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].Owner == owner) { running[i].Finished = true; running.RemoveAt(i); }
        if (owner.destroyed) engine.GameScheduler.Cancel(owner);
    }

    internal void OwnerDeactivated(SceneObject o)
    {
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var r = running[i];
            if (!r.Owner.Owner.ActiveInScene) { r.Finished = true; running.RemoveAt(i); }
        }
    }

    internal void Invoke(Component target, string operation, float seconds)
    {
        // an object made inactive still gets its call; a destroyed one does not
        engine.GameScheduler.After(seconds, () =>
        {
            if (!target.IsDestroyed) engine.Messages.CallOn(target, operation, null);
        }, target, operation);
    }

    internal void CancelInvokes(Component target, string? operation) => engine.GameScheduler.Cancel(target, operation);

    internal bool IsInvoking(Component target, string operation) => engine.GameScheduler.IsWaiting(target, operation);

    internal void Advance()
    {
        int n = running.Count;
        if (snapshot.Length < n) snapshot = new Routine[Math.Max(n, snapshot.Length * 2)];
        running.CopyTo(snapshot);
        double now = engine.Time.Elapsed, realNow = engine.Time.UnscaledElapsed;
        int frame = (int)engine.Time.FrameCount;
        for (int i = 0; i < n; i++)
        {
            var r = snapshot[i];
            snapshot[i] = null!;
            if (r.Finished) continue;
            if (r.LastRunFrame == frame) continue; // it already ran this frame: its next part is later
            if (r.WaitingFor is not null) { if (!r.WaitingFor.Finished) continue; r.WaitingFor = null; }
            else if (r.RealTime ? realNow < r.WakeAt : now < r.WakeAt) continue;
            MoveNext(r);
        }
    }

    void MoveNext(Routine r)
    {
        bool more;
        // started between frames (boot, tests): the coming frame is already "next frame"
        r.LastRunFrame = engine.Time.InFrame ? (int)engine.Time.FrameCount : -1;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            engine.ReportError(r.Owner, "timed routine", e);
            more = false;
        }
        if (!more || r.Finished)
        {
            r.Finished = true;
            running.Remove(r);
            return;
        }
        r.WaitingFor = null;
        switch (r.Body.Current)
        {
            case null:
                r.RealTime = false; r.WakeAt = engine.Time.Elapsed; // next frame
               
                break;
            case WaitSeconds w:
                r.RealTime = false; r.WakeAt = engine.Time.Elapsed + w.Seconds;
                break;
            case WaitRealSeconds w:
                r.RealTime = true; r.WakeAt = engine.Time.UnscaledElapsed + w.Seconds;
                break;
            case Routine other:
                r.WaitingFor = other;
                break;
            case IEnumerator nested:
                r.WaitingFor = Start(r.Owner, nested);
                break;
            default:
                r.RealTime = false; r.WakeAt = engine.Time.Elapsed;
                break;
        }
    }
}
