/*
 * Makes the delays routines yield; counting starts at the yield, not here.
 */
namespace FarmCart.Platform.Routines;

public static class Wait
{
    public static WaitSeconds Seconds(float s) => new(s);
    public static WaitRealSeconds RealSeconds(float s) => new(s);
}
