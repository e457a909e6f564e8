using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Scenes;

/// <summary>
/// The player's pause and camera keys in a level: each presses its on-screen button through the
/// pointer's path (the pause with its ad, as the button does); nothing while that button is not
/// there to press.
/// </summary>
public sealed class PlayKeys : Component
{
    Key pause = Key.P, camera = Key.C;

    protected override void Start()
    {
        var keys = KeyBindings.Load(Prefs);
        pause = keys[GameAction.Pause];
        camera = keys[GameAction.CameraView];
    }

    protected override void Step()
    {
        if (Input.WasPressed(pause)) Engine.Ui.Click("PauseBtnUp");
        if (Input.WasPressed(camera)) Engine.Ui.Click("NextView");
    }
}
