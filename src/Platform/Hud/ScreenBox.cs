using System.Numerics;

namespace FarmCart.Platform.Hud;

/// <summary>A rectangle of the window in pixels (y down), from its top-left corner to its bottom-right.</summary>
public readonly record struct ScreenBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;

    public static ScreenBox Around(Vector2 centre, Vector2 half) => new(centre - half, centre + half);

    public ScreenBox Union(ScreenBox o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    public bool Contains(Vector2 p) => p.X > Min.X && p.X < Max.X && p.Y > Min.Y && p.Y < Max.Y;

    /// <summary>True when the two share more than a touching edge.</summary>
    public bool Overlaps(ScreenBox o) => Min.X < o.Max.X && Max.X > o.Min.X && Min.Y < o.Max.Y && Max.Y > o.Min.Y;
}
