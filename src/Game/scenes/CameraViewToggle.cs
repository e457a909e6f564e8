using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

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
