using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The key hints under the clock name the player's own walking letters, read when the level
/// starts as the keys themselves are: a player who gave walking to Q is not told to press W.
/// </summary>
public sealed class KeyHintsStrip : Component
{
    protected override void Start()
    {
        var picture = Pictures.KeyHints(Text(KeyBindings.Load(Prefs)));
        GetComponent<Image>()!.Picture = picture;
        GetComponent<UiRect>()!.Size = new Vector2(picture.Width, picture.Height);
    }

    /// <summary>The strip's text for these keys.</summary>
    public static string Text(KeyBindings keys) =>
        $"{KeyBindings.Name(keys[GameAction.Walk])} walk   {KeyBindings.Name(keys[GameAction.TurnLeft])}/{KeyBindings.Name(keys[GameAction.TurnRight])} turn   {KeyBindings.Name(keys[GameAction.Stop])} stop";
}
