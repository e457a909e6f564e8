using FarmCart.Game.Scenes.Art;
using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Effects;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

// The dialogs of the sprite layer: level complete, game over, game complete and pause, and the
// "BeforeComplete" banner. Each waits off-screen and slides along its local x to the middle; its
// buttons are 2D buttons that call the controller on "GamePlay". A dialog's board takes the
// pointer, so a dialog that comes over another covers its buttons.
public static partial class GameplayScene
{
    static readonly Vector2 BoardSize = new(5.0f, 3.3f), ButtonSize = new(1.25f, 0.5f), BigButtonSize = new(1.6f, 0.58f);

    static void BuildDialogs(GameplayBuild b)
    {
        var gc = b.Controller;

        var complete = Dialog(b, GameController.LevelCompleteDialog, GameController.DialogWaiting, 30);
        var completePanel = b.Create2D("LevelCompletePanel", complete, Vector3.Zero);
        Board(b, completePanel, "LevelCompleteBoard", DialogPictures.LevelComplete(), BoardSize, 80);
        DialogButton(b, completePanel, "LevelCompleteReplay", DialogPictures.Button(DialogButtonKind.Replay), new(-1.6f, -1.05f), ButtonSize, 81, nameof(GameController.ReplayBtnUp));
        // Escape goes back to the menu from every end of a level, as it goes back from every other screen
        FocusHint.MarkBack(DialogButton(b, completePanel, "LevelCompleteMenu", DialogPictures.Button(DialogButtonKind.Menu), new(-0.2f, -1.05f), ButtonSize, 81, nameof(GameController.MenuBtnUp)));
        FocusHint.MarkDefault(DialogButton(b, completePanel, "LevelCompleteNext", DialogPictures.Button(DialogButtonKind.Next), new(1.4f, -1.05f), BigButtonSize, 81, nameof(GameController.NextLevelBtnUp)));
        gc.levelcomplete = completePanel;

        var done = Dialog(b, GameController.GameCompleteDialog, GameController.DialogWaiting, 29);
        Board(b, done, "GameCompleteBoard", DialogPictures.GameComplete(), BoardSize, 84);
        DialogButton(b, done, "GameCompleteReplay", DialogPictures.Button(DialogButtonKind.Replay), new(-0.8f, -1.05f), ButtonSize, 85, nameof(GameController.ReplayBtnUp));
        FocusHint.MarkBack(DialogButton(b, done, "GameCompleteMenu", DialogPictures.Button(DialogButtonKind.Menu), new(0.8f, -1.05f), ButtonSize, 85, nameof(GameController.MenuBtnUp)));

        var over = Dialog(b, GameController.GameOverDialog, GameController.DialogWaiting, 28);
        var overPanel = b.Create2D("GameOverPanel", over, Vector3.Zero);
        Board(b, overPanel, "GameOverBoard", DialogPictures.GameOver(), BoardSize, 90);
        FocusHint.MarkDefault(DialogButton(b, overPanel, "GameOverReplay", DialogPictures.Button(DialogButtonKind.Replay), new(-0.8f, -1.05f), BigButtonSize, 91, nameof(GameController.ReplayBtnUp)));
        FocusHint.MarkBack(DialogButton(b, overPanel, "GameOverMenu", DialogPictures.Button(DialogButtonKind.Menu), new(0.9f, -1.05f), ButtonSize, 91, nameof(GameController.MenuBtnUp)));
        // what ended the level, where the board leaves a line for it
        var cause = b.Create2D("GameOverCause", overPanel, new Vector3(0, -0.16f, -0.1f));
        gc.gameOverCause = cause.AddComponent<TextMesh2D>(t => { t.Height = 0.24f; t.Color = Palette.Ink; t.Order = 92; t.Align = TextAlign.Center; });
        gc.gameoverdialog = overPanel;

        // below the cart, over the track behind it: clear of the clock and of the guidance arrow
        // ahead, above the walking buttons; a frozen game takes it off the screen
        var banner = Dialog(b, CheckpointRules.Panel, GameController.DialogGone, 34);
        banner.Transform.LocalPosition = new Vector3(GameController.DialogGone, -0.75f, 34);
        b.Sprite("BeforeCompleteBanner", banner, Vector3.Zero, DialogPictures.AlmostThere(), new Vector2(3.6f, 0.8f), 60)
            .Owner.AddComponent<ShownWhileTimeRuns>();
    }

    static void BuildPauseDialog(GameplayBuild b)
    {
        var pause = Dialog(b, GameController.PauseDialog, GameController.PauseWaiting, 32);
        Board(b, pause, "PauseBoard", DialogPictures.Paused(), new Vector2(4.2f, 3.3f), 70);
        var resume = DialogButton(b, pause, "PauseResume", DialogPictures.Button(DialogButtonKind.Resume), new(0, -0.25f), new Vector2(1.9f, 0.62f), 71, nameof(GameController.ResumeBtnUp));
        // Escape resumes, as it paused
        FocusHint.MarkDefault(resume);
        FocusHint.MarkBack(resume);
        DialogButton(b, pause, "PauseReplay", DialogPictures.Button(DialogButtonKind.Replay), new(-0.8f, -1.05f), ButtonSize, 71, nameof(GameController.ReplayBtnUp));
        DialogButton(b, pause, "PauseMenu", DialogPictures.Button(DialogButtonKind.Menu), new(0.8f, -1.05f), ButtonSize, 71, nameof(GameController.MenuBtnUp));
    }

    /// <summary>A dialog's root on the panels layer, waiting off-screen at local x <paramref name="waiting"/>.</summary>
    static SceneObject Dialog(GameplayBuild b, string name, float waiting, float z) =>
        b.Create2D(name, b.Panels, new Vector3(waiting, 0, z));

    /// <summary>The dialog's picture, and an unseen 2D button over it that takes presses meant for what lies below.</summary>
    static void Board(GameplayBuild b, SceneObject dialog, string name, Texture picture, Vector2 size, int order)
    {
        b.Sprite(name, dialog, Vector3.Zero, picture, size, order);
        var cover = b.Sprite(name + "Cover", dialog, new Vector3(0, 0, -0.05f), picture, size, order);
        cover.Color = Color.Clear;
        cover.Owner.AddComponent<Button2D>(btn => btn.Size = size);
    }

    static SceneObject DialogButton(GameplayBuild b, SceneObject dialog, string name, Texture picture, Vector2 at, Vector2 size, int order, string operation)
    {
        var sprite = b.Sprite(name, dialog, new Vector3(at.X, at.Y, -0.1f), picture, size, order);
        sprite.Owner.AddComponent<Button2D>(btn =>
        {
            btn.Size = size;
            btn.MessageTarget = b.GamePlay;
            btn.ClickMessage = operation;
        });
        return sprite.Owner;
    }
}
