using FarmCart.Game.Ads;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Core;

// The reward offer of a level run: a watched video is one more minute on the clock. The reward
// button opens the question and freezes the game; yes asks the ad facade for a video when the
// device is online, no closes the offer. Also the free-mode restart and the store link.
public partial class GameController
{
    /// <summary>The store that holds the game's page (a setting of the scene).</summary>
    public string StoreHost = FrontendAddresses.StoreHost;

    /// <summary>The reward button.</summary>
    public void WatchVideo()
    {
        PauseBtn!.SetActive(false);
        PermissionForAd!.SetActive(true);
        HUD!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        Time.Scale = 0;
        playButtonSound();
    }

    /// <summary>Yes on the question: a video when online, otherwise the no-connection panel.</summary>
    public void WatchVideo_yes()
    {
        playButtonSound();
        if (ReachesInternet)
        {
            // the question stays up and the game frozen while the video plays
            MobAdsNetwork.instance!.ShowRewardedAd(RewardSuccessfull, RewardFailed);
            return;
        }
        CheckInternet!.SetActive(true);
        PermissionForAd!.SetActive(false);
    }

    /// <summary>No on the question: back to play; the pause button follows a second later.</summary>
    public void WatchVideo_No()
    {
        PermissionForAd!.SetActive(false);
        CheckInternet!.SetActive(false);
        HUD!.SetActive(true);
        WatchVideoBtn!.SetActive(true);
        playButtonSound();
        StartRoutine(delay(1));
        Time.Scale = 1;
    }

    /// <summary>The reward, whoever grants it: the facade's success action or the second network.</summary>
    public void RewardSuccessfull()
    {
        if (Gone(nameof(RewardSuccessfull))) return;
        PermissionForAd!.SetActive(false);
        AdReward();
        Time.Scale = 1;
    }

    /// <summary>The video could not be shown: the no-connection panel over the question.</summary>
    public void RewardFailed()
    {
        if (Gone(nameof(RewardFailed))) return;
        CheckInternet!.SetActive(true);
        Time.Scale = 0;
    }

    /// <summary>
    /// The ad facade keeps the actions of the last rewarded request, and its test screen can show a
    /// video with them long after their level has gone: a controller whose scene is gone has no
    /// offer to answer, and freezing (or timing) the game of another scene is not its business.
    /// </summary>
    bool Gone(string what)
    {
        if (SceneObject.Exists(Owner)) return false;
        Log.Debug(what + " of a level that has gone: nothing to do");
        return true;
    }

    public void AdReward()
    {
        GM.f_Munites += 1;
        youAreRewarded!.SetActive(true);
        IsRewardedBtn = false;
    }

    public void Ok_CheckInternet()
    {
        CheckInternet!.SetActive(false);
        Time.Scale = 1;
        HUD!.SetActive(true);
        WatchVideoBtn!.SetActive(true);
        StartRoutine(delay(1));
        playButtonSound();
    }

    public void ok_RewardedPannel()
    {
        playButtonSound();
        youAreRewarded!.SetActive(false);
        HUD!.SetActive(true);
        // paused beneath it (the player looked away): the buttons come back with the resume
        if (GM.b_IsDialogOpened) return;
        WatchVideoBtn!.SetActive(true);
        StartRoutine(delay(1));
    }

    /// <summary>Starts the gameplay scene over in free mode, at once (the time scale stays as it is).</summary>
    public void FreeLevelUp()
    {
        GM.i_GameMode = 2;
        Scenes.Load(GameScenes.Gameplay);
    }

    /// <summary>The game's page in the store.</summary>
    public void rateus() => AddressNotice.Open(this, FrontendAddresses.StorePage(StoreHost, Device.ApplicationId));

    bool ReachesInternet => Device.Reachability is NetworkReachability.ReachableViaCarrierData or NetworkReachability.ReachableViaLocalAreaNetwork;
}
