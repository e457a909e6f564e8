using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Levels;

/// <summary>
/// Each level's scenery (its track, marks, signs and props) stands beside its root and shows while
/// that level is the current one, whatever becomes of the root: a root put away at the goal takes
/// its play objects with it and leaves the farm standing for the closing scene and the dialog.
/// The guidance arrow is part of the level's play: it is drawn only while the current level's root is.
/// </summary>
public class SceneryFollowsLevel : Component
{
    /// <summary>The level roots and their sceneries, index 0 for level 1.</summary>
    public SceneObject[] Roots = [];
    public SceneObject[] Sceneries = [];
    /// <summary>The guidance arrow's renderer.</summary>
    public MeshRenderer? Arrow;

    protected override void Start() => Follow();

    protected override void LateStep() => Follow();

    void Follow()
    {
        int current = GameManager.Instance.i_CurrentLevel;
        for (int i = 0; i < Sceneries.Length; i++)
        {
            bool shown = i + 1 == current;
            if (Sceneries[i] is { IsDestroyed: false } scenery && scenery.ActiveSelf != shown) scenery.SetActive(shown);
        }
        if (Arrow is null) return;
        bool played = current >= 1 && current <= Roots.Length && Roots[current - 1] is { IsDestroyed: false, ActiveInScene: true };
        if (Arrow.Enabled != played) Arrow.Enabled = played;
    }
}
