using System.Numerics;

namespace FarmCart.Game.Levels;

/// <summary>
/// A checkpoint gate of a level: its trigger's name and, when a designer places it by hand, its
/// spot on the ground (x, z). A gate without a spot is spread along the route with the others.
/// </summary>
public sealed record Gate(string Name, Vector2? At = null)
{
    public static implicit operator Gate(string name) => new(name);
}
