using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Effects;

/// <summary>
/// A hint shows only while the button it is about is on screen: a game over, a closing scene or a
/// dialog that puts the button away takes the hint with it, instead of leaving it pointing at
/// nothing. A tutorial label (a sprite) or the key hints (a picture on the screen) alike.
/// </summary>
public class HintFollowsButton : Component
{
    /// <summary>The scene object of the button the hint is about.</summary>
    public string ButtonName = "";

    SceneObject? button;
    Sprite2D? sprite;
    Image? image;

    protected override void Start()
    {
        // the walking buttons may still be put away when the level starts
        button = Owner.Scene.FindIncludingInactive(ButtonName);
        sprite = GetComponent<Sprite2D>();
        image = GetComponent<Image>();
    }

    protected override void LateStep()
    {
        bool shown = button is { IsDestroyed: false, ActiveInScene: true } && Seen(button);
        if (sprite is not null && sprite.Enabled != shown) sprite.Enabled = shown;
        if (image is not null && image.Enabled != shown) image.Enabled = shown;
    }

    /// <summary>A 2D button shows only while a camera of its layer draws (a closing scene puts the sprite camera away).</summary>
    bool Seen(SceneObject o)
    {
        if (o.GetComponent<Sprite2D>() is null) return true;
        var cameras = Engine.Registry.Of<Camera>();
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] is Camera { IsActiveAndEnabled: true } c && c.Sees(o.Layer)) return true;
        return false;
    }
}
