namespace FarmCart.Platform.Scheduling;

/// <summary>A call waiting on a <see cref="Scheduler"/>: when it is due, whose it is, and a way to take it back.</summary>
public sealed class ScheduledCall
{
    internal ScheduledCall(Scheduler scheduler, double dueAt, long order, Action work, object? owner, string? name)
    {
        Scheduler = scheduler;
        DueAt = dueAt;
        Order = order;
        Work = work;
        Owner = owner;
        Name = name;
    }

    internal Scheduler Scheduler { get; }
    internal long Order { get; }
    internal Action Work { get; }

    /// <summary>The clock reading (seconds) from which it may run.</summary>
    public double DueAt { get; }
    /// <summary>Who asked for it (a component, an object), so all of one owner's calls can be taken back.</summary>
    public object? Owner { get; }
    /// <summary>What it does, by name (the operation of a delayed call), or null.</summary>
    public string? Name { get; }
    public ScheduledState State { get; internal set; }
    public bool Waiting => State == ScheduledState.Waiting;

    /// <summary>Take it back; nothing happens once it has run.</summary>
    public void Cancel() => Scheduler.Cancel(this);
}
