using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Sprites2D;

/// <summary>Named pictures of the 2D sprite package.</summary>
public sealed class SpriteCollection
{
    readonly Dictionary<string, Texture> sprites = new(StringComparer.Ordinal);
    public SpriteCollection(string name) { Name = name; }
    public string Name { get; }
    public void Add(string spriteName, Texture picture) => sprites[spriteName] = picture;
    public Texture? Get(string spriteName) => sprites.TryGetValue(spriteName, out var t) ? t : null;
    public bool Contains(string spriteName) => sprites.ContainsKey(spriteName);
    public IEnumerable<string> Names => sprites.Keys;
}
