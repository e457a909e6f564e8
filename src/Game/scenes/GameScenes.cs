using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Scenes;

/// <summary>The scenes in build order: 0 "MainMenu", 1 level selection, 2 "Gameplay".</summary>
public static class GameScenes
{
    public const int MainMenu = 0, LevelSelection = 1, Gameplay = 2;
    public const string MainMenuName = "MainMenu", LevelSelectionName = "LevelSelection", GameplayName = "Gameplay";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(MainMenuName, MainMenuScene.Build);
        engine.Scenes.Register(LevelSelectionName, LevelSelectionScene.Build);
        engine.Scenes.Register(GameplayName, GameplayScene.Build);
        engine.Scenes.Register(CrackYardScene.Name, CrackYardScene.Build);
    }
}
