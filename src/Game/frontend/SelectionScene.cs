using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The older level selection on the sprite layer: one tile per level slides into four columns,
/// the lock flags of each level cover the closed ones, and an open tile starts its level at once.
/// </summary>
public class SelectionScene : Component
{
    /// <summary>Lock covers of level 2 onwards, in order.</summary>
    public SceneObject[] locked = Array.Empty<SceneObject>();
    /// <summary>Shown while a level starts.</summary>
    public SceneObject loading = null!;
    public bool check;

    /// <summary>The x of the four columns the tiles slide into.</summary>
    static readonly float[] Columns = [-2.7f, -0.87f, 0.95f, 2.7f];

    /// <summary>Each level's tile, the column it slides into and its delay: a quarter second later per level.</summary>
    internal static readonly (string Name, float X, float Delay)[] Entry =
        LevelTable.All.Select(l => (l.RootName, Columns[(l.Number - 1) % Columns.Length], 0.25f * l.Number)).ToArray();

    protected override void Start()
    {
        for (int n = 2; n <= LevelTable.Count && n - 2 < locked.Length; n++)
            if (!Prefs.GetBool(PrefKeys.LevelLocked(n))) locked[n - 2].SetActive(false);
        foreach (var (name, x, delay) in Entry)
        {
            var tile = Find(name);
            if (tile is null) continue;
            HashTween.MoveTo(tile, HashTween.Hash("x", x, "time", 0.5f, "delay", delay, "easetype", FrontendMotion.Elastic));
        }
    }

    /// <summary>Start a level if its flag is clear. A number outside the level table has no flag and is never started.</summary>
    public void LoadNextlevel(int pNum)
    {
        if (LevelTable.Of(pNum) is null) return;
        if (Prefs.GetBool(PrefKeys.LevelLocked(pNum))) return;
        GameManager.Instance.i_CurrentLevel = pNum;
        Scenes.Load(Scenes.Active.Index + 1);
        loading.SetActive(true);
        Find("BackBtn")?.SetActive(false);
    }

    public void BackBtnUp() => Scenes.Load(Scenes.Active.Index - 1);
}
