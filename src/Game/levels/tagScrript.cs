using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Levels;

/// <summary>
/// The six tutorial labels tag1 … tag6: they pop up once in the life of the installation, stay for
/// about ten seconds and shrink away; "onlyOneTime" remembers that they have been shown.
/// </summary>
public class tagScrript : Component
{
    /// <summary>Shows the labels, unless they have been shown before (bound in the scene).</summary>
    public void tutorial()
    {
        if (Prefs.GetInt(PrefKeys.OnlyOneTime) != 0) return;
        for (int n = 1; n <= 6; n++)
        {
            HashTween.ScaleTo(Find(TagName(n))!, HashTween.Hash(
                "x", 1f, "y", 1f, "z", 1f, "time", 0.5f, "delay", 0.25f, "easetype", Ease.Linear,
                "oncomplete", nameof(hidetags), "oncompletetarget", Owner));
        }
    }

    /// <summary>Each label's pop-up ends here: all six shrink after ten seconds, and the key is stored.</summary>
    public void hidetags()
    {
        for (int n = 1; n <= 6; n++)
        {
            HashTween.ScaleTo(Find(TagName(n))!, HashTween.Hash(
                "x", 0f, "y", 0f, "z", 0f, "time", 1f, "delay", 10f, "easetype", Ease.Linear));
        }
        Prefs.SetInt(PrefKeys.OnlyOneTime, 1);
    }

    static string TagName(int n) => TagNames[n - 1];
    static readonly string[] TagNames = ["tag1", "tag2", "tag3", "tag4", "tag5", "tag6"];
}
