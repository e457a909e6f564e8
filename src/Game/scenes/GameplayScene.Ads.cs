using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.AdsUi;

namespace FarmCart.Game.Scenes;

// The ads of the play screen: the reward offer's three panels (question, no connection, reward
// granted) and the timed interstitial with its countdown notice. They sit on the overlay, whose
// widgets take the pointer whatever the toolkit camera is doing.
public static partial class GameplayScene
{
    static void BuildRewards(GameplayBuild b)
    {
        var overlay = b.Overlay.Owner;
        var scene = b.Scene;
        var gc = b.Controller;
        var game = b.GamePlay;

        gc.PermissionForAd = OfferPanel(scene, overlay, "PermissionForAd", "One more minute?",
            ["Watch a short video and the clock", "gets one more minute."],
            ("Yes", Green, new Binding(game, nameof(GameController.WatchVideo_yes))),
            ("No", Grey, new Binding(game, nameof(GameController.WatchVideo_No))));
        gc.CheckInternet = OfferPanel(scene, overlay, "CheckInternet", "No connection",
            ["The video needs the internet.", "Connect and try again."],
            ("OK", Blue, new Binding(game, nameof(GameController.Ok_CheckInternet))));
        gc.youAreRewarded = OfferPanel(scene, overlay, "youAreRewarded", "+1 minute!",
            ["Thanks for watching:", "the clock has one more minute."],
            ("OK", Green, new Binding(game, nameof(GameController.ok_RewardedPannel))));

        AddTimedInterstitial(b, overlay);
    }

    /// <summary>A card over a shade (inactive until the offer shows it) with a title, two lines and its buttons.</summary>
    static SceneObject OfferPanel(Scene scene, SceneObject parent, string name, string title, string[] lines,
        params (string Caption, Color Colour, Binding Call)[] buttons)
    {
        var panel = scene.Create(name, parent, active: false);
        Stretch(panel);
        Shade(scene, panel, name + "Shade");
        var card = Block(scene, panel, name + "Card", Vector2.Zero, new Vector2(560, 320), Card).Owner;
        Label(scene, card, name + "Title", title, new Vector2(0, -110), new Vector2(520, 56), 42, Ink, bold: true);
        for (int i = 0; i < lines.Length; i++)
            Label(scene, card, name + "Line" + (i + 1), lines[i], new Vector2(0, -44 + i * 36), new Vector2(520, 32), 26, Ink);
        float gap = 220, first = -(buttons.Length - 1) * gap / 2;
        for (int i = 0; i < buttons.Length; i++)
        {
            var (caption, colour, call) = buttons[i];
            var button = Button(scene, card, name + caption, caption, new Vector2(first + i * gap, 100), new Vector2(190, 64), colour, call);
            // the last answer is the one that lets the offer go: Escape gives it
            if (i == buttons.Length - 1) FocusHint.MarkBack(button.Owner);
        }
        return panel;
    }

    /// <summary>
    /// The timed interstitial: a notice that counts the last seconds, beside the clock at its
    /// height, between it and the camera button, where it hides neither the clock nor the
    /// guidance arrow over the track ahead. The HUD markers keep clear of it.
    /// </summary>
    static void AddTimedInterstitial(GameplayBuild b, SceneObject overlay)
    {
        var scene = b.Scene;
        var notice = Block(scene, overlay, "AdTimerTextBG", new Vector2(212, TopRowY), new Vector2(200, 52), new Color(0.1f, 0.08f, 0.05f, 0.8f),
            anchor: new Vector2(0.5f, 0), active: false).Owner;
        b.HUD.GetComponent<HudMarkers>()!.KeepClear.Add(notice);
        Label(scene, notice, "AdTimerCaption", "Ad in", new Vector2(-40, 0), new Vector2(100, 44), 26, Color.White, bold: true);
        var text = Label(scene, notice, "AdTimerText", "50", new Vector2(50, 0), new Vector2(70, 44), 30, new Color(1f, 0.85f, 0.3f), bold: true);
        scene.Create("TimeCount", overlay).AddComponent<TimeCount>(t =>
        {
            t.AdTimerTextBG = notice;
            t.AdTimerText = text.Owner;
        });
    }
}
