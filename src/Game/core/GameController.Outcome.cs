using System.Collections;
using FarmCart.Game.Ads;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Core;

// How a level run ends: the watch on the clock, the level-complete and game-over dialogs with the
// progress they save, and the next-level button.
public partial class GameController
{
    public const string LevelCompleteDialog = "LevelCompleteDialog", GameOverDialog = "GameOverDialog", GameCompleteDialog = "GameCompleteDialog";
    /// <summary>Where a dialog waits before it slides in (to the right) and where the next-level slide takes it (to the left).</summary>
    public const float DialogWaiting = 8f, DialogGone = -8f;

    /// <summary>The level-complete dialog has been asked for in this run (a closing scene can no longer start).</summary>
    bool levelCompleteShown;
    /// <summary>The game-over dialog has been asked for in this run.</summary>
    bool gameOverShown;
    /// <summary>
    /// The player has chosen to leave this run (replay, menu, next): the game runs on under the
    /// loading panel, and nothing may end the level now, since its dialog would freeze the wait.
    /// </summary>
    bool leaving;

    /// <summary>The level has been lost in this run (a second hit changes nothing).</summary>
    public bool IsLost => gameOverShown;

    /// <summary>The per-frame watch: the run-out clock brings the game-over dialog once, and 0:20 left raises the hurry-up flag.</summary>
    protected override void Step()
    {
        var gm = GM;
        if (gm.b_IsGameOver && ontime)
        {
            Cause = LossCause.Clock;
            ShowGameOverDialog();
            gm.b_IsGameOver = false;
            ontime = false;
        }
        if (gm.f_Munites == 0 && gm.f_Seconds == 20)
        {
            if (gm.time) gm.hurryup = true;
            gm.time = false;
        }
        if (!Device.Attended) KeepStillWhileAway();
    }

    /// <summary>The level is won: the dialog slides in, the game stands still and the next level opens.</summary>
    public void ShowLevelCompleteDialog()
    {
        if (leaving) { Log.Debug("Level complete while leaving: nothing more"); return; }
        // a closing scene ends in this dialog; asked for while one plays, it comes when the scene is over
        if (closingScenesPlaying > 0)
        {
            heldLevelCompletes++;
            Log.Debug("Level complete after the closing scene");
            return;
        }
        LevelComplete();
    }

    void LevelComplete()
    {
        var gm = GM;
        int n = gm.i_CurrentLevel;
        // two of the goal's handlers react to one arrival: the level ends once, with one save and one fanfare
        if (levelCompleteShown)
        {
            Log.Debug("Level complete again: nothing more");
            return;
        }
        levelCompleteShown = true;
        Log.Debug("Level complete: " + n);

        canvas!.SetActive(false);
        SetDrivingControls(false);
        Time.Scale = 1;
        StartRoutine(hideWheel());
        SetToolkitCamera(false);
        cambtn!.SetActive(false);

        var level = LevelTable.Of(n);
        if (level?.Closing is { } closing) LevelCamera(closing.CameraOffAtComplete ?? closing.Camera)?.SetActive(false);
        gm.go_MainCamera!.SetActive(true);
        gm.go_PleskCamera!.SetActive(true);

        StopLevelInteraction();
        PauseBtn!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        SetClockVisible(false);
        if (!SmallCartLevel) StopSparkles();

        if (n == LevelTable.Count)
        {
            SlideDialog(GameCompleteDialog, 0, freeze: true);
        }
        else if (level is not null)
        {
            if (levelcomplet)
            {
                Log.Debug("Level complete after a hazard: the dialog stays hidden");
                levelcomplete!.SetActive(false);
            }
            SlideDialog(LevelCompleteDialog, 0, freeze: true);
            SaveProgress(n);
        }

        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowInterstitial();
        if (SoundsManager.Exists)
        {
            SoundsManager.instance!.PlayVibration();
            SoundsManager.instance.Play_Sound(SoundsLocation.LevelComplete);
            SoundsManager.instance.pause_sound(SoundsLocation.CowBells);
        }
    }

    /// <summary>Finishing level n (any but the last) opens level n + 1, and the open-level count catches up by one.</summary>
    void SaveProgress(int n)
    {
        Prefs.SetBool(PrefKeys.LevelLocked(n + 1), false);
        int unlocked = Prefs.GetInt(PrefKeys.LevelUnlocked);
        if (unlocked <= n - 1) Prefs.SetInt(PrefKeys.LevelUnlocked, Prefs.GetInt(PrefKeys.LevelUnlocked) + 1);
    }

