using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The older level selection on the sprite layer: eight level tiles slide into four columns,
/// the lock flags of each level cover the closed ones, and an open tile starts its level at once.
/// </summary>
public class SelectionScene : Component
{
    /// <summary>Lock covers of levels 2 to 8, in order.</summary>
    public SceneObject[] locked = Array.Empty<SceneObject>();
    /// <summary>Shown while a level starts.</summary>
    public SceneObject loading = null!;
    public bool check;

    internal static readonly (string Name, float X, float Delay)[] Entry =
    {
        ("Level1", -2.7f, 0.25f), ("Level2", -0.87f, 0.5f), ("Level3", 0.95f, 0.75f), ("Level4", 2.7f, 1.0f),
        ("Level5", -2.7f, 1.25f), ("Level6", -0.87f, 1.5f), ("Level7", 0.95f, 1.75f), ("Level8", 2.7f, 2.0f),
    };

    protected override void Start()
    {
        for (int n = 2; n <= 8 && n - 2 < locked.Length; n++)
            if (!Prefs.GetBool(PrefKeys.LevelLocked(n))) locked[n - 2].SetActive(false);
        foreach (var (name, x, delay) in Entry)
        {
            var tile = Find(name);
            if (tile is null) continue;
            HashTween.MoveTo(tile, HashTween.Hash("x", x, "time", 0.5f, "delay", delay, "easetype", FrontendMotion.Elastic));
        }
    }

    /// <summary>Start a level if its flag is clear. Levels outside 1 to 8 have no flag and are never started.</summary>
    public void LoadNextlevel(int pNum)
    {
        if (pNum < 1 || pNum > 8) return;
        if (Prefs.GetBool(PrefKeys.LevelLocked(pNum))) return;
        GameManager.Instance.i_CurrentLevel = pNum;
        Scenes.Load(Scenes.Active.Index + 1);
        loading.SetActive(true);
        Find("BackBtn")?.SetActive(false);
    }

    public void BackBtnUp() => Scenes.Load(Scenes.Active.Index - 1);
}
