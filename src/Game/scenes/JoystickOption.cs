using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

/// <summary>The player's joystick setting: J (or the player's own key for it) switches the joystick way of walking " Vardock" on or off and remembers it.</summary>
public sealed class JoystickOption : Component
{
    public SceneObject? Sticks;
    public CapsuleManController1? Walker;

    Key key = Key.J;

    protected override void Start() => key = KeyBindings.Load(Prefs)[GameAction.JoystickCart];

    protected override void Step()
    {
        if (!Input.WasPressed(key)) return;
        bool on = !Prefs.GetBool(PrefKeys.JoystickCart);
        Prefs.SetBool(PrefKeys.JoystickCart, on);
        Sticks?.SetActive(on);
        if (Walker is not null) Walker.Enabled = on;
        Log.Debug(on ? "Joystick cart on" : "Joystick cart off");
    }
}
