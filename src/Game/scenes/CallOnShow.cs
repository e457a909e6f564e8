using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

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
