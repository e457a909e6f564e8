using System.Collections;
using FarmCart.Game.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The loading panel of a scene: shows a loading screen, offers an interstitial after 2 s, waits
/// the rest and loads the target scene. The last one to start in a scene is the one used.
/// </summary>
public class Loading : Component
{
    public static Loading? instance;

    public SceneObject? LoadingObj;
    public Image? LoadingTitile;
    /// <summary>The title shown instead while the device is online.</summary>
    public Texture? LoadingAd;
    /// <summary>Fills from left to right across the whole wait.</summary>
    public Image? progressBar;

    double startedAt = -1;
    float totalWait;

    protected override void Start() => instance = this;

    public void LoadingScreen(int SceneNum, float TimeToLoad) => StartRoutine(LoadingWait(SceneNum, TimeToLoad));

    public IEnumerator LoadingWait(int SceneNum, float TimeToLoad)
    {
        LoadingObj!.SetActive(true);
        SetLoadingText();
        PrepareLevelCard(SceneNum);
        RehearseScene(SceneNum);
        startedAt = Time.Elapsed;
        totalWait = 2 + TimeToLoad;
        yield return Wait.Seconds(2);
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowInterstitial();
        yield return Wait.Seconds(TimeToLoad);
        Scenes.Load(SceneNum);
    }

    /// <summary>
    /// The level's mission card is the first thing it shows: made now, it is painted while this
    /// panel waits, so the level's first frame does not wait for it (the level finds the same card).
    /// </summary>
    static void PrepareLevelCard(int sceneNum)
    {
        if (sceneNum != FarmCart.Game.Scenes.GameScenes.Gameplay) return;
        if (FarmCart.Game.Levels.LevelTable.Of(FarmCart.Game.Core.GameManager.Instance.i_CurrentLevel) is not { } plan) return;
        FarmCart.Game.Scenes.Art.Pictures.Mission(plan.Number, plan.Title, plan.Task, plan.Seconds);
    }

    /// <summary>
    /// In a window, the gameplay scene is also built once, unseen, in a scratch engine on a worker
    /// thread: the pictures its build makes start painting now, and the code it runs is compiled, so
    /// the real load finds both ready instead of waiting for them in the level's first frame (on the
    /// main thread the build's first time stalled the panel for about 75 ms). Builders write nothing
    /// shared but the pictures' once-a-process caches, which take any thread, and nothing of the
    /// scratch build wakes or reaches this game. A run that draws nothing (headless) leaves it out.
    /// </summary>
    void RehearseScene(int sceneNum) => RehearseAhead(Engine, sceneNum);

    /// <summary>The unseen build of <paramref name="sceneNum"/> on a worker (see <see cref="RehearseScene"/>); also the boot's, when it goes straight to a level.</summary>
    internal static void RehearseAhead(Engine engine, int sceneNum)
    {
        if (sceneNum != FarmCart.Game.Scenes.GameScenes.Gameplay || !Texture.PaintAhead) return;
        Task.Run(() =>
        {
            try
            {
                using var scratch = new Engine();
                FarmCart.Game.Scenes.GameScenes.Register(scratch);
                scratch.Scenes.Rehearse(sceneNum);
            }
            catch (Exception e)
            {
                // only the head start is lost: the load builds the scene as ever
                engine.Post(() => engine.Log.Debug($"Loading: the unseen build of scene {sceneNum} failed ({e.GetType().Name}: {e.Message})"));
            }
        });
    }

    /// <summary>Online, the title becomes the online picture at its own size; offline it stays as placed.</summary>
    public void SetLoadingText()
    {
        var reach = Device.Reachability;
        if (reach is NetworkReachability.ReachableViaCarrierData or NetworkReachability.ReachableViaLocalAreaNetwork)
        {
            LoadingTitile!.Picture = LoadingAd;
            LoadingTitile.SetNativeSize();
        }
    }

    protected override void Step()
    {
        if (startedAt < 0 || progressBar is null) return;
        progressBar.FillAmount = totalWait <= 0 ? 1 : MathUtil.Clamp01((float)((Time.Elapsed - startedAt) / totalWait));
    }
}
