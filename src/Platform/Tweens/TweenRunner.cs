using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Messaging;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tweens;

/// <summary>
/// Advances the tweens of both libraries (<see cref="HashTween"/>, <see cref="ShortTween"/>)
/// once a frame, after the timed routines, on scaled time: at time scale 0 they stand still.
///
/// A tween belongs to the object it moves: it waits while that object is inactive in the
/// scene and dies, silently, when the object is destroyed. Several tweens may run on one
/// object; they are applied in the order they were started, so when two drive the same value
/// the later-started one wins. Moves and scales write only the axes they drive, so an x tween
/// and a y tween on one object both take effect. Rotations set all three angles, holding the
/// angles they do not drive at their start values, since angles read back from a turned
/// object are not unique.
///
/// A step allocates nothing; starting a tween does.
/// </summary>
public sealed class TweenRunner
{
    readonly Engine engine;
    readonly List<Tween> running = new();

    internal TweenRunner(Engine engine) { this.engine = engine; }

    /// <summary>Tweens waiting or moving.</summary>
    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (running[i].IsActive) n++;
            return n;
        }
    }

    internal Tween Start(TweenKind kind, SceneObject target, TweenHash options)
    {
        var t = new Tween(kind, target) { IsBy = kind is TweenKind.MoveBy or TweenKind.RotateBy or TweenKind.ScaleBy, Duration = 1f };
        TweenOptions.Apply(t, options);
        if (t.Speed <= 0) t.Speed = 0;
        return Add(t);
    }

    internal Tween StartShort(TweenKind kind, SceneObject target, Vector3 to, float duration, bool local) =>
        Add(new Tween(kind, target) { To = to, Duration = Math.Max(0, duration), Local = local });

    internal Tween StartShortRect(UiRect rect, Vector2 to, float duration) =>
        Add(new Tween(TweenKind.ShortMoveAnchored, rect.Owner) { RectTarget = rect, To = new Vector3(to, 0), Duration = Math.Max(0, duration) });

    internal Tween StartShortColor(Image image, Color to, float duration) =>
        Add(new Tween(TweenKind.ShortColor, image.Owner) { ColorTarget = image, ToColor = to, Duration = Math.Max(0, duration) });

    Tween Add(Tween t)
    {
        if (t.Target.IsDestroyed) t.Killed = true; // a tween on a gone object never runs
        else running.Add(t);
        return t;
    }

    internal void StopAll(SceneObject target)
    {
        for (int i = 0; i < running.Count; i++) if (running[i].Target == target) running[i].Kill();
    }

    internal int CountOn(SceneObject target)
    {
        int n = 0;
        for (int i = 0; i < running.Count; i++) if (running[i].Target == target && running[i].IsActive) n++;
        return n;
    }

    internal void ObjectRemoved(SceneObject o)
    {
        if (running.Count > 0) StopAll(o);
    }

    internal void Step(float dt)
    {
        // tweens started by a completion during this step begin next frame
        int n = running.Count;
        // first every tween whose delay ends now takes its start value, before any of them
        // writes, so tweens that begin together all start from where the object stood
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.begun || !Runs(t)) continue;
            t.waited += dt;
            if (t.waited >= t.Delay) TweenMotion.Begin(t);
        }
        for (int i = 0; i < n; i++)
        {
            var t = running[i];
            if (t.begun && Runs(t)) Advance(t, dt);
        }
        Compact();
    }

    bool Runs(Tween t)
    {
        if (!t.IsActive) return false;
        if (t.Target.IsDestroyed || t.ColorTarget is { IsDestroyed: true } || t.RectTarget is { IsDestroyed: true })
        {
            t.Killed = true;
            return false;
        }
        return t.Target.ActiveInScene;
    }

    void Advance(Tween t, float dt)
    {
        if (t.justBegun)
        {
            t.justBegun = false;
            dt = (float)(t.waited - t.Delay); // only the part of the frame after the delay counts
        }
        else if (dt <= 0) return;    // standing still: do not touch the object

        t.Elapsed += dt;
        while (t.Elapsed >= t.Duration)
        {
            if (t.LastLeg)
            {
                TweenMotion.Apply(t, Eases.Evaluate(t.Ease, t.reversed ? 0 : 1));
                t.Elapsed = t.Duration;
                t.Finished = true;
                Complete(t);
                return;
            }
            t.legsDone++;
            if (t.Loop == LoopKind.PingPong) t.reversed = !t.reversed;
            if (t.Duration <= 0) { t.Elapsed = 0; break; } // a zero-length loop takes one leg a frame
            t.Elapsed -= t.Duration;
        }
        float u = t.Duration > 0 ? t.Elapsed / t.Duration : 1f;
        // the way back of a ping-pong plays the way out backwards
        TweenMotion.Apply(t, Eases.Evaluate(t.Ease, t.reversed ? 1 - u : u));
    }

    void Complete(Tween t)
    {
        if (t.CompleteOperation is not null)
            engine.Messages.Send(t.CompleteTarget ?? t.Target, t.CompleteOperation, t.CompleteArgument);
        if (t.OnCompleteCallback is not null)
        {
            try { t.OnCompleteCallback(); }
            catch (Exception e) { engine.ReportError(null, $"completion of the {t}", e); }
        }
    }

    void Compact()
    {
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var t = running[r];
            if (t.IsActive) running[w++] = t;
        }
        if (w < running.Count) running.RemoveRange(w, running.Count - w);
    }
}
