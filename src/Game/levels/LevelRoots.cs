using FarmCart.Game.Core;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>The level roots as the game state keeps them after the scene's lookups, one per level of the table.</summary>
public static class LevelRoots
{
    /// <summary>Looks every level's root up by its name ("Level1" …) into the game state.</summary>
    public static void FindAll(GameManager gm, Func<string, SceneObject?> find)
    {
        foreach (var level in LevelTable.All) gm.LevelRootField(level.Number) = find(level.RootName);
    }

    /// <summary>The root of a level of the table, or null for any other number.</summary>
    public static SceneObject? Of(GameManager gm, int level) => LevelTable.Of(level) is null ? null : gm.LevelRootField(level);
}
