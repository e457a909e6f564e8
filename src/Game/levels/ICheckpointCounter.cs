using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>A checkpoint counter as the shared rules see it: its level, its counter and its flags.</summary>
public interface ICheckpointCounter
{
    /// <summary>The level whose gates this counter counts.</summary>
    LevelRecord Record { get; }
    /// <summary>The class's counter, shared by every counter of the class.</summary>
    ref int Count { get; }
    /// <summary>1 while this counter has not shown its panel yet (only for rows whose panel comes once).</summary>
    ref int PanelNotShown { get; }
    /// <summary>The already-counted flag of the gate at <paramref name="index"/> in the level's gates.</summary>
    ref bool Flag(int index);
    /// <summary>What the level-6 counter hides when its panel shows.</summary>
    SceneObject? Before { get; }
}
