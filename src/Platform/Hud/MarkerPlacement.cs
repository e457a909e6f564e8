using System.Numerics;

namespace FarmCart.Platform.Hud;

/// <summary>
/// Where a marker is drawn, in window pixels (y down): <see cref="Position"/> is the centre of its
/// arrow, <see cref="Angle"/> the way the arrow points, in degrees clockwise from straight up (90
/// right, 180 down, 270 left). <see cref="OnScreen"/> when the target itself is on the screen.
/// </summary>
public readonly record struct MarkerPlacement(bool Visible, bool OnScreen, Vector2 Position, float Angle)
{
    public static readonly MarkerPlacement Hidden = new(false, false, Vector2.Zero, 0);
}
