using System.Numerics;

namespace FarmCart.Platform.Core;

/// <summary>A pointer press, drag or release, with the position in window pixels (y down).</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, int PointerId = 0);
