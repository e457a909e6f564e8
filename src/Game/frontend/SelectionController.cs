using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Core;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The level selection: one button per level, open up to the saved progress; picking one lights
/// it and wakes the Next button, which goes on to the field through the loading panel.
/// </summary>
public class SelectionController : Component
{
    /// <summary>Parent of the level buttons, level 1 first; each has its lock (child 0) and highlight (child 1).</summary>
    public SceneObject LevelContainer = null!;
    public Button[] LevelButtons = Array.Empty<Button>();
    /// <summary>Goes on to the field; its animation controller plays only while it can be pressed.</summary>
    public Button Next = null!;
    public bool LevelBtnClicked;

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.Sound) == 1) Engine.Audio.ListenerVolume = 1;
        Engine.Screen.KeepAwake = true;
        int count = LevelContainer.Transform.ChildCount;
        LevelButtons = new Button[count];
        for (int i = 0; i < count; i++)
        {
            LevelButtons[i] = LevelContainer.GetChild(i).GetComponent<Button>()!;
            LevelButtons[i].Interactable = false;
        }
        // a stored count beyond the buttons there are opens them all and no more
        // a damaged negative count still leaves the first level open: the player is never locked out
        int unlocked = Math.Max(0, Prefs.GetInt(PrefKeys.LevelUnlocked));
        for (int i = 0; i <= unlocked && i < LevelButtons.Length; i++)
        {
            LevelButtons[i].Interactable = true;
            LevelButtons[i].Owner.GetChild(0).SetActive(false);
        }
        LevelBtnClicked = false;
        NextBtnIntractable();
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowBanner();
    }

    void NextBtnIntractable()
    {
        Next.Interactable = LevelBtnClicked;
        if (Next.GetComponent<Animator>() is { } pulse) pulse.Enabled = LevelBtnClicked;
        // until a level is picked its caption and arrow fade with the button, so it does not look ready
        nextFaces ??= Next.Owner.Transform.Children.Select(c => c.Owner.GetComponent<Text>() as Component ?? c.Owner.GetComponent<Image>())
            .OfType<Component>().Select(c => (c, c is Text t ? t.Color.A : ((Image)c).Color.A)).ToArray();
        foreach (var (face, alpha) in nextFaces)
        {
            float a = LevelBtnClicked ? alpha : alpha * NextFaded;
            if (face is Text t) t.Color = t.Color.WithAlpha(a);
            else if (face is Image i) i.Color = i.Color.WithAlpha(a);
        }
    }

    /// <summary>How much of its caption and arrow Next shows before a level is picked.</summary>
    public const float NextFaded = 0.35f;
    (Component Face, float Alpha)[]? nextFaces;

    /// <summary>A level button passes its number; a number with no button does nothing.</summary>
    public void levelSetting(int levelNum)
    {
        if (levelNum < 1 || levelNum > LevelButtons.Length) return;
        GameManager.Instance.i_CurrentLevel = levelNum;
        LevelBtnClicked = true;
        foreach (var b in LevelButtons) b.Owner.GetChild(1).SetActive(false);
        LevelButtons[levelNum - 1].Owner.GetChild(1).SetActive(true);
        NextBtnIntractable();
        if (SoundsManager.Exists) SoundsManager.instance!.LevelButton.Play();
    }

    public void NextSceneBtn()
    {
        if (SoundsManager.Exists) SoundsManager.instance!.PlayButtonSound.Play();
        if (Loading.instance is null)
        {
            Log.Error("The level selection has no loading panel");
            return;
        }
        Loading.instance.LoadingScreen(Scenes.Active.Index + 1, 4);
    }

    public void BackSceneBtn()
    {
        if (SoundsManager.Exists) SoundsManager.instance!.ButtonSound.Play();
        Scenes.Load(Scenes.Active.Index - 1);
    }
}
