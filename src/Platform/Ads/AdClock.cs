using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads;

/// <summary>
/// When the simulated networks answer. Work is due after some real seconds (ads load while the
/// game is frozen at time scale 0); at the start of each frame the due work is posted, so it
/// runs with the frame's other posted work, never inside the call that asked for it.
/// </summary>
internal sealed class AdClock
{
    readonly Engine engine;
    readonly List<(double At, long Order, Action Work)> due = new();
    readonly List<Action> everyFrame = new();
    long order;

    public AdClock(Engine engine)
    {
        this.engine = engine;
        engine.FrameStarting += FrameStarting;
    }

    public double Now => engine.Time.UnscaledElapsed;

    /// <summary>Run at the start of the next frame.</summary>
    public void Soon(Action work) => engine.Post(work);

    /// <summary>Run at the start of the first frame at least this many real seconds from now.</summary>
    public void After(float seconds, Action work)
    {
        // a zero delay still waits for a frame start
        if (seconds <= 0) { Soon(work); return; }
        due.Add((Now + seconds, order++, work));
    }

    /// <summary>Look at something at the start of every frame (pending initialisations wait on the network).</summary>
    public void EveryFrame(Action check) => everyFrame.Add(check);

    void FrameStarting()
    {
        for (int i = 0; i < everyFrame.Count; i++) everyFrame[i]();
        if (due.Count == 0) return;
        double now = Now;
        List<(double At, long Order, Action Work)>? ready = null;
        for (int i = due.Count - 1; i >= 0; i--)
        {
            if (due[i].At > now + 1e-9) continue;
            (ready ??= new()).Add(due[i]);
            due.RemoveAt(i);
        }
        if (ready is null) return;
        ready.Sort((a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        foreach (var r in ready) engine.Post(r.Work);
    }
}
