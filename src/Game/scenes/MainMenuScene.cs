using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.UiKit;

namespace FarmCart.Game.Scenes;

/// <summary>
/// Scene 0, the main menu: the farm in 3D behind a wooden title sign, Play and the four round
/// buttons, the privacy and exit panels, the rate-us prompt, the keep-alive audio manager with
/// its settings panel, the farmyard sound, the one-time lock flags and the ad objects (the
/// facade lives here, so it is up before the menu starts and asks it for the banner).
/// </summary>
public static partial class MainMenuScene
{
    public static void Build(Scene scene)
    {
        // the first menu of a run makes the sounds and the pictures: both at once
        var sounds = Task.Run(() => SoundBank.Shared);
        var art = FrontendPictures.Shared;
        FarmBackdrop.Build(scene, FarmBackdrop.MenuView);
        BuildSoundsManager(scene, art, sounds.Result);
        SoundSources.CreateFarmyard(scene, sounds.Result);
        var locks = scene.Create("LockInApps");
        locks.AddComponent<AppConstants>();
        locks.AddComponent<LockInApps>();
        MenuAds.Place(scene);

        var controller = scene.Create("MainMenuController");
        var canvas = Canvas(scene, "MenuCanvas", 0);
        TitleSign(scene, canvas, art);
        var menu = MenuButtons(scene, canvas, controller, art);
        var policy = PolicyPanel(scene, canvas, controller, art);
        // the exit question covers everything of the menu, the ads' consent card included
        var exit = ExitPanel(scene, Canvas(scene, "MenuDialogCanvas", 18), controller, art);
        controller.AddComponent<M_Controller>(m =>
        {
            m.MainMenu = menu;
            m.Policy_Panel = policy;
            m.Exit_Panel = exit;
            m.ExitButton = Array.Find(menu, o => o.Name == "ExitButton")!.GetComponent<Button>();
        });
        BuildRateUs(scene, art);
        BuildEffects(scene);
    }


    static void TitleSign(Scene scene, SceneObject canvas, FrontendPictures art)
    {
        // its top clears the 50-pixel strip a test banner takes
        var sign = Picture(scene, canvas, "TitleSign", At(640, 150), art.TitleSign).Owner;
        Title(scene, sign, "TitleText", "FARM CART", new Vector2(0, -12), new Vector2(600, 100), 92, FrontendPictures.Cream, new Color(0.2f, 0.1f, 0.03f, 0.8f));
        Label(scene, sign, "TitleLine", "cows, carts and country lanes", new Vector2(0, 50), new Vector2(560, 34), 26, new Color(1f, 0.9f, 0.65f));
    }

    /// <summary>Play and the round buttons: the objects the menu hides while a panel is open.</summary>
    static SceneObject[] MenuButtons(Scene scene, SceneObject canvas, SceneObject controller, FrontendPictures art)
    {
        var play = Button(scene, canvas, "PlayButton", At(640, 432), art.PlayButton, controller, nameof(M_Controller.PlayBtn), caption: "PLAY", fontSize: 58).Owner;
        FocusHint.MarkDefault(play);
        Picture(scene, play, "PlayIcon", new Vector2(-128, -4), art.PlayIcon, new Vector2(60, 60));
        (string Name, string Op, Texture Face, string Caption)[] round =
        {
            ("RateButton", nameof(M_Controller.RateUSBtn), art.RoundRate, "Rate"),
            ("SettingsButton", nameof(M_Controller.MainToSettings), art.RoundSettings, "Settings"),
            ("PrivacyButton", nameof(M_Controller.PolicyBtn), art.RoundPrivacy, "Privacy"),
            ("ExitButton", nameof(M_Controller.Exit), art.RoundExit, "Exit"),
        };
        var objects = new List<SceneObject> { play };
        for (int i = 0; i < round.Length; i++)
        {
            var (name, op, face, caption) = round[i];
            var b = Button(scene, canvas, name, At(370 + i * 180, 590), face, controller, op, size: new Vector2(112, 112)).Owner;
            Title(scene, b, name + "Label", caption, new Vector2(0, 76), new Vector2(170, 34), 26, Color.White, new Color(0, 0, 0, 0.6f));
            objects.Add(b);
        }
        return objects.ToArray();
    }

