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