    /// <summary>The level is lost: the game-over dialog slides in and the game stands still.</summary>
    public void ShowGameOverDialog()
    {
        if (leaving) { Log.Debug("Game over while leaving: nothing more"); return; }
        gameOverShown = true;
        Log.Debug("Game over: " + GM.i_CurrentLevel);
        // the dialog says why, and keeps saying it under and after the ad the loss brings
        if (gameOverCause is not null) gameOverCause.Text = LossCauses.Line(Cause);
        canvas!.SetActive(false);
        cambtn!.SetActive(false);
        SetDrivingControls(false);
        StopLevelInteraction();
        PauseBtn!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        SetClockVisible(false);
        if (!SmallCartLevel) StopSparkles();
        SetToolkitCamera(false);

        if (gameover)
        {
            Log.Debug("Game over after the goal: the dialog stays hidden");
            gameoverdialog!.SetActive(false);
        }
        else
        {
            SlideDialog(GameOverDialog, 0, freeze: true);
        }

        if (MobAdsNetwork.Exists) MobAdsNetwork.instance!.ShowInterstitial();
        if (SoundsManager.Exists)
        {
            SoundsManager.instance!.PlayVibration();
            SoundsManager.instance.Play_Sound(SoundsLocation.LevelFail);
            SoundsManager.instance.pause_sound(SoundsLocation.CowBells);
        }
    }

    /// <summary>Next on the level-complete dialog: it slides out, then the next level loads.</summary>
    public void NextLevelBtnUp()
    {
        // one press moves on one level: a second press while the dialog leaves would skip one
        if (!buttonClicked) return;
        buttonClicked = false;
        leaving = true;
        playButtonSound();
        var dialog = Find(LevelCompleteDialog);
        if (dialog is not null)
        {
            // a slide still coming in would freeze the game again when it ends
            HashTween.Stop(dialog);
            HashTween.MoveTo(dialog, HashTween.Hash("x", DialogGone, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true,
                "oncomplete", nameof(NextBtnActive), "oncompletetarget", Owner));
        }
        Time.Scale = 1;
        PauseBtn!.SetActive(false);
    }

    /// <summary>The level-complete dialog has left: the gameplay scene loads again for the next level.</summary>
    public void NextBtnActive()
    {
        gameover = false;
        GM.i_CurrentLevel++;
        Loading.instance!.LoadingScreen(GameScenes.Gameplay, 4);
        levelcomplet = false;
        levelcomplete!.SetActive(true);
    }

    /// <summary>A pause of 3 s of game time that changes nothing.</summary>
    public IEnumerator tweenDelay()
    {
        yield return Wait.Seconds(3);
    }

    /// <summary>Hide the level's marker and stop its walking controls (unless the level's cart keeps them).</summary>
    void StopLevelInteraction()
    {
        SetLevelMarkerHidden(true);
        if (CurrentLevel?.KeepsWalkingAtEnd != true) SetLevelWalking(false);
    }

    /// <summary>The level walks the small cart (a number outside the table walks the big one).</summary>
    static bool SmallCartLevel => CurrentLevel?.Cart == Carts.Small;

    /// <summary>Switches the walking controls of the level's cart.</summary>
    protected void SetLevelWalking(bool on)
    {
        if (SmallCartLevel)
        {
            var c = Find(Carts.Small)?.GetComponent<CapsuleManController2>();
            if (c is not null) c.Enabled = on;
        }
        else
        {
            var c = Find(Carts.Big)?.GetComponent<CapsuleManController>();
            if (c is not null) c.Enabled = on;
        }
    }

    void StopSparkles() => Find(gamewin.Sparkles)?.GetComponent<ParticleEffect>()?.Stop();

    /// <summary>The dialog slide that will freeze the game when it is in, and where it goes.</summary>
    Tween? freezingSlide;
    SceneObject? freezingDialog;
    float freezingTo;

    /// <summary>Slides a dialog of the sprite layer along its local x; one that is not there (switched off) cannot come.</summary>
    protected void SlideDialog(string name, float x, bool freeze)
    {
        var dialog = Find(name);
        if (dialog is null) return;
        // asked again while it comes, it comes once: an older slide finishing first would freeze it half-way
        HashTween.Stop(dialog);
        if (freeze && freezingSlide is { IsActive: true } && freezingDialog != dialog && SceneObject.Exists(freezingDialog))
        {
            // a dialog coming over one still sliding in: the one on top freezes the game once it is in,
            // and the one below goes on to its place rather than stopping short
            freezingSlide.Kill();
            HashTween.MoveTo(freezingDialog!, HashTween.Hash("x", freezingTo, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true));
        }
        var options = HashTween.Hash("x", x, "easetype", Ease.EaseOutQuad, "time", 0.5f, "islocal", true);
        if (freeze)
        {
            options["oncomplete"] = nameof(EnableTimeScale);
            options["oncompletetarget"] = Owner;
        }
        var slide = HashTween.MoveTo(dialog, options);
        if (freeze) (freezingSlide, freezingDialog, freezingTo) = (slide, dialog, x);
    }
}
