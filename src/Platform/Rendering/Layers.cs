namespace FarmCart.Platform.Rendering;

/// <summary>
/// Object layers that cameras choose by their culling mask: the 3D world, and the 2D sprite
/// layer that the orthographic sprite camera draws over it.
/// </summary>
public static class Layers
{
    public const int World = 0;
    public const int Sprites = 5;
    public const int WorldMask = 1 << World;
    public const int SpritesMask = 1 << Sprites;
}
