namespace FarmCart.Platform.Scheduling;

/// <summary>Where a scheduled call is: waiting for its time, running now, run, or taken back.</summary>
public enum ScheduledState { Waiting, Running, Done, Cancelled }
