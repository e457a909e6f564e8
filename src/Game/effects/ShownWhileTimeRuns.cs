using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Effects;

/// <summary>
/// A passing notice is drawn only while game time runs: a dialog that freezes the game (pause, the
/// outcome) takes it off the screen rather than leaving it stuck behind the dialog, and it comes
/// back where it was, with its own time left, when play goes on.
/// </summary>
public class ShownWhileTimeRuns : Component
{
    Sprite2D? sprite;

    protected override void Start() => sprite = GetComponent<Sprite2D>();

    protected override void LateStep()
    {
        if (sprite is null) return;
        bool shown = Engine.Time.Scale > 0;
        if (sprite.Enabled != shown) sprite.Enabled = shown;
    }
}
