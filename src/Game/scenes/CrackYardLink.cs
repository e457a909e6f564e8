using FarmCart.Platform;

namespace FarmCart.Game;

/// <summary>Opens the crack yard (the level selection's chores button).</summary>
public class CrackYardLink : Component
{
    public void OpenCrackYard() => Scenes.Load(CrackYardScene.Name);
}
