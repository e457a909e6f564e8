using System.Numerics;

namespace FarmCart.Game.Levels;

/// <summary>
/// What a level sets up before its mission panel slides in. The cart placed and turned is the
/// level's own cart; its checkpoint counter (if any) is zeroed as well.
/// </summary>
public sealed record LevelStart
{
    /// <summary>The goal flag of the last run is cleared.</summary>
    public bool ClearsGameover { get; init; }
    /// <summary>The other cart is put away and the level's cart brought out.</summary>
    public bool PutsOtherCartAway { get; init; }
    /// <summary>Where the cart starts, local to its yard.</summary>
    public Vector3? CartAt { get; init; }
    /// <summary>The cart's heading at the start (degrees, world).</summary>
    public float? CartYaw { get; init; }
    /// <summary>The driving camera's heading at the start (degrees, world).</summary>
    public float? CameraYaw { get; init; }
    /// <summary>"COW3" settles into the yoke.</summary>
    public bool LowersCow { get; init; }
    /// <summary>The corn field "crop" comes out.</summary>
    public bool ShowsCrop { get; init; }
}
