using FarmCart.Platform.Core;

namespace FarmCart.Game.Scenes;

/// <summary>Opens the crack yard (the level selection's chores button).</summary>
public class CrackYardLink : Component
{
    public void OpenCrackYard() => Scenes.Load(CrackYardScene.Name);
}
