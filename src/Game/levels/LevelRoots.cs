using FarmCart.Game.Core;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>The level roots as the game state keeps them after the scene's lookups.</summary>
public static class LevelRoots
{
    /// <summary>"Level1" … "Level8" from <see cref="GameManager"/>, index 0 to 7.</summary>
    public static SceneObject?[] All(GameManager gm) =>
        [gm.go_Level1, gm.go_Level2, gm.go_Level3, gm.go_Level4, gm.go_Level5, gm.go_Level6, gm.go_Level7, gm.go_Level8];

    /// <summary>The root of level 1 to 8, or null for any other number.</summary>
    public static SceneObject? Of(GameManager gm, int level)
    {
        var roots = All(gm);
        return level >= 1 && level <= roots.Length ? roots[level - 1] : null;
    }
}
