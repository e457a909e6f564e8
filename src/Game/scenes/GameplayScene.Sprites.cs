using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Effects;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The 2D sprite layer over the world, seen by "pleskCamera": the mission panel, the clock, the
// walking buttons and the tutorial labels. At 1280x720 one unit of Controls2D is 80 pixels and
// the screen spans x -8 … 8, y -4.5 … 4.5.
public static partial class GameplayScene
{
    static void BuildSpriteLayer(GameplayBuild b)
    {
        // far below the farm, where nothing of the world is
        var layer = b.Create("SpriteLayer", null, new Vector3(0, -200, 0));
        layer.Layer = Layers.Sprites;
        var plesk = b.Create2D("pleskCamera", layer, Vector3.Zero);
        plesk.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 4.5f;
            c.Near = 0.1f;
            c.Far = 200f;
            c.CullingMask = Layers.SpritesMask;
            c.Depth = 10;
            c.Clear = CameraClear.DepthOnly;
        });

        var panels = b.Panels = b.Create2D("Panels", layer, Vector3.Zero);
        panels.Transform.LocalScale = new Vector3(2, 2, 1);
        var controls = b.Controls2D = b.Create2D("Controls2D", layer, new Vector3(0, 0, 20));

        BuildMissionPanel(b, panels);
        BuildClock(b, controls);
        BuildDrivingButtons(b, controls);
        BuildTags(b, controls);
    }

    static void BuildMissionPanel(GameplayBuild b, SceneObject panels)
    {
        var mission = b.Create2D("CurrentMission", panels, GameController.MissionHidden);
        // one card per level, painted when its level first shows it
        var cards = new SpriteCollection("Missions");
        foreach (var plan in LevelTable.All)
            cards.Add(plan.Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
                () => Pictures.Mission(plan.Number, plan.Title, plan.Task, plan.Seconds));
        var card = b.Create2D("BgMission", mission, new Vector3(0, 0.15f, 0));
        card.AddComponent<Sprite2D>(s => { s.Collection = cards; s.Size = new Vector2(4.8f, 3.0f); s.Order = 50; }).SetSprite("1");

        var ok = b.Sprite("okbtn", mission, new Vector3(1.45f, -0.85f, -0.2f), Pictures.OkButton(), new Vector2(1.1f, 0.42f), 51);
        ok.Owner.AddComponent<Button2D>(btn =>
        {
            btn.Size = new Vector2(1.1f, 0.42f);
            btn.MessageTarget = b.GamePlay;
            btn.ClickMessage = nameof(GameController.okbtn);
        });
        FocusHint.MarkDefault(ok.Owner);
    }

    static void BuildClock(GameplayBuild b, SceneObject controls)
    {
        var plate = b.Sprite("TimerBg", controls, new Vector3(0, 3.2f, 0), Pictures.TimerPlate(), new Vector2(2.4f, 0.8f), 20);
        var text = b.Create2D("TimerText", plate.Owner, new Vector3(0.3f, 0, -0.1f));
        text.AddComponent<TextMesh2D>(t => { t.Height = 0.46f; t.Color = Palette.Trim; t.Order = 21; t.Align = TextAlign.Center; });
        text.AddComponent<TimeHandler>();
    }

    static void BuildDrivingButtons(GameplayBuild b, SceneObject controls)
    {
        (string Name, PictureIcon Icon, Vector3 At, float Size, string Press, string Release)[] buttons =
        [
            // the turn buttons stand right of the bottom-left corner, where a 300x250 test box may come
            ("left", PictureIcon.Left, new(-3.45f, -3.4f, 0), 1.5f, "leftdown", "leftup"),
            ("right", PictureIcon.Right, new(-1.65f, -3.4f, 0), 1.5f, "rightdown", "rightup"),
            ("speed", PictureIcon.Walk, new(6.7f, -3.1f, 0), 1.8f, "movedown", "moveup"),
            ("stop", PictureIcon.Stop, new(4.8f, -3.5f, 0), 1.3f, "stop", "stopup"),
        ];
        foreach (var (name, icon, at, size, press, release) in buttons)
        {
            var sprite = b.Sprite(name, controls, at, Pictures.DrivingButton(icon), new Vector2(size, size), 30);
            sprite.Owner.AddComponent<Button2D>(btn =>
            {
                btn.Size = new Vector2(size, size);
                btn.MessageTarget = b.Cart1;
                btn.PressMessage = press;
                btn.ReleaseMessage = release;
            });
        }

        BindWalkingKeys(b.Engine);
    }

    /// <summary>
    /// The player's letters (settings, Controls) hold the walking buttons, and the arrows and
    /// Space besides; a letter given up since the last level lets go of its button.
    /// </summary>
    static void BindWalkingKeys(Engine engine)
    {
        var ui = engine.Ui;
        var keys = KeyBindings.Load(engine.Prefs, engine.Log);
        (GameAction Action, string Button, Key[] Also)[] walking =
        [
            (GameAction.Walk, "speed", [Key.Up]),
            (GameAction.TurnLeft, "left", [Key.Left]),
            (GameAction.TurnRight, "right", [Key.Right]),
            (GameAction.Stop, "stop", [Key.Down, Key.Space]),
        ];
        foreach (var (action, button, also) in walking)
        {
            for (var k = Key.A; k <= Key.Z; k++) if (k != keys[action]) ui.UnbindKey(k, button);
            ui.BindKey(keys[action], button);
            foreach (var k in also) ui.BindKey(k, button);
        }
    }

    static void BuildTags(GameplayBuild b, SceneObject controls)
    {
        (string Name, string Text, Vector3 At, bool Up, string Button)[] tags =
        [
            ("tag1", "Hold to walk", new(6.3f, -1.6f, -1), false, "speed"),
            // the two turn labels stand one above the other, each clear of the other and of a test box in the corner
            ("tag2", "Turn left", new(-2.9f, -2.1f, -1), false, "left"),
            ("tag3", "Turn right", new(-1.25f, -1.0f, -1), false, "right"),
            ("tag4", "Stop", new(3.9f, -2.5f, -1), false, "stop"),
            // under the top row's buttons, pointing up at them, not over them
            ("tag5", "Pause", new(6.9f, 2.1f, -1), true, "PauseBtn"),
            ("tag6", "+1 minute", new(-6.4f, 2.1f, -1), true, "WatchVideoBtn"),
        ];
        foreach (var (name, text, at, up, button) in tags)
        {
            var picture = Pictures.Label(name, text, up);
            var sprite = b.Sprite(name, controls, at, picture, new Vector2(picture.Width, picture.Height) / 80f, 40);
            // the labels pop up from nothing when the tutorial shows them
            sprite.Owner.Transform.LocalScale = Vector3.Zero;
            sprite.Owner.AddComponent<HintFollowsButton>(h => h.ButtonName = button);
        }
    }
}
