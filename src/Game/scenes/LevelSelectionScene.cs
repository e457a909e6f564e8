using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.UiKit;

namespace FarmCart.Game.Scenes;

/// <summary>
/// Scene 1, the level selection: the farm from above the lane, eight painted level buttons in
/// two rows (lock cover as child 0, highlight as child 1), Next with its pulse, the back
/// button, and the loading panel that leads on to the field.
/// </summary>
public static partial class LevelSelectionScene
{
    public static int Levels => LevelTable.Count;
    public const string NextPulse = "NextPulse";
    /// <summary>The height of the centres of the sign and the round buttons beside it.</summary>
    const float TopRow = 108;

    public static void Build(Scene scene)
    {
        var art = FrontendPictures.Shared;
        FarmBackdrop.Build(scene, FarmBackdrop.SelectionView);
        var controller = scene.Create("LevelSelection");
        var canvas = Canvas(scene, "SelectionCanvas", 0);

        // the top row stands below the 50-pixel strip a test banner takes
        var sign = Picture(scene, canvas, "SelectionSign", At(640, TopRow), art.SmallSign).Owner;
        Title(scene, sign, "SelectionTitle", "Choose a level", new Vector2(0, -2), new Vector2(480, 70), 50, FrontendPictures.Cream, new Color(0.2f, 0.1f, 0.03f, 0.8f));
        FocusHint.MarkBack(Button(scene, canvas, "BackButton", At(84, TopRow), art.RoundBack, controller, nameof(SelectionController.BackSceneBtn), size: new Vector2(96, 96)).Owner);

        var container = Rect(scene, canvas, "LevelContainer", At(640, 378), new Vector2(1100, 390));
        for (int level = 1; level <= Levels; level++) LevelButton(scene, container, controller, art, level);

        var hint = Block(scene, canvas, "HintPlate", At(420, 640), new Vector2(560, 56), new Color(0.1f, 0.07f, 0.04f, 0.55f), 28);
        Label(scene, hint.Owner, "Hint", "Pick an open level, then press Next", Vector2.Zero, new Vector2(540, 40), 28, Color.White);
        var next = NextButton(scene, canvas, controller, art);

        LoadingPanel.Create(scene);
        controller.AddComponent<SelectionController>(s =>
        {
            s.LevelContainer = container;
            s.Next = next;
        });
        BuildEffects(scene);
    }


    static void LevelButton(Scene scene, SceneObject container, SceneObject controller, FrontendPictures art, int level)
    {
        int column = (level - 1) % 4, row = (level - 1) / 4;
        var center = new Vector2(-405 + column * 270, -92 + row * 184);
        var button = Button(scene, container, "Level" + level + "Button", center, art.LevelArt[level - 1], controller,
            nameof(SelectionController.levelSetting), argument: level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // the first open one (a closed one cannot be pressed) has the focus when the screen opens
        FocusHint.MarkDefault(button.Owner);
        // a closed level stays a solid picture under its lock; the lock says it is closed
        button.DisabledTint = new Color(0.8f, 0.8f, 0.8f);
        Picture(scene, button.Owner, "Lock", Vector2.Zero, art.LockCover);
        Picture(scene, button.Owner, "Highlight", Vector2.Zero, art.Highlight, active: false);
        var plate = Block(scene, button.Owner, "LevelPlate", new Vector2(0, 58), new Vector2(128, 38), new Color(0.12f, 0.08f, 0.04f, 0.72f), 19);
        Label(scene, plate.Owner, "LevelNumber", "Level " + level, Vector2.Zero, new Vector2(120, 34), 26, Color.White, bold: true);
    }

    /// <summary>Next pulses gently while it can be pressed, so the player sees where to go.</summary>
    static Button NextButton(Scene scene, SceneObject canvas, SceneObject controller, FrontendPictures art)
    {
        var next = Button(scene, canvas, "Next", At(1090, 640), art.NextButton, controller, nameof(SelectionController.NextSceneBtn), caption: "NEXT", fontSize: 46);
        Picture(scene, next.Owner, "NextIcon", new Vector2(96, -4), art.PlayIcon, new Vector2(44, 44));
        // greyed and see-through until a level is picked; the focus goes to it then
        FocusHint.MarkDefault(next.Owner);
        next.DisabledTint = new Color(0.55f, 0.55f, 0.55f, 0.45f);
        var baseSize = new Vector2(art.NextButton.Width, art.NextButton.Height);
        var animation = next.Owner.AddComponent<Animation>(a => a.PlayOnWake = false);
        animation.AddClip(new AnimationClip(NextPulse, 1.0f, (o, t) =>
        {
            float s = 1 + 0.06f * MathF.Sin(t * MathF.PI * 2);
            if (o.GetComponent<UiRect>() is { } rect) rect.Size = baseSize * s;
        }));
        next.Owner.AddComponent<Animator>(a => a.IdleClip = NextPulse);
        return next;
    }
}
