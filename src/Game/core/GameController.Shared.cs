using System.Collections;
using FarmCart.Game.Audio;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Core;

// Small operations and helpers that the start-up, the instructions, pause, the outcome dialogs and
// the reward offers all use.
public partial class GameController
{
    /// <summary>The click of most buttons.</summary>
    public void playButtonSound()
    {
        if (SoundsManager.Exists) SoundsManager.instance!.Play_Sound(SoundsLocation.ButtonSound);
    }

    /// <summary>
    /// Brings the pause button back after <paramref name="time"/> seconds of game time, if play is
    /// still on screen then: not under a dialog, a closing scene, the reward offer or the loading
    /// panel of a level being left, where a pause would freeze what the player is waiting for.
    /// </summary>
    public IEnumerator delay(float time)
    {
        yield return Wait.Seconds(time);
        if (PlayShowing && !OfferAsking && youAreRewarded is not { ActiveSelf: true }) PauseBtn!.SetActive(true);
        else Log.Debug("The pause button stays away: play is not on screen");
    }

    /// <summary>Play has begun, and no dialog, closing scene or way out of the level has come since.</summary>
    bool PlayShowing => playBegun && !leaving && !GM.b_IsDialogOpened && !gameover && !levelcomplet
                        && !levelCompleteShown && !gameOverShown && closingScenesPlaying == 0;

    /// <summary>The reward offer's question, or its no-connection panel, is up (the game is frozen under it).</summary>
    bool OfferAsking => PermissionForAd is { ActiveSelf: true } || CheckInternet is { ActiveSelf: true };

    /// <summary>Freezes the game once a dialog has slid in (bound as a tween completion message).</summary>
    public void EnableTimeScale() => Time.Scale = 0;

    public void DisableTimeScale() => Time.Scale = 1;

    public void hideControls() => StartRoutine(hideWheel());

    /// <summary>A short pause of 0.2 s of game time that changes nothing.</summary>
    public IEnumerator hideWheel()
    {
        yield return Wait.Seconds(0.2f);
    }

    /// <summary>The toolkit buttons take the pointer again while driving.</summary>
    public void camController()
    {
        int level = GM.i_CurrentLevel;
        if (level >= 1 && level <= 10) SetToolkitCamera(true);
    }

    /// <summary>Switches the UI toolkit camera component on "OrvuCamera" on or off.</summary>
    protected void SetToolkitCamera(bool on) => OrvuCamera!.GetComponent<UiToolkitCamera>()!.Enabled = on;

    /// <summary>Shows or hides the clock ("TimerText" and "TimerBg") without deactivating it.</summary>
    protected void SetClockVisible(bool visible)
    {
        SetRenderers(Find("TimerText")!, visible);
        SetRenderers(Find("TimerBg")!, visible);
    }

    /// <summary>Switches the renderers of one object (not of its children).</summary>
    protected static void SetRenderers(SceneObject o, bool on)
    {
        foreach (var c in o.Components)
            if (c is Sprite2D or TextMesh2D or MeshRenderer) c.Enabled = on;
    }

    /// <summary>The driving camera on "VemraMainCamera" follows the named object.</summary>
    protected void CameraFollows(string objectName) =>
        Find("VemraMainCamera")!.GetComponent<DrivingCamera>()!.Target = Find(objectName);

    /// <summary>The 2D walking buttons "speed", "left", "right" and "stop" send to the named cart.</summary>
    protected void ButtonsSendTo(string cartName)
    {
        var cart = Find(cartName);
        foreach (var name in DrivingButtonNames) Find(name)!.GetComponent<Button2D>()!.MessageTarget = cart;
    }

    protected static readonly string[] DrivingButtonNames = ["speed", "left", "right", "stop"];

    /// <summary>Hides or shows the current level's HUD marker; levels without one change nothing.</summary>
    protected void SetLevelMarkerHidden(bool hidden)
    {
        if (CurrentLevel?.HudMarker is { } m) hudMarkers!.Markers[m].Hide = hidden;
    }

    /// <summary>The record of the level being played (null for a number outside the table).</summary>
    protected static LevelRecord? CurrentLevel => LevelTable.Of(GM.i_CurrentLevel);

    /// <summary>The walking buttons and the driving camera turn to the carts a level names.</summary>
    protected void Retarget(Retarget to)
    {
        if (to.Buttons is { } buttons) ButtonsSendTo(buttons);
        if (to.Camera is { } camera) CameraFollows(camera);
    }

    /// <summary>Activates or deactivates the four driving controls.</summary>
    protected void SetDrivingControls(bool on)
    {
        speed!.SetActive(on);
        left!.SetActive(on);
        right!.SetActive(on);
        brake!.SetActive(on);
    }
}
