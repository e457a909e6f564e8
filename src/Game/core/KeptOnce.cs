using FarmCart.Platform.Core;

namespace FarmCart.Game.Core;

/// <summary>
/// The rule of the components that live on a kept object of the main menu (the two ad networks,
/// the native ad's canvas): the first one stays across scene loads and becomes the static
/// instance with its state; the copy that a reloaded menu brings goes at once, with its object.
/// </summary>
internal static class KeptOnce
{
    public static void Claim<T>(T component, ref T? instance) where T : Component
    {
        if (instance is null || instance.IsDestroyed)
        {
            component.Engine.Scenes.KeepAlive(component.Owner);
            instance = component;
        }
        else
        {
            component.Engine.Destroy(component.Owner);
        }
    }
}
