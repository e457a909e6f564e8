using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Core;

// Pause and the ways on from it: resume, replay the level, back to the menu. Replay and menu also
// serve the outcome dialogs.
public partial class GameController
{
    public const string PauseDialog = "PauseDialog";
    /// <summary>Where the pause dialog waits off-screen (resume sends it back there).</summary>
    public const float PauseWaiting = 10f;

    public void PauseBtnUp()
    {
        if (SoundsManager.Exists) SoundsManager.instance!.pause_sound(SoundsLocation.CowBells);
        playButtonSound();
        StartRoutine(hideWheel());
        PutPlayAwayForPause();
        SlideDialog(PauseDialog, 0, freeze: true);
        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowInterstitial();
    }

    /// <summary>What a pause puts away: the controls, the clock, the marker, the top row; the dialog is open.</summary>
    void PutPlayAwayForPause()
    {
        canvas!.SetActive(false);
        SetDrivingControls(false);
        if (CurrentLevel?.LogsPause == true) Log.Debug("Paused in level " + GM.i_CurrentLevel);
        SetClockVisible(false);
        GM.b_IsDialogOpened = true;
        SetLevelWalking(false);
        SetLevelMarkerHidden(true);
        SetToolkitCamera(false);
        PauseBtn!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        cambtn!.SetActive(false);
    }

    public void ResumeBtnUp()
    {
        if (!buttonClicked) return;
        playButtonSound();
        SetDrivingControls(true);
        SetClockVisible(true);
        SetLevelWalking(true);
        SetLevelMarkerHidden(false);
        GM.b_IsDialogOpened = false;
        camController();
        PauseBtn!.SetActive(true);
        WatchVideoBtn!.SetActive(true);
        var dialog = Find(PauseDialog);
        if (dialog is not null)
        {
            // resumed while it was still coming in: its arrival must not freeze the game after all
            HashTween.Stop(dialog);
            HashTween.MoveTo(dialog, HashTween.Hash("x", PauseWaiting, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true));
        }
        Time.Scale = 1;
    }

    public void ReplayBtnUp()
    {
        if (!buttonClicked) return;
        leaving = true;
        playButtonSound();
        PauseBtn!.SetActive(false);
        SetToolkitCamera(false);
        gameover = false;
        levelcomplet = false;
        GM.b_IsDialogOpened = false;
        StopDialogArrivals();
        Loading.instance!.LoadingScreen(GameScenes.Gameplay, 4);
        Time.Scale = 1;
        buttonClicked = false;
    }

    public void MenuBtnUp()
    {
        if (!buttonClicked) return;
        leaving = true;
        playButtonSound();
        PauseBtn!.SetActive(false);
        buttonClicked = false;
        gameover = false;
        levelcomplet = false;
        GM.b_IsDialogOpened = false;
        StopDialogArrivals();
        Time.Scale = 1;
        Loading.instance!.LoadingScreen(GameScenes.MainMenu, 4);
    }

    /// <summary>A dialog still sliding in would freeze the loading panel's wait when it arrives.</summary>
    void StopDialogArrivals()
    {
        foreach (var name in new[] { PauseDialog, LevelCompleteDialog, GameOverDialog, GameCompleteDialog })
            if (Find(name) is { } dialog) HashTween.Stop(dialog);
    }
}
