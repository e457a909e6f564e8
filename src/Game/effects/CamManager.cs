using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Effects;

/// <summary>A three-step camera view counter: each press of C (or the player's camera key) moves it on, 0, 1, 2 and round to 0.</summary>
public class CamManager : Component
{
    /// <summary>Camera distance (kept for the scene; the counter does not use it).</summary>
    public float dist = 10;
    public int cameraChangeCount;
    /// <summary>Camera target (kept for the scene; the counter does not use it).</summary>
    public SceneObject? target;

    Key key = Key.C;

    protected override void Start() => key = FarmCart.Game.Core.KeyBindings.Load(Prefs)[FarmCart.Game.Core.GameAction.CameraView];

    protected override void Step()
    {
        if (!Input.WasPressed(key)) return;
        cameraChangeCount = cameraChangeCount == 2 ? 0 : cameraChangeCount + 1;
    }
}
