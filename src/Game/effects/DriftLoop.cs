using FarmCart.Platform.Core;

namespace FarmCart.Game.Effects;

/// <summary>
/// Brings a drifting object round again: once it has left past one side of the view it comes
/// back in from the other, so a few clouds drift for ever.
/// </summary>
public class DriftLoop : Component
{
    /// <summary>World x where it leaves, and where it comes back in.</summary>
    public float left = -11, right = 11;

    protected override void LateStep()
    {
        var p = Transform.Position;
        if (p.X < left) p.X += right - left;
        else if (p.X > right) p.X -= right - left;
        else return;
        Transform.Position = p;
    }
}
