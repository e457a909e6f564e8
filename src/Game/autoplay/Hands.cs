using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;

namespace FarmCart.Game.Autoplay;

/// <summary>Which walking buttons to hold this frame.</summary>
public readonly record struct Hands(bool Walk, bool Left, bool Right)
{
    public static readonly Hands None = new(false, false, false);
}
