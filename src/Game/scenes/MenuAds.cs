using System.Numerics;
using FarmCart.Game.Ads;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.AdsUi;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The ad objects of the main menu scene: the facade and the second network's manager (kept
/// alive), the native ad's canvas (kept alive with <see cref="NAScript"/>, so the facade's panel
/// references stay good), the consent question, the stand-alone app-open driver and the ads
/// test screen.
/// </summary>
public static class MenuAds
{
    /// <summary>The waterfall of interstitial units, in the order they are tried.</summary>
    public static readonly string[] InterstitialUnits = ["farmcart/interstitial/main", "farmcart/interstitial/backup", "farmcart/interstitial/last"];
    public const string SecondNetworkGameId = "farmcart-game";

    public static void Place(Scene scene)
    {
        var native = BuildNativePanel(scene);
        var facade = scene.Create("MobAdsNetwork");
        facade.AddComponent<MobAdsNetwork>(m =>
        {
            m.PackageName = scene.Engine.Device.ApplicationId;
            m.InterstitialIds = [.. InterstitialUnits];
            // the 300x250 box would cover the walking buttons: it comes only when asked for
            m.customBannerUsed = false;
            m.nativeAdCanvas = native.Canvas;
            m.adNativePanel = native.Panel;
            m.adIcon = native.Icon;
            m.adChoices = native.Choices;
            m.adHeadline = native.Headline;
            m.adCallToAction = native.CallToAction;
            m.adAdvertiser = native.Advertiser;
        });
        scene.Create("TavrenAdsManager").AddComponent<TavrenAdsManager>(t => t._androidGameId = SecondNetworkGameId);
        BuildConsent(scene);
        BuildTestScreen(scene);
    }

    sealed record NativePanel(Canvas Canvas, SceneObject Panel, Image Icon, Image Choices, Text Headline, Text CallToAction, Text Advertiser);

    /// <summary>The game's own panel for a native ad, at the right edge; its canvas is off until asked for.</summary>
    static NativePanel BuildNativePanel(Scene scene)
    {
        var root = Canvas(scene, "NativeAdCanvas", 25000);
        root.AddComponent<NAScript>();
        var canvas = root.GetComponent<Canvas>()!;
        canvas.Enabled = false;

        var panel = Block(scene, root, "adNativePanel", new Vector2(-195, 20), new Vector2(350, 330), Card, anchor: new Vector2(1, 0.5f)).Owner;
        var badge = Block(scene, panel, "NativeAdBadge", new Vector2(-143, -141), new Vector2(44, 26), new Color(0.95f, 0.7f, 0.1f), corner: 6);
        Label(scene, badge.Owner, "NativeAdBadgeText", "Ad", Vector2.Zero, new Vector2(44, 26), 18, Ink, bold: true);
        var choices = Block(scene, panel, "adChoices", new Vector2(151, -141), new Vector2(24, 24), Color.White, corner: 0);
        var icon = Block(scene, panel, "adIcon", new Vector2(-105, -70), new Vector2(84, 84), Color.White, corner: 0);
        var advertiser = Label(scene, panel, "adAdvertiser", "", new Vector2(50, -88), new Vector2(210, 30), 20, Ink, bold: true, align: TextAlign.Left);
        Label(scene, panel, "NativeAdNote", "Sponsored", new Vector2(50, -56), new Vector2(210, 26), 18, Grey, align: TextAlign.Left);
        var headline = Label(scene, panel, "adHeadline", "", new Vector2(0, 14), new Vector2(330, 36), 22, Ink, bold: true);
        var cta = Block(scene, panel, "NativeAdButton", new Vector2(0, 100), new Vector2(280, 60), Green, corner: 12);
        var callToAction = Label(scene, cta.Owner, "adCallToAction", "", Vector2.Zero, new Vector2(270, 56), 28, Color.White, bold: true);
        return new NativePanel(canvas, panel, icon, choices, headline, callToAction, advertiser);
    }

