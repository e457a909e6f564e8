namespace FarmCart.Platform.Scheduling;

/// <summary>
/// Timed calls on one clock. The engine keeps one per clock: game time (delayed calls by name,
/// delayed destroys; it stands still at time scale 0) and real time (the ad networks' answers).
/// <see cref="RunDue"/> runs every call whose time has come, earliest first and, for the same
/// time, in the order they were asked for; a call asked for while the due ones run, and already
/// due, runs in the same pass after them. Every call can be taken back until it runs.
/// </summary>
public sealed class Scheduler
{
    readonly Func<double> clock;
    readonly double earlyBy;
    readonly Action<Exception> report;
    readonly PriorityQueue<ScheduledCall, (double, long)> queue = new();
    long order;
    int cancelled;

    /// <param name="clock">The clock, read in seconds.</param>
    /// <param name="earlyBy">How far before its time a call may count as due (rounding of summed frame times).</param>
    /// <param name="report">Told of an exception a call threw; the other calls still run.</param>
    public Scheduler(Func<double> clock, double earlyBy, Action<Exception> report)
    {
        this.clock = clock;
        this.earlyBy = earlyBy;
        this.report = report;
    }

    public double Now => clock();

    /// <summary>Calls still waiting.</summary>
    public int Count => queue.Count - cancelled;

    /// <summary>Run <paramref name="work"/> once at least <paramref name="seconds"/> have passed on this clock (0 or less: at the next run).</summary>
    public ScheduledCall After(double seconds, Action work, object? owner = null, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(work);
        // taken-back calls leave the queue when their time comes; a game that keeps taking
        // back and asking again must not grow it without end
        if (cancelled > 64 && cancelled * 2 > queue.Count) Compact();
        var call = new ScheduledCall(this, Now + Math.Max(0, seconds), order++, work, owner, name);
        queue.Enqueue(call, (call.DueAt, call.Order));
        return call;
    }

    /// <summary>Take back every waiting call of an owner, or only those of that name.</summary>
    public void Cancel(object owner, string? name = null)
    {
        foreach (var (call, _) in queue.UnorderedItems)
            if (call.Waiting && ReferenceEquals(call.Owner, owner) && (name is null || call.Name == name)) Cancel(call);
    }

    /// <summary>True while a call of this owner and name waits.</summary>
    public bool IsWaiting(object owner, string name)
    {
        foreach (var (call, _) in queue.UnorderedItems)
            if (call.Waiting && ReferenceEquals(call.Owner, owner) && call.Name == name) return true;
        return false;
    }

    internal void Cancel(ScheduledCall call)
    {
        if (!call.Waiting) return;
        call.State = ScheduledState.Cancelled;
        cancelled++;
    }

    /// <summary>Run the calls that are due now.</summary>
    public void RunDue()
    {
        double now = Now + earlyBy;
        while (queue.TryPeek(out var call, out var key) && key.Item1 <= now)
        {
            queue.Dequeue();
            if (call.State == ScheduledState.Cancelled) { cancelled--; continue; }
            call.State = ScheduledState.Running;
            try { call.Work(); }
            catch (Exception e) { report(e); }
            finally { call.State = ScheduledState.Done; }
        }
    }

    void Compact()
    {
        var keep = new List<(ScheduledCall, (double, long))>(queue.Count - cancelled);
        foreach (var item in queue.UnorderedItems)
            if (item.Element.Waiting) keep.Add(item);
        queue.Clear();
        queue.EnqueueRange(keep);
        cancelled = 0;
    }
}