    static SceneObject PolicyPanel(Scene scene, SceneObject canvas, SceneObject controller, FrontendPictures art)
    {
        var panel = scene.Create("PrivacyPolicyPanel", canvas, active: false);
        Stretch(panel);
        Shade(scene, panel, "PolicyShade", new Color(0.02f, 0.04f, 0.06f, 0.6f));
        // left of centre and below the title sign: on a first run the ads' consent question stands on the right
        var card = Picture(scene, panel, "PolicyCard", At(445, 478), art.PolicyCard).Owner;
        Picture(scene, card, "PolicyIcon", new Vector2(0, -168), art.RoundPrivacy, new Vector2(84, 84));
        Label(scene, card, "PolicyTitle", "Before you head out", new Vector2(0, -96), new Vector2(640, 56), 42, FrontendPictures.Ink, bold: true);
        string[] lines =
        {
            "Farm Cart keeps your settings and progress on this device.",
            "The ads in the game may use data from your device.",
            "Read our privacy policy to see what is used, and why.",
        };
        for (int i = 0; i < lines.Length; i++)
            Label(scene, card, "PolicyLine" + (i + 1), lines[i], new Vector2(0, -30 + i * 40), new Vector2(640, 36), 24, FrontendPictures.Ink);
        Button(scene, card, "ReadPolicyButton", new Vector2(-150, 148), art.BlueButton, controller, nameof(M_Controller.OpenPrivacyBtn), caption: "Read policy", fontSize: 32);
        FocusHint.MarkDefault(Button(scene, card, "AcceptPolicyButton", new Vector2(150, 148), art.GreenButton, controller, nameof(M_Controller.PolicyAcceptBtn), caption: "Accept", fontSize: 36).Owner);
        return panel;
    }

    static SceneObject ExitPanel(Scene scene, SceneObject canvas, SceneObject controller, FrontendPictures art)
    {
        var panel = scene.Create("ExitPanel", canvas, active: false);
        Stretch(panel);
        Shade(scene, panel, "ExitShade", new Color(0.02f, 0.04f, 0.06f, 0.6f));
        var card = Picture(scene, panel, "ExitCard", Vector2.Zero, art.ExitCard).Owner;
        Label(scene, card, "ExitTitle", "Leaving the farm?", new Vector2(0, -80), new Vector2(540, 56), 46, FrontendPictures.Ink, bold: true);
        Label(scene, card, "ExitLine", "The cows will be waiting for you.", new Vector2(0, -22), new Vector2(540, 36), 28, FrontendPictures.Ink);
        Button(scene, card, "ExitYesButton", new Vector2(-140, 78), art.RedButton, controller, nameof(M_Controller.ExitYes), caption: "Yes", fontSize: 38);
        var no = Button(scene, card, "ExitNoButton", new Vector2(140, 78), art.GreenButton, controller, nameof(M_Controller.ExitNo), caption: "No", fontSize: 38).Owner;
        // staying is the safe answer, and Escape gives it
        FocusHint.MarkDefault(no);
        FocusHint.MarkBack(no);
        return panel;
    }

    /// <summary>The prompt counts visits of the menu: every fourth one may ask for a rating.</summary>
    static void BuildRateUs(Scene scene, FrontendPictures art)
    {
        var root = Canvas(scene, "RateUs", 16);
        var dim = scene.Create("RateUsDim", root);
        Stretch(dim);
        var black = dim.AddComponent<Image>(i => { i.Picture = art.Dim; i.Color = Color.White.WithAlpha(0); i.RaycastTarget = false; });
        var popup = Picture(scene, root, "RateUsPopUp", Vector2.Zero, art.RateCard, active: false).Owner;
        Label(scene, popup, "RateTitle", "Enjoying the ride?", new Vector2(0, -130), new Vector2(560, 56), 46, FrontendPictures.Ink, bold: true);
        for (int i = 0; i < 5; i++)
            Picture(scene, popup, "RateStar" + (i + 1), new Vector2(-160 + i * 80, -55), art.StarIcon, new Vector2(68, 68));
        Label(scene, popup, "RateLine", "A few stars help other farmers find us.", new Vector2(0, 22), new Vector2(560, 36), 28, FrontendPictures.Ink);
        Button(scene, popup, "RateNowButton", new Vector2(-140, 120), art.GoldButton, root, nameof(RateUsScript.rateUsButton), caption: "Rate now", fontSize: 34);
        Button(scene, popup, "RateLaterButton", new Vector2(140, 120), art.GreyButton, root, nameof(RateUsScript.WillRateUsLaterButton), caption: "Later", fontSize: 34);
        root.AddComponent<RateUsScript>(r =>
        {
            r.blackTexture = black;
            r.rateUsPopUp = popup;
            r.isCounterBased = true;
            r.afterHowMuchIteration = 4;
        });
    }
}