    /// <summary>
    /// The consent question stands on the right, below the title sign and beside Play, clear of the
    /// menu's buttons and of the privacy card of a first run; it leaves the menu usable. Its privacy
    /// text opens over everything.
    /// </summary>
    static void BuildConsent(Scene scene)
    {
        var root = Canvas(scene, "ConsentCanvas", 15);
        var consent = Block(scene, root, "consentPanel", new Vector2(-216, 380), new Vector2(416, 260), Card, anchor: new Vector2(1, 0), active: false).Owner;
        Label(scene, consent, "ConsentTitle", "Ads and your data", new Vector2(0, -96), new Vector2(396, 44), 32, Ink, bold: true);
        Label(scene, consent, "ConsentLine1", "Ads keep Farm Cart free to play.", new Vector2(0, -50), new Vector2(396, 30), 20, Ink);
        Label(scene, consent, "ConsentLine2", "May they use data from this device?", new Vector2(0, -20), new Vector2(396, 30), 20, Ink);
        FocusHint.MarkDefault(Button(scene, consent, "ConsentAccept", "Accept", new Vector2(-100, 44), new Vector2(180, 56), Green, new Binding(root, nameof(ConcentAndPolicy.Accept))).Owner);
        Button(scene, consent, "ConsentDecline", "Decline", new Vector2(100, 44), new Vector2(180, 56), Grey, new Binding(root, nameof(ConcentAndPolicy.Decline)));
        Button(scene, consent, "ConsentPrivacy", "Privacy", new Vector2(0, 104), new Vector2(160, 40), Blue, new Binding(root, nameof(ConcentAndPolicy.ShowPrivacy)));

        var privacy = scene.Create("privacyPanel", root, active: false);
        Stretch(privacy);
        Shade(scene, privacy, "PrivacyShade");
        var card = Block(scene, privacy, "PrivacyCard", Vector2.Zero, new Vector2(700, 420), Card).Owner;
        Label(scene, card, "PrivacyTitle", "Privacy and ads", new Vector2(0, -160), new Vector2(640, 50), 38, Ink, bold: true);
        string[] lines =
        [
            "The game shows ads from two ad networks.",
            "With your consent they may pick ads using",
            "data from this device, such as its settings",
            "and the ads you have seen. Either answer",
            "keeps the game working the same way.",
        ];
        for (int i = 0; i < lines.Length; i++)
            Label(scene, card, "PrivacyLine" + (i + 1), lines[i], new Vector2(0, -96 + i * 38), new Vector2(640, 34), 24, Ink);
        Button(scene, card, "PrivacyOk", "OK", new Vector2(0, 150), new Vector2(200, 60), Green, new Binding(root, nameof(ConcentAndPolicy.PrivacyOkay)));

        root.AddComponent<ConcentAndPolicy>(c =>
        {
            c.consentPanel = consent;
            c.privacyPanel = privacy;
        });
    }

