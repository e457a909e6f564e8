using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Effects;

/// <summary>
/// A tutorial label shows only while the button it points at is on screen: a game over or a dialog that
/// puts the button away takes the label with it, instead of leaving it pointing at nothing.
/// </summary>
public class HintFollowsButton : Component
{
    /// <summary>The scene object of the button the label points at.</summary>
    public string ButtonName = "";

    SceneObject? button;
    Sprite2D? sprite;

    protected override void Start()
    {
        // the walking buttons may still be put away when the level starts
        button = Owner.Scene.FindIncludingInactive(ButtonName);
        sprite = GetComponent<Sprite2D>();
    }

    protected override void LateStep()
    {
        if (sprite is null) return;
        bool shown = button is { IsDestroyed: false, ActiveInScene: true };
        if (sprite.Enabled != shown) sprite.Enabled = shown;
    }
}
