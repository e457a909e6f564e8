using FarmCart.Platform;

namespace FarmCart.Game;

/// <summary>Scene content. (Being built.)</summary>
public static partial class MainMenuScene
{
    public static void Build(Scene scene) { }
}
