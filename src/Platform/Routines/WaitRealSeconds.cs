/*
 * Holds a delay that RoutineScheduler adds to unscaled elapsed time when yielded.
 */
namespace FarmCart.Platform.Routines;

public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
