using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Sprites2D;

/// <summary>Named pictures of the 2D sprite package.</summary>
public sealed class SpriteCollection
{
    readonly Dictionary<string, Lazy<Texture>> sprites = new(StringComparer.Ordinal);
    public SpriteCollection(string name) { Name = name; }
    public string Name { get; }
    public void Add(string spriteName, Texture picture) => sprites[spriteName] = new Lazy<Texture>(picture);

    /// <summary>A picture made by <paramref name="make"/> when the sprite is first asked for: a collection of which one is shown paints only that one.</summary>
    public void Add(string spriteName, Func<Texture> make) => sprites[spriteName] = new Lazy<Texture>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    public Texture? Get(string spriteName) => sprites.TryGetValue(spriteName, out var t) ? t.Value : null;
    public bool Contains(string spriteName) => sprites.ContainsKey(spriteName);
    public IEnumerable<string> Names => sprites.Keys;
}
