using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Controls;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The screen overlays: the UI toolkit layer with the pause, reward and camera buttons, the HUD with
// its target markers, the key hints, the joystick (when offered) and the loading panel.
public static partial class GameplayScene
{
    const float TopRowY = 104;
    /// <summary>The strip a test banner takes across the top of the screen, in reference pixels.</summary>
    public const float BannerStrip = 50;
    static readonly Vector2 TopLeft = new(0, 0), TopRight = new(1, 0), BottomLeft = new(0, 1), Centre = new(0.5f, 0.5f);

    static void BuildScreen(GameplayBuild b)
    {
        var orvu = b.Create("OrvuCamera", null);
        var toolkitCamera = orvu.AddComponent<UiToolkitCamera>();

        var toolkit = b.Create("ToolkitCanvas", null);
        b.ToolkitCanvas = toolkit.AddComponent<Canvas>(c => { c.SortOrder = 10; c.PointerCamera = toolkitCamera; });
        // the top row sits below the strip a test banner takes across the top of the screen
        // Escape in play is this button, so a key pauses the same way (its ad included)
        FocusHint.MarkBack(IconButton(b, "PauseBtn", toolkit, TopRight, new Vector2(-70, TopRowY), new Vector2(88, 88), Pictures.PauseIcon(), b.GamePlay, "PauseBtnUp"));
        IconButton(b, "WatchVideoBtn", toolkit, TopLeft, new Vector2(120, TopRowY), new Vector2(190, 90), Pictures.RewardIcon(), b.GamePlay, "WatchVideo");
        var view = b.MainCamera.AddComponent<CameraViewToggle>();
        IconButton(b, "cambtn", toolkit, TopRight, new Vector2(-170, TopRowY), new Vector2(80, 80), Pictures.CameraIcon(), b.MainCamera, nameof(view.NextView));
        toolkit.AddComponent<PlayKeys>();

        var hud = b.HUD = b.Create("HUD", null);
        hud.AddComponent<Canvas>(c => c.SortOrder = 5);
        // the markers keep below the strip a test banner takes across the top
        var markers = hud.AddComponent<HudMarkers>(m => m.TopInset = BannerStrip);
        // in marker order: each level with a marker points it at its goal
        foreach (var level in LevelTable.All.Where(l => l.HudMarker is not null).OrderBy(l => l.HudMarker))
            markers.Markers.Add(new HudMarker { Target = b.LevelRoot(level.Number).Child(level.GoalName), Label = "Goal" });
        BuildGateCount(b, hud);
        var meter = b.CreateUi("meter", hud, BottomLeft, new Vector2(120, -40), new Vector2(200, 40));
        var speedText = b.CreateUi("BusSpeed", meter, Centre, Vector2.Zero, new Vector2(200, 40));
        speedText.AddComponent<Text>(t => { t.Value = ""; t.FontSize = 22; });

        // shown from OK on; its showing sets the tutorial labels going
        var canvas = b.Create("canvas", null, active: false);
        canvas.AddComponent<Canvas>(c => c.SortOrder = 4);
        // right of the turn buttons, left of the stop button
        var hints = b.CreateUi("KeyHints", canvas, new Vector2(0.5f, 1), new Vector2(150, -34), new Vector2(0, 0));
        var hintPicture = Pictures.KeyHints();
        hints.GetComponent<UiRect>()!.Size = new Vector2(hintPicture.Width, hintPicture.Height);
        hints.AddComponent<Image>(i => { i.Picture = hintPicture; i.RaycastTarget = false; });
        // the walking keys' hint goes with the walking buttons
        hints.AddComponent<HintFollowsButton>(h => h.ButtonName = "speed");
        hints.AddComponent<KeyHintsStrip>();
        canvas.AddComponent<CallOnShow>(c => { c.Target = b.GamePlay; c.Operation = nameof(tagScrript.tutorial); });

        var canvas1 = b.Create("canvas1", null, active: false);
        canvas1.AddComponent<Canvas>(c => c.SortOrder = 3);

        var overlay = b.Create("Overlay", null);
        b.Overlay = overlay.AddComponent<Canvas>(c => c.SortOrder = 50);

        BuildJoysticks(b, overlay);
        LoadingPanel.Create(b.Scene);
        // what the player reads or presses: a marker that would land on one of these moves aside
        foreach (var name in KeptClearOfMarkers) markers.KeepClear.Add(b.Find(name)!);
    }

    /// <summary>The clock, the buttons and their hints, the key hints and the speed readout, which the HUD markers keep clear of.</summary>
    static readonly string[] KeptClearOfMarkers =
    [
        "TimerBg", "PauseBtn", "WatchVideoBtn", "cambtn", "left", "right", "speed", "stop",
        "tag1", "tag2", "tag3", "tag4", "tag5", "tag6", "KeyHints", "meter", "JoystickLeft", "JoystickRight", "GateCount",
    ];

    /// <summary>"Gates 3/12" on levels with gates: at the top, between the +1:00 button and the clock.</summary>
    static void BuildGateCount(GameplayBuild b, SceneObject hud)
    {
        var plate = UiKit.Block(b.Scene, hud, "GateCount", new Vector2(380, TopRowY), new Vector2(170, 46), new Color(0.1f, 0.08f, 0.05f, 0.75f),
            corner: 12, anchor: TopLeft);
        var label = UiKit.Label(b.Scene, plate.Owner, "GateCountText", "", Vector2.Zero, new Vector2(160, 40), 24, new Color(1f, 0.92f, 0.6f), bold: true);
        plate.Owner.AddComponent<GateCounter>(g => { g.Plate = plate; g.Label = label; g.Clock = b.Find("TimerBg"); });
    }

    static SceneObject IconButton(GameplayBuild b, string name, SceneObject parent, Vector2 anchor, Vector2 at, Vector2 size,
        Texture picture, SceneObject target, string operation)
    {
        var o = b.CreateUi(name, parent, anchor, at, size);
        o.AddComponent<Image>(i => i.Picture = picture);
        o.AddComponent<Button>(btn => btn.OnClick.Add(new Binding(target, operation)));
        return o;
    }

    /// <summary>The joystick way to walk " Vardock", when the player has chosen it (J switches it).</summary>
    static void BuildJoysticks(GameplayBuild b, SceneObject overlay)
    {
        var sticks = b.Create("Joysticks", overlay, active: b.JoystickCart);
        // above the bottom-left corner a 300x250 test box may take
        var left = b.CreateUi("JoystickLeft", sticks, BottomLeft, new Vector2(170, -350), new Vector2(180, 180));
        var right = b.CreateUi("JoystickRight", sticks, new Vector2(1, 1), new Vector2(-170, -300), new Vector2(180, 180));
        var stick = b.Cart2.GetComponent<CapsuleManController1>()!;
        stick.joystickLeft = left.AddComponent<Joystick>();
        stick.joystickRight = right.AddComponent<Joystick>();
        overlay.AddComponent<JoystickOption>(o => { o.Sticks = sticks; o.Walker = stick; });
    }
}
