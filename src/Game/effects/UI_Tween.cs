using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Effects;

/// <summary>
/// Flies the menu's three buttons and its logo to their places, one after the other: each
/// element's rectangle glides to its anchor (anchored position 0, 0), the place the screen
/// lays it out at, with the shortcut tweens' default ease.
/// </summary>
public class UI_Tween : Component
{
    public UiRect? Button1, Button2, Button3, Logo;

    protected override void Start()
    {
        FlyIn(Button1, nameof(Button1), 0.25f);
        FlyIn(Button2, nameof(Button2), 0.35f);
        FlyIn(Button3, nameof(Button3), 0.45f);
        FlyIn(Logo, nameof(Logo), 0.45f);
    }

    void FlyIn(UiRect? element, string field, float seconds)
    {
        if (element is null)
        {
            Log.Error($"UI_Tween on '{Name}': {field} is not assigned");
            return;
        }
        ShortTween.MoveAnchored(element, Vector2.Zero, seconds);
    }
}
