using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Sprites2D;

/// <summary>
/// A sprite of the 2D layer: a picture from a collection, chosen by name, drawn in world space
/// (seen by an orthographic camera) with a tint and a draw order. Enabled is the renderer switch.
/// </summary>
public sealed class Sprite2D : Component
{
    public SpriteCollection? Collection { get; set; }
    public string SpriteName { get; private set; } = "";
    /// <summary>Size in world units before the object's scale.</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    public Color Color { get; set; } = Color.White;
    public int Order { get; set; }

    public Texture? Picture => Collection?.Get(SpriteName);

    /// <summary>Choose the sprite by name; false (and the old sprite stays) when the collection has none of that name.</summary>
    public bool SetSprite(string name)
    {
        if (Collection is null || !Collection.Contains(name)) return false;
        SpriteName = name;
        return true;
    }
}