    /// <summary>A button for every ad operation, reached from the settings panel; the native panel and the box show beside it.</summary>
    static void BuildTestScreen(Scene scene)
    {
        var root = Canvas(scene, AdsTestScreen.ObjectName, 2000);
        var calls = scene.Create("AdsCallingScript", root);
        calls.AddComponent<AdsCallingScript>();
        var calls2 = scene.Create("AdsCallingScript2", root);
        var openApp = scene.Create("OpenAppDemoScript", root);
        openApp.AddComponent<OpenAppDemoScript>();
        var video = scene.Create("RewardedVideo", root);
        video.AddComponent<RewardedVideo>(v => v.activeScene = RewardedVideo.ActiveScene.MainMenu);

        var panel = scene.Create("AdsTestPanel", root, active: false);
        Stretch(panel);
        Shade(scene, panel, "AdsTestShade");
        // one place for good, so no button moves under the pointer: below the top banner, left of
        // where the native panel shows (its left edge is 910 pixels in) and above the 300x250 box
        // (its top is 470 pixels down)
        var card = Block(scene, panel, "AdsTestCard", new Vector2(-180, -99), new Vector2(880, 410), Card, anchor: new Vector2(0.5f, 0.5f)).Owner;
        Label(scene, card, "AdsTestTitle", "Ads test", new Vector2(0, -170), new Vector2(600, 44), 34, Ink, bold: true);

        var successCount = Label(scene, card, "successCount", "0", Vector2.Zero, new Vector2(60, 30), 24, Green, bold: true);
        var failCount = Label(scene, card, "failCOunt", "0", Vector2.Zero, new Vector2(60, 30), 24, Red, bold: true);
        var counted = calls2.AddComponent<AdsCallingScript2>(c => { c.successCount = successCount; c.failCOunt = failCount; });
        root.AddComponent<AdsTestScreen>(s =>
        {
            s.panel = panel;
            s.counter = counted;
        });

        Binding On(SceneObject o, string op, string? arg = null) => new(o, op, arg);
        (string Section, (string Caption, Binding[] Calls)[] Buttons)[] rows =
        [
            ("Banners", [("Show top", [On(calls, nameof(AdsCallingScript.ShowBanner))]), ("Hide top", [On(calls, nameof(AdsCallingScript.HideBanner))]),
                ("Show box", [On(calls, nameof(AdsCallingScript.ShowCustomBanner))]), ("Hide box", [On(calls, nameof(AdsCallingScript.HideCustomBanner))])]),
            ("Full screen", [("Interstitial", [On(calls, nameof(AdsCallingScript.ShowInterstitialAd))]), ("Rewarded", [On(calls, nameof(AdsCallingScript.ShowRewardedAd))]),
                ("With counts", [On(root, nameof(AdsTestScreen.ShowCountedRewardedAd))]), ("Rewarded int.", [On(calls, nameof(AdsCallingScript.ShowRewawrdedInterstitialAd))])]),
            ("App open", [("Facade", [On(calls, nameof(AdsCallingScript.ShowAppOpenAd))]), ("Manager", [On(openApp, nameof(OpenAppDemoScript.ShowOpenAppAd))])]),
            ("Native", [("Show", [On(calls, nameof(AdsCallingScript.ShowNativeAd))]), ("Hide", [On(calls, nameof(AdsCallingScript.HideNativeAd))])]),
            ("Second set", [("Start ads", [On(calls2, nameof(AdsCallingScript2.InitializeAds))]), ("Interstitial", [On(calls2, nameof(AdsCallingScript2.ShowIntersitial))]),
                ("Show top", [On(calls2, nameof(AdsCallingScript2.ShowBanner))]), ("Hide top", [On(calls2, nameof(AdsCallingScript2.HideBanner))])]),
            ("Counts", [("Rewarded", [On(calls2, nameof(AdsCallingScript2.ShowRewardedAd))])]),
            ("Own video", [("Load", [On(video, nameof(RewardedVideo.CreateAndLoadRewardedAd))]), ("Show", [On(video, nameof(RewardedVideo.ShowRewardedAd))])]),
            ("Go to", [("Main menu", [On(calls, nameof(AdsCallingScript.ChangeScene), GameScenes.MainMenuName), On(root, nameof(AdsTestScreen.CloseAdsTest))]),
                ("Selection", [On(calls, nameof(AdsCallingScript.ChangeScene), GameScenes.LevelSelectionName), On(root, nameof(AdsTestScreen.CloseAdsTest))]),
                ("Gameplay", [On(calls, nameof(AdsCallingScript.ChangeScene), GameScenes.GameplayName), On(root, nameof(AdsTestScreen.CloseAdsTest))])]),
        ];
        const float top = -116, rowHeight = 42, firstColumn = -195, columnWidth = 175;
        for (int r = 0; r < rows.Length; r++)
        {
            var (section, buttons) = rows[r];
            float y = top + r * rowHeight;
            Label(scene, card, "AdsTestRow" + (r + 1), section, new Vector2(-355, y), new Vector2(130, 36), 20, Ink, bold: true, align: TextAlign.Left);
            for (int c = 0; c < buttons.Length; c++)
            {
                var (caption, bindings) = buttons[c];
                var button = Button(scene, card, $"AdsTest {section} {caption}", caption, new Vector2(firstColumn + c * columnWidth, y), new Vector2(165, 38), Blue, bindings);
                // the focus starts on the first operation, not on Close above it
                if (r == 0 && c == 0) FocusHint.MarkDefault(button.Owner);
            }
        }
        // the counts read beside the row that has room for them
        float countsY = top + 5 * rowHeight;
        Label(scene, card, "AdsTestRewards", "rewards", new Vector2(0, countsY), new Vector2(110, 30), 22, Ink, align: TextAlign.Right);
        successCount.Rect.AnchoredPosition = new Vector2(80, countsY);
        Label(scene, card, "AdsTestFails", "failed", new Vector2(175, countsY), new Vector2(110, 30), 22, Ink, align: TextAlign.Right);
        failCount.Rect.AnchoredPosition = new Vector2(255, countsY);
        // Close stands at the top right, over the last column: the card ends above the box
        FocusHint.MarkBack(Button(scene, card, "AdsTestClose", "Close", new Vector2(firstColumn + 3 * columnWidth, -170), new Vector2(165, 40), Red, On(root, nameof(AdsTestScreen.CloseAdsTest))).Owner);
    }
}
