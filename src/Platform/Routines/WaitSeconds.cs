namespace FarmCart.Platform.Routines;

/// <summary>
/// What a timed routine can yield: null (go on next frame), <see cref="WaitSeconds"/> (game
/// time, stands still at time scale 0), <see cref="WaitRealSeconds"/> (real time), or another
/// <see cref="Routine"/> (go on when it has ended).
/// </summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
