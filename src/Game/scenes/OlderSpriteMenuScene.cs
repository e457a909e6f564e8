/*
 * Fills the scene with a sprite menu: pictures are registered by name in one collection, a local
 * helper turns a name into a placed and optionally clickable object, and the MainMenu component is
 * added last with the signs, backdrop and quit parts. Clicks travel as method names to the
 * OlderMainMenu object, so it has to exist before the first clickable sprite. The signs and the
 * carousel start beyond the 16 by 9 backdrop.
 */
using System.Globalization;
using System.Numerics;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.UiKit;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The sprite-layer menu of the older build: play, rate and more-games signs that spring in, a
/// carousel of four carts with arrows, and the quit panel on the back key. Not in the build
/// order (the game's menu is <see cref="MainMenuScene"/>); kept so the older menu still works.
/// </summary>
public static class OlderSpriteMenuScene
{
    public static void Build(Scene scene)
    {
        var art = FrontendPictures.Shared;
        var sprites = new SpriteCollection("Older menu");
        sprites.Add("bg", art.LevelArt[0]);
        sprites.Add("play", art.PlayButton);
        sprites.Add("rate", art.RoundRate);
        sprites.Add("fun", art.RoundPrivacy);
        sprites.Add("card", art.ExitCard);
        sprites.Add("yes", art.RedButton);
        sprites.Add("no", art.GreenButton);
        sprites.Add("right", art.RoundBack);
        // Cart 1 takes LevelArt[4] and cart 4 takes LevelArt[7], so the art needs at least eight
        // pictures.
        for (int v = 1; v <= 4; v++) sprites.Add("cart" + v, art.LevelArt[v + 3]);

        var camera = scene.Create("SpriteCamera", new Vector3(0, 0, -10));
        camera.AddComponent<Camera>(c => { c.Orthographic = true; c.OrthographicSize = 4.5f; c.Clear = CameraClear.SolidColor; });
        var menu = scene.Create("OlderMainMenu");

        // One size sets both the picture and its click area, so the two stay equal. Without a
        // click name there is no Button2D; without a target the click goes to menu.
        SceneObject Sprite(string name, SceneObject? parent, Vector3 at, string picture, Vector2 size, int order, string? click = null, SceneObject? target = null)
        {
            var o = scene.Create(name, at, parent);
            o.Layer = Layers.Sprites;
            o.AddComponent<Sprite2D>(s => { s.Collection = sprites; s.Size = size; s.Order = order; }).SetSprite(picture);
            if (click is not null) o.AddComponent<Button2D>(b => { b.MessageTarget = target ?? menu; b.ClickMessage = click; b.Size = size; });
            return o;
        }

        var bg = Sprite("Background", null, new Vector3(0, 0, 5), "bg", new Vector2(16, 9), 5);
        // the signs wait off to the left and spring in when the menu starts
        var play = Sprite("BtnPlay", null, new Vector3(-12, 0.6f, 0), "play", new Vector2(3.2f, 1.05f), 4, nameof(MainMenu.PlayBtnUp));
        var rate = Sprite("BtnRate", null, new Vector3(-12, -1.4f, 0), "rate", new Vector2(1.1f, 1.1f), 4, nameof(MainMenu.RateBtnUp));
        // Starts on the same spot as the rate sign, so the two overlap until they are moved apart.
        var fun = Sprite("BtnFun", null, new Vector3(-12, -1.4f, 0), "fun", new Vector2(1.1f, 1.1f), 4, nameof(MainMenu.FunBtnUp));

        var choice = scene.Create("busselection", new Vector3(20, 0, 0));
        var carousel = scene.Create("Experiment", choice);
        // Car 1 sits at the carousel's origin and car 4 three steps to the right. The messages
        // car1 to car4 are plain strings, so the compiler won't catch a renamed handler.
        for (int v = 1; v <= 4; v++)
            Sprite("Car" + v, carousel, new Vector3((v - 1) * MainMenu.CarouselStep, 0, 0), "cart" + v, new Vector2(4.8f, 3.2f), 2, "car" + v);
        // Both arrows share one picture; the half turn makes this one point the other way.
        Sprite("RightArrow", choice, new Vector3(5.5f, 0, 0), "right", new Vector2(1, 1), 3, nameof(MainMenu.rightArrow)).Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Sprite("LeftArrow", choice, new Vector3(-5.5f, 0, 0), "right", new Vector2(1, 1), 3, nameof(MainMenu.leftArrow));

        var quit = scene.Create("Quitpanel");
        // Zero width and height hide the panel while it stays active; a z scale of 1 keeps the
        // depth offsets of its children.
        quit.Transform.LocalScale = new Vector3(0, 0, 1);
        var quitParts = new[]
        {
            Sprite("QuitShade", quit, new Vector3(0, 0, 1), "bg", new Vector2(16, 9), 0),
            Sprite("QuitCard", quit, Vector3.Zero, "card", new Vector2(6.2f, 3.3f), 0),
            Sprite("QuitYes", quit, new Vector3(-1.4f, -0.8f, -0.1f), "yes", new Vector2(2.4f, 0.75f), 0, nameof(MainMenu.quit_Yes)),
            Sprite("QuitNo", quit, new Vector3(1.4f, -0.8f, -0.1f), "no", new Vector2(2.4f, 0.75f), 0, nameof(MainMenu.quit_No)),
            Sprite("QuitFrame", quit, new Vector3(0, 0, -0.05f), "card", new Vector2(6.4f, 3.5f), 0),
        };

        menu.AddComponent<MainMenu>(m =>
        {
            m.menuPanel = new[] { play, rate, fun };
            m.bgs = new[] { bg };
            m.quit_Panel = quitParts;
        });
    }
}
