using System.Numerics;

namespace FarmCart.Game.Autoplay;

/// <summary>A rectangle on the ground: centre, unit axes, half sizes.</summary>
public readonly record struct GroundBox(Vector2 Centre, Vector2 Across, Vector2 Along, Vector2 Half)
{
    public GroundBox Moved(Vector2 by) => this with { Centre = Centre + by };
    public GroundBox Grown(float margin) => this with { Half = Half + new Vector2(margin) };
}
