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

        if (LevelTable.Of(gm.i_CurrentLevel)?.Arrow is not { } aim) return;
        bool now = aim.When switch
        {
            ArrowWhen.UntilArrowFlag => !gm.ARROW,
            ArrowWhen.WhileIIsOne => gm.i == 1,
            _ => true,
        };
        if (!now) return;

        var target = Find(aim.Target);
        var pointer = Find("Arrow");
        if (target is null || pointer is null) return;
        pointer.Transform.LookAt(target.Transform.Position);
    }
}
