using FarmCart.Game.Core;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Levels;

/// <summary>Turns the guidance arrow "Arrow" towards the current level's target every frame of play.</summary>
public class ArrowHandler : Component
{
    /// <summary>The arrow's own object: it turns only while this is active.</summary>
    public SceneObject? arrow;

    protected override void Step()
    {
        var gm = GameManager.Instance;
        if (gm.i_GameMode != 1 || arrow is null || !arrow.ActiveInScene) return;
        if (!gm.b_IsTimeEnable) return;

        string? targetName = gm.i_CurrentLevel switch
        {
            1 => "Collider1",
            2 => "Collider2",
            3 => "Level3",
            4 => "Level4",
            5 when !gm.ARROW => "Level5",
            6 => "Level6",
            7 when gm.i == 1 => "Level7",
            8 when gm.i == 1 => "Level8",
            _ => null,
        };
        if (targetName is null) return;

        var target = Find(targetName);
        var pointer = Find("Arrow");
        if (target is null || pointer is null) return;
        pointer.Transform.LookAt(target.Transform.Position);
    }
}
