using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

/// <summary>
/// Scene glue of the driving camera: while the cart it follows is switched off (levels 4, 6 and 7
/// put "vardock1" away before OK has pointed the camera at " Vardock"), it follows the cart that is
/// out instead, so the level's own cart is in view from the first frame.
/// </summary>
public sealed class FollowActiveCart : Component
{
    public SceneObject[] Carts = [];
    DrivingCamera? cam;

    protected override void Start() => cam = GetComponent<DrivingCamera>();

    protected override void Step()
    {
        if (cam is null || (cam.Target is { } t && t.ActiveInScene)) return;
        foreach (var cart in Carts)
            if (cart.ActiveInScene) { cam.Target = cart; return; }
    }
}

/// <summary>Scene binding: when its object comes on, an operation is called on a target object.</summary>
public sealed class CallOnShow : Component
{
    public SceneObject? Target;
    public string Operation = "";

    protected override void OnEnable()
    {
        if (Target is not null && Operation.Length > 0) Target.SendMessage(Operation);
    }
}

/// <summary>The camera button of the play screen: steps the driving camera through near, usual and high views.</summary>
public sealed class CameraViewToggle : Component
{
    static readonly (float Distance, float Height)[] Views = [(11f, 7f), (7f, 3.4f), (16f, 12f)];
    int view;

    public void NextView()
    {
        var cam = GetComponent<DrivingCamera>();
        if (cam is null) return;
        view = (view + 1) % Views.Length;
        (cam.Distance, cam.Height) = Views[view];
    }
}

/// <summary>The player's joystick setting: J switches the joystick way of walking " Vardock" on or off and remembers it.</summary>
public sealed class JoystickOption : Component
{
    public SceneObject? Sticks;
    public CapsuleManController1? Walker;

    protected override void Step()
    {
        if (!Input.WasPressed(Key.J)) return;
        bool on = !Prefs.GetBool(PrefKeys.JoystickCart);
        Prefs.SetBool(PrefKeys.JoystickCart, on);
        Sticks?.SetActive(on);
        if (Walker is not null) Walker.Enabled = on;
        Log.Debug(on ? "Joystick cart on" : "Joystick cart off");
    }
}

/// <summary>
/// A level's own light and sky: when the level's root comes on, the scene's sky, fog, ambient
/// light and sun take the level's mood, so each level reads as a different hour on the farm.
/// </summary>
public sealed class LevelMood : Component
{
    public Color SkyTop, SkyHorizon, Ambient, Sun;
    public float SunPitch = 50, SunYaw = 35, SunIntensity = 1f;

    protected override void OnEnable()
    {
        var r = Owner.Scene.Render;
        r.SkyTop = SkyTop;
        r.SkyHorizon = SkyHorizon;
        r.FogColor = Color.Lerp(SkyHorizon, Color.White, 0.15f);
        r.Ambient = Ambient;
        var sun = Owner.Scene.FindIncludingInactive("Sun");
        if (sun?.GetComponent<Light>() is { } light)
        {
            light.Color = Sun;
            light.Intensity = SunIntensity;
            sun.Transform.EulerAngles = new System.Numerics.Vector3(SunPitch, SunYaw, 0);
        }
    }
}
